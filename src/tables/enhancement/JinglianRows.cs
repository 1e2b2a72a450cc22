/*
 * Builds the refining levels from TwinLadder's shared columns and a plus stone curve of its own.
 * Only the stone cost can be tuned here without also touching JihuoRows.
 */
namespace PlanTable;

internal static class JinglianRows
{
    public static List<Jinglian> Build()
    {
        var stones = Curve.From(3).Grow(105, through: TwinLadder.Levels, before: 2);

        var rows = new List<Jinglian>(TwinLadder.Levels);
        for (var level = 1; level <= TwinLadder.Levels; level++)
        {
            // The small value feeds holy damage and shield recovery, the large one life steal and
            // shield value.
            var small = TwinLadder.SmallBonus[level];
            var large = TwinLadder.LargeBonus[level];
            rows.Add(new Jinglian
            {
                Id = level,
                NeedGold = TwinLadder.Gold[level],
                Item = Compact.Pairs(ItemId.PlusStone, stones[level]),
                Attribute = TwinLadder.Percent[level],
                RewardAttribute = Compact.Pairs(
                    Stat.HolyDmg, small, Stat.SuckHpValue, large, Stat.ShieldRecover, small, Stat.ShieldValue, large),
            });
        }

        return rows;
    }
}
