/*
 * Builds one row for each plus level from 0 to 12, all with the same stone; ids run one ahead of
 * levels, from 1.
 */
namespace PlanTable;

internal static class AdditionalRows
{
    private const int HighestPlusLevel = 13;

    public static List<Additional> Build()
    {
        var rows = new List<Additional>(HighestPlusLevel);
        for (var level = 0; level < HighestPlusLevel; level++)
            rows.Add(new Additional { Id = level + 1, Level = level, NeedItem = ItemId.PlusStone });
        return rows;
    }
}
