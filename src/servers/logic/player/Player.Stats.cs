namespace Kestmoor.Servers;

public sealed partial class Player
{
    /// <summary>The total stats, as last summed.</summary>
    public LogicSer.Attribute Stats => Info.RoleAttribute;

    /// <summary>
    /// Sums the stats anew, and pushes them if they have changed. That happens by itself after each of the role's requests and
    /// levels; call it when something else has changed them.
    /// </summary>
    public void RefreshStats()
    {
        var sheet = new StatSheet();
        foreach (var feature in World.Features)
            feature.AddStats(this, sheet);

        var total = sheet.Total();
        if (Proto.Marshal(total).SequenceEqual(Proto.Marshal(Stats)))
            return;

        Info.RoleAttribute = total;
        Push(new AttributeNotify { Sum = total, ExtraAttribute = Common.ExtraAttribute });
        Raise(new StatsChanged());
    }
}
