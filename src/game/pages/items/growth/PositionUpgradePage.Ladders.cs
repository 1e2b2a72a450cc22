using System.Globalization;

namespace Kestmoor.Game;

// What the four ladders do differently.
public abstract partial class PositionUpgradePage
{
    private static readonly (EquipIndex Index, string Name)[] positionObjects =
    [
        (EquipIndex.Jewel, "drug"), (EquipIndex.Het, "helmat"), (EquipIndex.WeaponMainHand, "weapon1"), (EquipIndex.Cloth, "cloth"),
        (EquipIndex.WeaponSecondHand, "weapon2"), (EquipIndex.NeckLace, "necklace"), (EquipIndex.Medal, "medal"),
        (EquipIndex.RingLeft, "ring1"), (EquipIndex.RingRight, "ring2"), (EquipIndex.Hand, "hand"), (EquipIndex.Shoes, "shoes"),
        (EquipIndex.LegArm, "leg"),
    ];

    private static readonly Dictionary<EquipUpSlotType, Dictionary<EquipIndex, Node>> indexMaps = [];

    private protected static readonly Ladder Strengthening = new(
        EquipUpSlotType.SlotUp,
        () => ServerData.roleInfo.SlotList ??= [],
        Step<EquipSlotStrength>(row => new(row.NeedGold, row.Item, row.Attribute, row.RewardAttribute)),
        Sets<BuweiLevel>(row => (row.Level, row.RewardAttribute)),
        (position, level) => position.Find<Label>("TitleLevel/Text").Text = $"+{level}",
        (reached, _) => $"全套强化 +{reached}",
        "当前没有套装属性",
        "\n<color=red>下一阶段 全套+{0}:\n{1}</color>",
        "部位全属性增加{0}%");

    private protected static readonly Ladder Activation = new(
        EquipUpSlotType.JiHuo,
        () => ServerData.roleInfo.CommonData.JiHuoEquipLevelMap ??= [],
        Step<Jihuo>(row => new(row.NeedGold, row.Item, row.Attribute, row.RewardAttribute)),
        Sets<JihuoLv>(row => (row.Level, row.RewardAttribute)),
        (position, level) => position.Find<Label>("TitleLevel/Text").Text =
            level == 0 ? "0%" : $"{extendOfConfig.GetConfigById<Jihuo>(level)?.Attribute ?? 0}%",
        (_, current) => $"激活进度\n+{current}%",
        "当前没有激活阶段属性",
        "\n<color=red>下一阶段 激活 +{0}%:\n{1}</color>",
        "部位全属性提升{0}%");

    private protected static readonly Ladder Refining = new(
        EquipUpSlotType.JinLian,
        () => ServerData.roleInfo.CommonData.JinglianEquipLevelMap ??= [],
        Step<Jinglian>(row => new(row.NeedGold, row.Item, row.Attribute, row.RewardAttribute)),
        Sets<Jinglianlv>(row => (row.Level, row.RewardAttribute)),
        (position, level) => position.Find<Label>("bg/TitleLevel/Text").Text = level.ToString(CultureInfo.InvariantCulture),
        (reached, _) => $"全套 {reached} 星",
        "当前没有成套星级属性",
        "\n<color=red>下一阶段 激活 全套{0}星:\n{1}</color>",
        "部位全属性提升{0}%");

    private protected static readonly Ladder Awakening = new(
        EquipUpSlotType.JueXing,
        () => ServerData.roleInfo.CommonData.JueXingEquipLevelMap ??= [],
        Step<Juexing>(row => new(row.NeedGold, row.Item, row.Attribute, row.RewardAttribute)),
        Sets<JuexingLV>(row => (row.Level, row.RewardAttribute)),
        (position, level) => Utils.Find(position, "layout").ReloadViewWithCount(level),
        (reached, _) => $"累计 {reached} 星",
        "当前没有累计星级奖励属性",
        "\n<color=red>下一阶段 激活 需{0}星:\n{1}</color>",
        "部位全属性提升{0}%");

    private static Func<int, LadderStep?> Step<T>(Func<T, LadderStep> read) where T : ConfigBase =>
        level => extendOfConfig.GetConfigById<T>(level) is { } row ? read(row) : null;

    private static Func<List<(int, List<string>)>> Sets<T>(Func<T, (int, List<string>)> read) where T : ConfigBase =>
        () => ConfigManager.GetConfigList<T>()!.ConvertAll(row => read(row));

    /// <summary>A level's row: what reaching it costs and what holding it gives.</summary>
    private protected sealed record LadderStep(long NeedGold, List<string> Item, int Attribute, List<string> RewardAttribute);

    /// <summary>One ladder: its kind, level map and tables, how a position shows its level, and the texts of its panels.</summary>
    /// <param name="TotalLabel">The total label, from that figure and the threshold of the row reached (0 for none).</param>
    private protected sealed record Ladder(
        EquipUpSlotType Tp,
        Func<Dictionary<int, int>> Levels,
        Func<int, LadderStep?> Step,
        Func<List<(int Level, List<string> Bonus)>> Sets,
        Action<Node, int> ShowLevel,
        Func<int, int, string> TotalLabel,
        string NoSet,
        string NextSet,
        string PositionBonus);
}

/// <summary>Strengthening: each level raises the position by a percentage, and a full set of them adds a bonus.</summary>
public sealed class StrengthEquip() : PositionUpgradePage(Strengthening);

/// <summary>Activation: the positions' percentages, and steps of them for the whole set.</summary>
public sealed class JiHuoEquipSlotPage() : PositionUpgradePage(Activation);

/// <summary>Refining: stars on each position, and a bonus for the stars that every position has.</summary>
public sealed class JIngLianEquipPage() : PositionUpgradePage(Refining);

/// <summary>Awakening: stars that may fail to come, and a bonus for all the stars together.</summary>
public sealed class JueXingEquipPage() : PositionUpgradePage(Awakening)
{
    protected override void AfterCreate()
    {
        var lines = ConfigManager.GetConfigList<Juexing>()!.Select(row =>
            string.Create(CultureInfo.InvariantCulture, $"{row.Id}星失败概率:{row.Gailv / 100f:G7}%\n"));
        var tips = this.CFind("tips");
        tips.Find<Label>("Text").Text = string.Concat(lines);
        var rate = this.CFind("RateNode");
        rate.OnEvent(PointerKind.Enter, _ => tips.Active = true);
        rate.OnEvent(PointerKind.Exit, _ => tips.Active = false);
    }

    private protected override void OnReply(ResEquipStrengthSlot reply)
    {
        if (LevelOf(reply.Index) == reply.CurLevel)
        {
            ExtentOfTips.Fly("觉醒失败 返还一半材料");
            return;
        }

        base.OnReply(reply);
    }
}
