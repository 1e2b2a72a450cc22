using static Kestmoor.Game.FightLooks;
namespace Kestmoor.Game;

// HP, MP and the shield: their bars, and the numbers that rise when they change.
public sealed partial class Role
{
    private const float FlashSeconds = 0.1f;

    private WorldSprite hpBar = null!;
    private WorldSprite mpBar = null!;
    private Label hpValText = null!;
    private Tween? flash;

    /// <summary>Redraws the bars, and for the own role the top bar, which shows even when the role does not.</summary>
    public void FlashRoleStateBar()
    {
        if (roleNetBean is not { } state)
            return;
        if (visible)
            ShowState(state.Hp, state.MaxHp, state.Shield, state.ShieldMax);
        if (IsOwn)
            TopUI.instance.SetHpMp(state.Hp, state.MaxHp, state.Mp, state.MaxMp);
    }

    public void ShowState(long hp, long hpMax, int shield, int shieldMax)
    {
        if (hpValText.Node.Active)
            hpValText.Text = $"{hp}";
        hpBar.FillAmount((float)hp / hpMax);
        if (IsHuman() && shieldMax != 0)
            mpBar.FillAmount((float)shield / shieldMax);
    }

    public void FlashMaxHp(long maxHp) => roleNetBean?.MaxHp = maxHp;

    /// <param name="mp">What was spent, which is not shown.</param>
    public void CostMp(int mp, int curMp) => roleNetBean?.Mp = curMp;

    public void FlashRoleState(int hp, int mp)
    {
        roleNetBean?.Hp = hp;
        roleNetBean?.Mp = mp;
    }

    /// <summary>Takes a hit; one without damage is a miss.</summary>
    public void TakeDmg(BattleDamage d)
    {
        if (d.Dmg == 0)
            FlyText("MISS", missColor);
        else if (d.Critical)
            FlyText($"-{d.Dmg}", IsHuman() ? criticalColor : monsterCriticalColor);
        else
            FlyText($"-{d.Dmg}", IsHuman() ? dmgColor : monsterDmgColor);
        roleNetBean?.Hp = d.HpCur;
        roleNetBean?.Shield = d.ShieldValue;

        if (!OptionPage.qualitySet || !visible)
            return;
        flash?.Kill(complete: true);
        flash = selfRoleImage.ColorTo(DmgColor, FlashSeconds).OnComplete(() => selfRoleImage.Color = lastColor);
    }

    public void TakeCure(BattleDamage d) => TakeCure(d.Cure, d.HpCur);

    public void TakeCure(int cure, long curHp)
    {
        roleNetBean?.Hp = curHp;
        if (cure != 0)
            FlyText($"+{cure}", cureColor);
    }

    /// <summary>Shows each of the cures, and leaves the HP as it is.</summary>
    public void TakeCure(List<int> cures)
    {
        foreach (var cure in cures)
            FlyText($"+{cure}", cureColor);
    }

    public void AddMp(int mp, int curMp)
    {
        roleNetBean?.Mp = curMp;
        if (mp != 0)
            FlyText($"+{mp}", Color.Blue);
    }

    /// <summary>Takes one tick of the role's buffs.</summary>
    public void BuffEffect(BattleDamage d)
    {
        foreach (var buff in d.EffectBuff)
            FlyText(buff.DmgPer != 0 ? $"-{buff.DmgPer}" : "", buffColor);

        roleNetBean?.Hp = d.HpCur;
    }

    /// <summary>Lets a text rise from the role, if the player wants such texts and can see it.</summary>
    public void FlyText(string line, Color color)
    {
        if (!OptionPage.dmgTextEffect || manager.Mute() || !visible)
            return;
        var text = manager.GetHitText();
        text.Play(line, color, Node.Position).OnComplete(() => manager.PutHitText(text));
    }

    private void FindBars()
    {
        hpBar = root.Find<WorldSprite>("hud/bar");
        mpBar = root.Find<WorldSprite>("hud/mpBar");
        hpValText = root.Find<Label>("hud/Text");
    }
}
