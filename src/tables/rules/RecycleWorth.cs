namespace PlanTable;

/// <summary>What the recycler pays for a piece of equipment, in bound diamonds.</summary>
public static class RecycleWorth
{
    /// <summary>The family of affixes that a piece of quality is always paid for.</summary>
    public const int PrizedFamily = 1;

    /// <summary>
    /// Returns what a piece brings, and the part of it that its quality brings. Each wanted affix that the piece bears is paid
    /// once, however often the piece bears it; on a piece of quality (1 or more) every affix of the prized family is paid as
    /// often as it is borne, also when it is wanted too. An affix that the table lacks is worth nothing.
    /// </summary>
    public static (long Total, long Extra) Of(IReadOnlyCollection<int> affixes, int quality, IEnumerable<int> wanted)
    {
        long extra = 0;
        if (quality >= 1)
        {
            foreach (var affix in affixes)
            {
                if (Affix(affix) is { Type: PrizedFamily } row)
                    extra += row.Value;
            }
        }

        var total = extra;
        foreach (var id in wanted)
        {
            if (affixes.Contains(id) && Affix(id) is { } row)
                total += row.Value;
        }

        return (total, extra);
    }

    private static EquipSuper? Affix(int id) => extendOfConfig.GetConfigById<EquipSuper>(id);
}
