/*
 * Builds the strengthening table for an equipment slot, one row per level from 1 to 99. The
 * columns are first laid out as curves read by level, and the loop then samples them into rows.
 * Mana and the two recovery values are derived from the health and defence curves, so changing
 * those moves several attributes at once.
 */
namespace PlanTable;

internal static class EquipSlotStrengthRows
{
    private const int Levels = 99;

    public static List<EquipSlotStrength> Build()
    {
        var gold = Curve
            .From(10_000, 20_000, 50_000, 80_000, 100_000, 150_000, 200_000, 250_000, 300_000, 500_000, 800_000, 1_000_000)
            .Add(1_000_000, through: 19)
            .Then(10_000_000, 15_000_000, 20_000_000, 30_000_000, 40_000_000, 60_000_000, 80_000_000, 100_000_000)
            .Then(150_000_000, 200_000_000, 300_000_000, 400_000_000, 500_000_000, 600_000_000, 800_000_000)
            .Then(1_800_000_000, 2_000_000_000, 2_200_000_000, 2_400_000_000, 2_600_000_000, 3_000_000_000)
            .Add(1_000_000_000, through: 64);
        // Then extends the same curve, so this must finish before the rows read it. Levels 65 to
        // 99 alternate: 65 costs 15 billion, 66 costs 10 billion.
        for (var level = 65; level <= Levels; level++)
            gold.Then(level % 2 == 1 ? 15_000_000_000 : 10_000_000_000);

        var ore = Curve.From(1, 2, 3, 5, 7, 10, 14).Grow(110, through: Levels);
        var percent = Curve.From(1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9)
            .Add(1, through: 33).Add(2, through: 48).Add(4, through: 60).Add(8, through: Levels);
        var hp = Curve.From(90)
            .Add(90, through: 4).Add(180, through: 9).Add(450, through: 14).Add(540, through: 25).Add(450, through: 26)
            .Add(900, through: 47).Add(2700, through: 59).Add(10_800, through: Levels);
        var defence = Curve.From(20).Add(20, through: 25).Add(40, through: 50).Add(100, through: 69).Add(200, through: Levels);

        var rows = new List<EquipSlotStrength>(Levels);
        // Gold is read with Long because it passes the int range at level 37, with 2,200,000,000.
        // The divisions lose nothing: health moves in multiples of 90 and defence in multiples of
        // 20, so level 1 gives 90 / 3 = 30 mana and 20 / 5 = 4 recovery.
        for (var level = 1; level <= Levels; level++)
        {
            rows.Add(new EquipSlotStrength
            {
                Id = level,
                NeedGold = gold.Long(level),
                Item = Compact.Pairs(ItemId.PositionOre, ore[level]),
                Attribute = percent[level],
                RewardAttribute = Compact.Pairs(
                    Stat.Hp, hp[level], Stat.Mp, hp[level] / 3,
                    Stat.Def, defence[level], Stat.MDef, defence[level],
                    Stat.HpRecover, defence[level] / 5, Stat.MpRecover, defence[level] / 5),
            });
        }

        return rows;
    }
}
