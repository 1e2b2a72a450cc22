using LogicSer;

namespace PlanTable;

/// <summary>
/// The set bonuses of the equipment positions' ladders: awakening counts the stars of all positions together, the other three
/// the level that the whole set has reached.
/// </summary>
public static class PositionSets
{
    /// <summary>Positions without a level count only once more than so many have one.</summary>
    private const int FewestCounted = 10;

    /// <summary>The level that every position has reached; 0 until more than ten positions have a level.</summary>
    public static int FullSetLevel(IReadOnlyDictionary<int, int> levels) =>
        levels.Count > FewestCounted ? levels.Values.Min() : 0;

    /// <summary>What a ladder's set rows are compared with: the levels' sum for awakening, else the full-set level.</summary>
    public static int Reached(EquipUpSlotType ladder, IReadOnlyDictionary<int, int> levels) =>
        ladder == EquipUpSlotType.JueXing ? levels.Values.Sum() : FullSetLevel(levels);
}
