using LogicSer;

namespace PlanTable;

/// <summary>The looks that the wing's levels unlock: each level's row names one.</summary>
public static class WingLooks
{
    /// <summary>
    /// Gives the role, for every wing level from <paramref name="from"/> to <paramref name="to"/>, both included, that has a row,
    /// the look of that level unless it owns it already; a new look is not worn.
    /// </summary>
    public static void Unlock(CommonData common, int from, int to)
    {
        for (var level = from; level <= to; level++)
        {
            if (extendOfConfig.GetConfigById<Chibang>(level) is not { } row)
                continue;
            if (!common.FashionList.Exists(look => look.Id == row.FashionId))
                common.FashionList.Add(new() { Id = row.FashionId });
        }
    }
}
