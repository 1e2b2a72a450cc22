namespace PlanTable;

/// <summary>Writes the names of sprites that come in numbered series.</summary>
internal static class Sprite
{
    /// <summary>Returns a name such as "TX (21)".</summary>
    public static string Numbered(string series, int number) => series + " (" + Compact.Of(number) + ")";
}
