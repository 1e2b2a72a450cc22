using System.Globalization;
using MyTween;

namespace Kestmoor.Game;

/// <summary>One of the HUD's skill buttons: a skill's icon, and over it what is left of its cooldown.</summary>
public sealed class SkillButton : ScriptComponent
{
    private Image icon = null!;
    private Image mask = null!;
    private Label secondsLeft = null!;

    /// <summary>Null while the slot is empty.</summary>
    public Magic? Skill { get; private set; }

    private int Cooldown => Skill is null ? 0 : SkillCooldowns.Mills(Skill, ServerData.roleInfo.RoleAttribute.SkillCdDown);

    /// <summary>Shows a skill, for which a tap runs <paramref name="cast"/>. Without one the button is empty and dead.</summary>
    public void Show(Magic? skill, Action cast)
    {
        Create();
        Skill = skill;
        icon.Enabled = skill is not null;
        icon.Sprite = ResourcesLoader.LoadAtlasSprite("common_p/skillIcon", skill?.SkillIcon);
        Node.AddBtnEvent(skill is null ? null : _ => cast());
    }

    /// <summary>Covers the icon and uncovers it over the skill's cooldown. A sweep that still runs starts again.</summary>
    public void SetCd() => SetCd(Cooldown);

    /// <summary>Covers the icon and uncovers it over a number of milliseconds, counting them down in seconds.</summary>
    public void SetCd(int mills)
    {
        var start = UtilsExtend.CurTimeOfMills();
        mask.KillTweens();
        mask.FillAmount = 1;
        secondsLeft.Node.Active = true;
        ShowSecondsLeft();
        mask.FillTo(0, mills / 1000f).Eased(Ease.EaseType.Liner).OnStep(ShowSecondsLeft)
            .OnComplete(() => secondsLeft.Node.Active = false);

        // The last step can come a little after the cooldown's end, and a button counts down to nought, never past it.
        void ShowSecondsLeft() => secondsLeft.Text = (Math.Max(0, mills - (UtilsExtend.CurTimeOfMills() - start)) / 1000f)
            .ToString("0.00", CultureInfo.InvariantCulture);
    }

    protected override void OnCreate()
    {
        icon = this.Find<Image>("Icon");
        mask = this.Find<Image>("mask");
        secondsLeft = this.Find<Label>("mask/Text");
    }
}
