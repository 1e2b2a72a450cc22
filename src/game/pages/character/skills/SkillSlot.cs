using System.Globalization;
using System.Text;

namespace Kestmoor.Game;

/// <summary>A row of the skill list: a learned skill, what it does at its level for this role, and its level-up.</summary>
public sealed class SkillSlot : ScriptComponent
{
    private const int PassiveType = 2, AttackType = 3;

    private Label infoText = null!;
    private Label skillNameText = null!;
    private bool load_;
    private Image skillIcon = null!;
    private Node skillPos = null!;
    private Node levelUpBtn = null!;
    private SkillInfo? lastInfo;

    /// <summary>A mark for the skill's element, which the row's owner may hang on it; the row leaves it alone.</summary>
    public Node? eleTip { get; set; }

    /// <summary>A remove button, which the row's owner may hang on it; the row leaves it alone.</summary>
    public Node? delbtn { get; set; }

    /// <summary>Whether the skill is on an active or a passive slot of the current set.</summary>
    public static bool checkSkillOnPos(int skillId)
    {
        var (active, passive) = SkillPage.GetCurPos();
        return active.ContainsValue(skillId) || passive.ContainsValue(skillId);
    }

    /// <summary>Builds the description of a skill at a level, with the damage this role's attacks would give it.</summary>
    public static string Describe(Magic row, int level, LogicSer.Attribute role)
    {
        var text = new StringBuilder();
        var tone = row.SkillType switch { 1 => "magenta", PassiveType => "yellow", _ => "grey" };
        text.Append(Invariant($"<color={tone}>{row.MagName}</color> Lv.{level} <size=18>耗蓝{ManaCost(row.CostMp, level)}点</size>\n"));

        var delay = SkillCooldowns.Mills(row, role.SkillCdDown);

        // A passive skill has no cooldown to tell of: its delay of -1 would read as a fraction of a second below zero.
        var cooldown = row.SkillType == PassiveType || row.Delay < 0 ? "" : $"冷却{Seconds(delay)}秒 ";
        text.Append(Invariant($"<size=18>{cooldown}施法距离:{row.CastRange} 伤害范围:{row.Skillrange}</size>\n"));

        if (row.BootTime?.Split('#') is [var kind, var mills, ..])
        {
            if (kind == "1")
                text.Append("技能引导期间持续造成伤害持续").Append(mills).Append("毫秒\n");
            else if (kind == "2")
                text.Append("技能需要引导").Append(mills).Append("毫秒\n");
        }

        switch (row.EffectType)
        {
            case 1 or 3 or 4:
                AppendDamage(text, row, level, role);
                break;
            case 5:
                text.Append("<color=grey><size=18>").Append(row.Info).Append("</size></color>\n");
                var bonus = new LogicSer.Attribute();
                foreach (var entry in row.AttriAddtion)
                {
                    if (entry.Split('#') is [var id, var baseValue, var perLevel])
                        bonus.Add(Extend.CompactField<int>(id), Extend.CompactField<int>(baseValue) + (Extend.CompactField<int>(perLevel) * level));
                }

                text.Append("<color=magenta>上阵增加属性:\n").Append(bonus.GetAttributeText("\t")).Append("</color>\n");
                break;
        }

        foreach (var entry in row.BuffInfo)
            AppendBuff(text, entry);
        return text.ToString();
    }

    /// <summary>Fills the row for a learned skill. The level-up changes <paramref name="info"/> itself.</summary>
    public void Show(SkillInfo info)
    {
        FindChildren();
        lastInfo = info;
        if (extendOfConfig.GetConfigById<Magic>(info.SkillId) is not { } row)
            return;

        skillIcon.Sprite = ResourcesLoader.LoadAtlasSprite("common_p/skillIcon", row.SkillIcon);
        skillNameText.Text = row.MagName.replaceAllDigt();
        infoText.Text = Describe(row, info.Level, ServerData.roleInfo.RoleAttribute);
        skillPos.Active = checkSkillOnPos(info.SkillId);
        levelUpBtn.Active = row.SkillType != AttackType;
        if (levelUpBtn.Active)
            levelUpBtn.Btn(() => LevelUp(info, row));
    }

    protected override void OnShow()
    {
        if (lastInfo is not null)
            Show(lastInfo);
    }

    private void LevelUp(SkillInfo info, Magic row)
    {
        var cap = ConfigManager.GetGlobalData().Jinengshangxian;
        if (info.Level >= cap)
        {
            ExtentOfTips.Fly($"技能最多升级至{cap}级");
            return;
        }

        var items = row.Needitem.ItemList().OfType<LogicSer.Item>().ToList();
        foreach (var item in items)
            item.Count *= info.Level + 1;
        TipsManager.GetInstance().ItemShowWindows(items, $"{row.MagName}升级至{info.Level + 1}级需求道具", Send, () => { });

        void Send() => LogicService.Net.SendAndListen<ReqLevelUpSkill, ResLevelUpSkill>(
            MsgId.LevelUpSkill, request => request.SkillId = row.Id, _ =>
            {
                info.Level++;
                Show(info);
            });
    }

    private static void AppendDamage(StringBuilder text, Magic row, int level, LogicSer.Attribute role)
    {
        // The figures pass 32 bits on strong roles, so they are summed in 64.
        var power = PerLevel(row.Power, level);
        var percent = PerLevel(row.PercentPower, level);
        (long Min, long Max)? attack = row.PowerType switch
        {
            1 => ((long)role.AtkMin, role.AtkMax),
            2 => ((long)role.MagicMin, role.MagicMax),
            3 => ((long)role.AtkMin + role.MagicMin, (long)role.AtkMax + role.MagicMax),
            _ => null,
        };
        var kind = row.PowerType switch { 1 => "物理型伤害", 2 => "魔法型伤害", _ => "混合型伤害" };
        if (attack is not null)
            text.Append("<size=18>").Append(kind).Append(" 伤害未计算防御</size>\n");
        var (low, high) = attack is { } range ? (range.Min * percent / 100, range.Max * percent / 100) : (0, 0);
        text.Append(Invariant($"<color=yellow>技能伤害{power + low}-{power + high}技能最大目标数:{row.AtkNum}</color>\n"));
    }

    private static void AppendBuff(StringBuilder text, string entry)
    {
        // An entry short of its chance, time or target says nothing that can be shown, and is left out.
        var fields = entry.Split('#');
        if (extendOfConfig.GetConfigById<PlanTable.Buff>(Extend.CompactField<int>(fields[0])) is not { } buff || fields.Length < 4)
            return;

        var (chance, mills, target) = (Strict(fields[1]), Strict(fields[2]), Strict(fields[3]));
        // A buff that lasts until it is lifted has no end to tell of.
        var lasting = mills > 0 ? $" 持续{Seconds(mills)}秒" : "";
        text.Append(Invariant(
            $"<size=18><color=orange>对{(target == 2 ? "目标" : "自身")} {chance}%概率释放 BUFF:{buff.Name.replaceAllDigt()}{lasting}</color></size>\n"));
    }

    // In 64 bits, like the damage, so that no value of the table can wrap it round.
    private static long ManaCost(string? cost, int level)
    {
        var fields = (cost ?? "0").Split('#');
        return Strict(fields[0]) + (fields.Length == 2 ? (long)Extend.CompactField<int>(fields[1]) * level : 0);
    }

    private static long PerLevel(string? field, int level)
    {
        var parts = (field ?? "").Split('#');
        return Extend.CompactField<int>(parts[0]) + (parts.Length == 2 ? (long)Extend.CompactField<int>(parts[1]) * level : 0);
    }

    private static string Seconds(int mills) => (mills / 1000f).ToString(CultureInfo.InvariantCulture);

    private static int Strict(string field) => int.Parse(field, CultureInfo.InvariantCulture);

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    private void FindChildren()
    {
        if (load_)
            return;
        load_ = true;
        infoText = this.Find<Label>("Info");
        skillNameText = this.Find<Label>("Icon/Name/Text");
        skillIcon = this.Find<Image>("Icon/Img");
        skillPos = this.CFind("Icon/Pos");
        levelUpBtn = this.CFind("StrengthBtn");
    }
}
