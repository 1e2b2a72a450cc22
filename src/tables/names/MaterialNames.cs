namespace PlanTable;

/// <summary>The names of the materials that other rows' texts mention.</summary>
internal static class MaterialNames
{
    /// <summary>Item 413, the crystal that dismantled equipment yields.</summary>
    public const string MagicDust = "星屑晶尘";

    /// <summary>Item 414, which opens the battlefield.</summary>
    public const string BattlefieldToken = "战场令牌";

    /// <summary>Item 420, which raises skills.</summary>
    public const string SkillInk = "秘传墨锭";

    /// <summary>Item 426, which reforges a piece once and for all.</summary>
    public const string CreationStone = "星辉玉髓";

    /// <summary>Item 427, which most recipes need.</summary>
    public const string FusionStone = "融星宝石";

    /// <summary>Item 428, which strengthens equipment up to +6.</summary>
    public const string TemperStone = "淬锋宝石";

    /// <summary>Item 429, which strengthens equipment beyond +6.</summary>
    public const string ForgeStone = "百炼宝石";

    /// <summary>Item 430, which raises the plus level.</summary>
    public const string PlusStone = "铭纹宝石";

    /// <summary>Item 435, which opens the first event instance.</summary>
    public const string FirstEventTicket = "青铜古钥";

    /// <summary>Item 438, which opens the second event instance.</summary>
    public const string SecondEventTicket = "破城号角";

    /// <summary>Item 712, which strengthens equipment positions.</summary>
    public const string PositionOre = "玄铁矿";

    /// <summary>Item 713, which pays for mining technology.</summary>
    public const string CrystalOre = "蓝晶矿";

    /// <summary>Item 714, which pays for body refining.</summary>
    public const string BodyOre = "血玉矿";
}
