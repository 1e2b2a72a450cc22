namespace Kestmoor.Servers;

public sealed class CollectedSets
{
    public Dictionary<int, EquipCollection> ById = [];
}

/// <summary>The sets of equipment that a role collects.</summary>
public sealed class Collection : Feature
{
    [Handler]
    public ResEquipCollectionInfo List(Player player, ReqEquipCollectionInfo request) =>
        new() { CollectionInfo = player.State<CollectedSets>().ById, Attribute = new() };
}
