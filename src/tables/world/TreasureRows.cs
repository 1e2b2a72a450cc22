namespace PlanTable;

/// <summary>A group holds the thirty pieces of one step of the equipment ladder, ten for each job.</summary>
internal static class TreasureRows
{
    private const int Steps = 21;
    private const int FirstHighStep = 12;

    /// <summary>How far the item ids of step 12 lie above those of step 1.</summary>
    private const int HighStepOffset = 997;

    /// <summary>The items of step 1. Each further step names the items that follow them.</summary>
    private static readonly int[] firstPieces =
    [
#pragma warning disable format
        // helm  armour  gloves  legs  shoes  necklace  ring  main  two-handed  off hand
              3,     14,     25,   36,    47,       58,   69,   80,         92,      104,
            115,    126,    137,  148,   159,      170,  181,  192,        204,      216,
            227,    238,    249,  260,   271,      282,  293,  304,        316,      328,
#pragma warning restore format
    ];

    public static List<Treasure> Build()
    {
        var rows = new List<Treasure>(2 * Steps * firstPieces.Length);
        AddChests(rows, firstId: 1, firstGroup: 1); // Excellent equipment.
        AddChests(rows, firstId: 1630, firstGroup: 101); // Set equipment.
        return rows;
    }

    private static void AddChests(List<Treasure> rows, int firstId, int firstGroup)
    {
        var id = firstId;
        for (var step = 1; step <= Steps; step++)
        {
            var offset = step < FirstHighStep ? step - 1 : HighStepOffset + step - FirstHighStep;
            foreach (var piece in firstPieces)
                rows.Add(new Treasure { Id = id++, Group = firstGroup + step - 1, Item = Compact.Of(piece + offset, 1) });
        }
    }
}
