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
        (position, level) => position.Find<Label>("TitleLevel/Text").Text = $"+{level}",
        (reached, _) => $"全套强化 +{reached}",
        "当前没有套装属性",
        "\n<color=red>下一阶段 全套+{0}:\n{1}</color>",
        "部位全属性增加{0}%");

    private protected static readonly Ladder Activation = new(
        EquipUpSlotType.JiHuo,
        (position, level) => position.Find<Label>("TitleLevel/Text").Text =
            level == 0 ? "0%" : $"{PositionLadders.StepTo(EquipUpSlotType.JiHuo, level)?.Percent ?? 0}%",
        (_, current) => $"激活进度\n+{current}%",
        "当前没有激活阶段属性",
        "\n<color=red>下一阶段 激活 +{0}%:\n{1}</color>",
        "部位全属性提升{0}%");

    private protected static readonly Ladder Refining = new(
        EquipUpSlotType.JinLian,
        (position, level) => position.Find<Label>("bg/TitleLevel/Text").Text = level.ToString(CultureInfo.InvariantCulture),
        (reached, _) => $"全套 {reached} 星",
        "当前没有成套星级属性",
        "\n<color=red>下一阶段 激活 全套{0}星:\n{1}</color>",
        "部位全属性提升{0}%");

    private protected static readonly Ladder Awakening = new(
        EquipUpSlotType.JueXing,
        (position, level) => Utils.Find(position, "layout").ReloadViewWithCount(level),
        (reached, _) => $"累计 {reached} 星",
        "当前没有累计星级奖励属性",
        "\n<color=red>下一阶段 激活 需{0}星:\n{1}</color>",
        "部位全属性提升{0}%");

    /// <summary>One ladder: its kind, how a position shows its level, and the texts of its panels.</summary>
    /// <param name="TotalLabel">The total label, from that figure and the threshold of the row reached (0 for none).</param>
    private protected sealed record Ladder(
        EquipUpSlotType Tp,
        Action<Node, int> ShowLevel,
        Func<int, int, string> TotalLabel,
        string NoSet,
        string NextSet,
        string PositionBonus)
    {
        /// <summary>The role's levels of this ladder, by position: the player state itself.</summary>
        public Dictionary<int, int> Levels() => PositionLadders.Levels(ServerData.roleInfo, Tp);

        public LadderStep? Step(int level) => PositionLadders.StepTo(Tp, level);

        public List<(int Level, List<string> Bonus)> Sets() => PositionLadders.Sets(Tp);
    }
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
