namespace PlanTable;

/// <summary>A group holds the thirty pieces of one step of the equipment ladder, ten for each job.</summary>
internal static class TreasureRows
{
    private const int Steps = 21;

    public static List<Treasure> Build()
    {
        var rows = new List<Treasure>(1260);
        AddChests(rows, firstId: 1, firstGroup: 1); // Excellent equipment.
        AddChests(rows, firstId: 1630, firstGroup: 101); // Set equipment.
        return rows;
    }

    private static void AddChests(List<Treasure> rows, int firstId, int firstGroup)
    {
        var id = firstId;
        for (var step = 0; step < Steps; step++)
        {
            for (var job = Job.Warrior; job <= Job.Archer; job++)
            {
                for (var line = 0; line < EquipGrid.Lines; line++)
                {
                    var piece = EquipGrid.SetPieceId(job, line, step);
                    rows.Add(new Treasure { Id = id++, Group = firstGroup + step, Item = Compact.Of(piece, 1) });
                }
            }
        }
    }
}
