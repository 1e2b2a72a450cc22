using LogicSer;

namespace PlanTable;

/// <summary>
/// The four ladders that each equipment position climbs: where the role's record keeps each one's levels, and which tables
/// give its levels and its set rows.
/// </summary>
public static class PositionLadders
{
    /// <summary>The levels of a ladder, by position, to read or to change; a record without the map gets an empty one.</summary>
    public static Dictionary<int, int> Levels(AccountInfo role, EquipUpSlotType ladder) => ladder switch
    {
        EquipUpSlotType.SlotUp => role.SlotList ??= [],
        EquipUpSlotType.JiHuo => role.CommonData.JiHuoEquipLevelMap ??= [],
        EquipUpSlotType.JinLian => role.CommonData.JinglianEquipLevelMap ??= [],
        EquipUpSlotType.JueXing => role.CommonData.JueXingEquipLevelMap ??= [],
        _ => throw new ArgumentOutOfRangeException(nameof(ladder), ladder, "No such ladder"),
    };

    /// <summary>A level's row of a ladder, or null for a level without one (0, or past the top); only awakening can fail.</summary>
    public static LadderStep? StepTo(EquipUpSlotType ladder, int level) => ladder switch
    {
        EquipUpSlotType.SlotUp => Row<EquipSlotStrength>(level) is { } row
            ? new(row.NeedGold, row.Item, row.Attribute, row.RewardAttribute, 0) : null,
        EquipUpSlotType.JiHuo => Row<Jihuo>(level) is { } row
            ? new(row.NeedGold, row.Item, row.Attribute, row.RewardAttribute, 0) : null,
        EquipUpSlotType.JinLian => Row<Jinglian>(level) is { } row
            ? new(row.NeedGold, row.Item, row.Attribute, row.RewardAttribute, 0) : null,
        EquipUpSlotType.JueXing => Row<Juexing>(level) is { } row
            ? new(row.NeedGold, row.Item, row.Attribute, row.RewardAttribute, row.Gailv) : null,
        _ => null,
    };

    /// <summary>
    /// A ladder's set rows in table order: each the figure that <see cref="PositionSets.Reached"/> must reach, and its bonus.
    /// </summary>
    public static List<(int Level, List<string> Bonus)> Sets(EquipUpSlotType ladder) => ladder switch
    {
        EquipUpSlotType.SlotUp => ConfigManager.GetConfigList<BuweiLevel>()!.ConvertAll(row => (row.Level, row.RewardAttribute)),
        EquipUpSlotType.JiHuo => ConfigManager.GetConfigList<JihuoLv>()!.ConvertAll(row => (row.Level, row.RewardAttribute)),
        EquipUpSlotType.JinLian => ConfigManager.GetConfigList<Jinglianlv>()!.ConvertAll(row => (row.Level, row.RewardAttribute)),
        EquipUpSlotType.JueXing => ConfigManager.GetConfigList<JuexingLV>()!.ConvertAll(row => (row.Level, row.RewardAttribute)),
        _ => [],
    };

    private static T? Row<T>(int level) where T : ConfigBase => extendOfConfig.GetConfigById<T>(level);
}

/// <summary>
/// A level's row of a position ladder: what reaching it costs, the percentage by which it raises what is worn on the position,
/// the stats it gives, and the chance, in hundredths of a percent, that an attempt fails.
/// </summary>
public sealed record LadderStep(long Gold, List<string> Items, int Percent, List<string> Bonus, int FailureChance);
