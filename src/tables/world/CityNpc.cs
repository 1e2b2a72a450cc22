namespace PlanTable;

/// <summary>A character who stands in the town and opens a page when tapped.</summary>
public sealed class CityNpc : ConfigBase
{
    public string RoleName;

    /// <summary>The character's sprite in the atlas "mon_p/mon".</summary>
    public string Bg;

    /// <summary>The town cells, as "x#y", on each of which one such character stands.</summary>
    public List<string> Coordinate;

    /// <summary>How many cells the character may be placed away from its coordinate, at random.</summary>
    public int Range;

    /// <summary>
    /// What a tap opens: 1 rebirth, 2 trade, 4 the battlefield, 5 recycling, 6 position upgrades, 7 synthesis, 8 the event
    /// instances, 10 the field maps, 11 the shop, 12 the storage, 13 wings.
    /// </summary>
    public int Function;
}
