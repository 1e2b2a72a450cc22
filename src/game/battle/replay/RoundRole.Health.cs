using static Kestmoor.Game.FightLooks;
using static MyTween.Ease;

namespace Kestmoor.Game;

// HP and MP, the numbers that rise when they change, and the buffs' effects.
public sealed partial class RoundRole
{
    private const float FlashSeconds = 0.1f;
    private const float RiseSeconds = 1;

    private static readonly Vector2 riseFrom = new(0, 10);
    private static readonly Vector2 riseTo = new(20, 50);

    private readonly Dictionary<int, Tween> buffMap = [];

    /// <summary>Takes a hit: the portrait flashes, then the number rises. One without damage is a miss.</summary>
    public void TakeDmg(BattleDamage d)
    {
        if (OptionPage.qualitySet)
        {
            selfRoleImage.KillTweens();
            selfRoleImage.ColorTo(DmgColor, FlashSeconds).OnComplete(() => selfRoleImage.Color = lastColor);
        }

        DmgTextFloat(d.Dmg, d.Critical);
        roleNetBean?.Hp = d.HpCur;
    }

    public void DmgTextFloat(int dmg, bool critical)
    {
        var person = roleNetBean is not null && IsHuman();
        if (dmg == 0)
            FlyText("MISS", missColor);
        else if (critical)
            FlyText($"C -{dmg}", person ? criticalColor : monsterCriticalColor);
        else
            FlyText($"-{dmg}", person ? dmgColor : monsterDmgColor);
    }

    public void TakeCure(int cure, long curHp)
    {
        roleNetBean?.Hp = curHp;
        if (cure != 0)
            FlyText($"+{cure}", cureColor);
    }

    public void TakeCure(BattleDamage d) => TakeCure(d.Cure, d.HpCur);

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
        {
            if (buff.DmgPer != 0)
                FlyText($"-{buff.DmgPer}", buffColor);
        }

        roleNetBean?.Hp = d.HpCur;
    }

    /// <summary>Starts the effects of the buffs that a hit brings. A buff that is showing starts anew.</summary>
    public void BuffEffectPlay(BattleDamage d)
    {
        foreach (var buff in d.EffectBuff)
        {
            if (extendOfConfig.GetConfigById<PlanTable.Buff>(buff.Id) is not { } row)
                continue;
            if (buffMap.TryGetValue(buff.Id, out var showing))
                showing.Kill(complete: true);
            if (manager.SkillBuffEffect(row, buff.Time, this) is { } timer)
                buffMap[buff.Id] = timer;
        }
    }

    /// <summary>Shows nothing of itself: a buff's effect is the view's.</summary>
    public void BuffSelfEffect(BattleDamage d)
    {
    }

    public void FlashMaxHp(long v) => roleNetBean?.MaxHp = v;

    public void CostMp(int mp, int curMp) => roleNetBean?.Mp = curMp;

    public void FlashRoleState(int hp, int mp)
    {
        roleNetBean?.Mp = mp;
        roleNetBean?.Hp = hp;
    }

    /// <summary>Lets a text rise from the role, unless the player wants no such texts or the view is hidden.</summary>
    public void FlyText(string line, Color color)
    {
        if (!OptionPage.dmgTextEffect || manager.mute)
            return;
        var text = manager.GetHitText();
        (text.Color, text.Text) = (color, line);
        var from = Node.Position;
        text.Node.Position = from + riseFrom;
        text.Node.MoveTo(from + riseTo, RiseSeconds).Eased(EaseType.QuadOut).OnComplete(() => manager.PutHitText(text));
    }

    /// <summary>Forgets a buff's effect that has ended, unless a newer one has taken its place.</summary>
    internal void ForgetBuff(int id, Tween timer)
    {
        if (buffMap.GetValueOrDefault(id) == timer)
            buffMap.Remove(id);
    }
}
