namespace PlanTable;

/// <summary>The rows follow the low tiers of the equipment grid, line by line, and each line climbs the same ladder.</summary>
internal static class ShouDiaoRows
{
    /// <summary>The book ends four pieces into the archer's last line.</summary>
    private const int Count = 329;

#pragma warning disable format
    // The ladder, by step:                    1    2    3    4    5   6   7   8    9   10   11   12
    private static readonly int[] needs   = [500, 400, 300, 200, 100, 80, 60, 50,  40,  30,  20,  10];
    private static readonly int[] rewards = [  3,   5,  10,  15,  20, 30, 40, 50, 100, 150, 200, 300];
#pragma warning restore format

    public static List<ShouDiao> Build()
    {
        var rows = new List<ShouDiao>(Count);
        for (var job = Job.Warrior; job <= Job.Archer; job++)
        {
            for (var line = 0; line < EquipGrid.Lines; line++)
            {
                for (var step = 0; step < EquipGrid.LowTiers(job, line) && rows.Count < Count; step++)
                    rows.Add(Row(rows.Count + 1, EquipGrid.LowId(job, line, step), step));
            }
        }

        return rows;
    }

    private static ShouDiao Row(int id, int item, int step) => new()
    {
        Id = id,
        Item = item,
        Needlevel = EquipTier.Low[step].Level,
        RewardNeed = id switch
        {
            // The archer's helms run one step behind the ladder, and the archer's last armour is rarer.
            225 => 10,
            > 225 and <= 235 => needs[step - 1],
            246 => 5,
            _ => needs[step],
        },
        RewardItem = [Compact.Of(ItemId.BoundDiamonds, rewards[step])],
    };
}
