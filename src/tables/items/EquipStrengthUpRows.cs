/*
 * Lists which stone may be tried at which strengthening level, as five runs of levels that share
 * one list.
 */
namespace PlanTable;

internal static class EquipStrengthUpRows
{
    public static List<EquipStrengthUp> Build()
    {
        var rows = new List<EquipStrengthUp>(38);
        AddRun(rows, stone: 428, firstLevel: 0, lastLevel: 5);
        AddRun(rows, stone: 429, firstLevel: 6, lastLevel: 15);
        AddRun(rows, stone: 429, firstLevel: 0, lastLevel: 5);
        AddRun(rows, stone: 431, firstLevel: 0, lastLevel: 6);
        AddRun(rows, stone: 387, firstLevel: 0, lastLevel: 8);
        return rows;
    }

    private static void AddRun(List<EquipStrengthUp> rows, int stone, int firstLevel, int lastLevel)
    {
        // Both ends count. Ids follow the list's length, so the order of the runs fixes them:
        // stone 428 takes 1 to 6, the next run 7 to 16.
        for (var level = firstLevel; level <= lastLevel; level++)
            rows.Add(new EquipStrengthUp { Id = rows.Count + 1, Level = level, NeedItem = Compact.Of(stone, 1) });
    }
}
