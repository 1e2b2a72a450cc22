namespace Kestmoor.Game;

// The four power attributes. The tables number them: 1 strength, 2 agility, 3 health, 4 knowledge.
public static partial class Extend
{
    /// <summary>Adds to the power of this id; an unknown id changes nothing.</summary>
    public static void Add(this RolePowerAttribute a, int id, int val) => RolePowers.Add(a, id, val);

    /// <summary>Adds an "id#value" text, <paramref name="rate"/> times.</summary>
    public static void Add(this RolePowerAttribute a, string? str, int rate = 1)
    {
        var (id, value) = (str ?? "").SplitAttribute();
        a.Add(id, value * rate);
    }

    /// <summary>Adds each "id#value" text, <paramref name="rate"/> times.</summary>
    public static void Add(this RolePowerAttribute a, IEnumerable<string> str, int rate = 1)
    {
        foreach (var text in str)
            a.Add(text, rate);
    }

    public static void Add(this RolePowerAttribute a, params IEnumerable<RolePowerAttribute?> b)
    {
        foreach (var powers in b.OfType<RolePowerAttribute>())
        {
            a.Strength += powers.Strength;
            a.Agile += powers.Agile;
            a.Health += powers.Health;
            a.Knowledge += powers.Knowledge;
        }
    }

    /// <summary>Returns the stats that the points of one power give, or those of all four for any other id.</summary>
    public static LogicSer.Attribute ToAttribute(this RolePowerAttribute a, int attributeTp = 0) => RolePowers.Effect(a, attributeTp);
}
