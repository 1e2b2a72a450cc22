namespace Kestmoor.Servers;

/// <summary>
/// One part of the game's rules. To be in force it only has to exist: the world makes one of every subclass, routes requests to
/// its <see cref="HandlerAttribute"/> methods, and tells it what it is an <see cref="IListener{T}"/> for.
/// </summary>
/// <remarks>
/// What is to be saved, and undone by a refusal, belongs in <see cref="Player.State{T}"/> or <see cref="World.Shared{T}"/>.
/// </remarks>
public abstract class Feature
{
    protected World World { get; private set; } = null!;

    /// <summary>Adds what the feature does for a role's stats. It is asked after each of the role's requests.</summary>
    public virtual void AddStats(Player player, StatSheet stats)
    {
    }

    /// <summary>Catches up with the clock. It runs many times a second, so it must be quick when nothing is due.</summary>
    public virtual void Tick()
    {
    }

    internal static Feature[] CreateAll(World world)
    {
        var features = typeof(Feature).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (Feature)Activator.CreateInstance(type)!)
            .ToArray();
        foreach (var feature in features)
            feature.World = world;
        return features;
    }
}
