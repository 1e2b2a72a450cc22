namespace Kestmoor.Servers;

public sealed class StoredItems
{
    public List<LogicSer.Item> Items = [];
}

/// <summary>The pages on which a role keeps what it does not carry.</summary>
public sealed class Storage : Feature
{
    [Handler]
    public ResGetStorageData List(Player player, ReqGetStorageData request) => new() { List = player.State<StoredItems>().Items };
}
