/*
 * Builds the activation levels, adding a creation stone cost and attack bonuses to the columns of
 * TwinLadder. JinglianRows reads the same gold, percent and bonus curves, so a change there alters
 * both tables.
 */
namespace PlanTable;

internal static class JihuoRows
{
    public static List<Jihuo> Build()
    {
        var stones = Curve.From(1, 1, 2, 2).Grow(105, through: 90, before: 1).Grow(110, through: TwinLadder.Levels);

        var rows = new List<Jihuo>(TwinLadder.Levels);
        for (var level = 1; level <= TwinLadder.Levels; level++)
        {
            // Physical and magic attack share these two values, so they rise equally.
            var min = TwinLadder.SmallBonus[level];
            var max = TwinLadder.LargeBonus[level];
            rows.Add(new Jihuo
            {
                Id = level,
                NeedGold = TwinLadder.Gold[level],
                Item = Compact.Pairs(ItemId.CreationStone, stones[level]),
                Attribute = TwinLadder.Percent[level],
                RewardAttribute = Compact.Pairs(Stat.AtkMin, min, Stat.AtkMax, max, Stat.MagicMin, min, Stat.MagicMax, max),
            });
        }

        return rows;
    }
}
