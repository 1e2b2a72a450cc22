namespace PlanTable;

/// <summary>The rows follow the equipment items from 3 on, series by series, and each series climbs the same ladder.</summary>
internal static class ShouDiaoRows
{
    private const int BoundDiamonds = 800;

    /// <summary>The number of pieces in each series of a job: five of armour, two of jewellery, three of weapons.</summary>
    private static readonly int[] seriesLengths = [11, 11, 11, 11, 11, 11, 11, 12, 12, 11];

#pragma warning disable format
    // The ladder, by step:                    1    2    3    4    5   6    7    8    9   10   11   12
    private static readonly int[] levels  = [  1,  10,  25,  40,  60, 80, 100, 110, 120, 130, 140, 140];
    private static readonly int[] needs   = [500, 400, 300, 200, 100, 80,  60,  50,  40,  30,  20,  10];
    private static readonly int[] rewards = [  3,   5,  10,  15,  20, 30,  40,  50, 100, 150, 200, 300];
#pragma warning restore format

    public static List<ShouDiao> Build()
    {
        // The book ends four pieces into the archer's last series.
        const int count = 329;

        var rows = new List<ShouDiao>(count);
        for (var series = 0; rows.Count < count; series++)
        {
            for (var step = 0; step < seriesLengths[series % seriesLengths.Length] && rows.Count < count; step++)
                rows.Add(Row(rows.Count + 1, step));
        }
        return rows;
    }

    private static ShouDiao Row(int id, int step) => new()
    {
        Id = id,
        Item = id + 2,
        Needlevel = levels[step],
        RewardNeed = id switch
        {
            // The archer's helms run one step behind the ladder, and the archer's last armour is rarer.
            225 => 10,
            > 225 and <= 235 => needs[step - 1],
            246 => 5,
            _ => needs[step],
        },
        RewardItem = [Compact.Of(BoundDiamonds, rewards[step])],
    };
}
