/*
 * Fills the mining table with the 29 ids from 10 to 38.
 */
namespace PlanTable;

internal static class DigMineRows
{
    public static List<DigMine> Build()
    {
        var rows = new List<DigMine>();
        for (var id = 10; id <= 38; id++)
            rows.Add(new DigMine { Id = id });
        return rows;
    }
}
