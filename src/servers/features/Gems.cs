namespace Kestmoor.Servers;

public sealed class SetGems
{
    public Dictionary<int, EmbedItem> ByPosition = [];
}

/// <summary>The gems that are set into a role's equipment positions.</summary>
public sealed class Gems : Feature
{
    [Handler]
    public ResEmbedInfo List(Player player, ReqEmbedInfo request) => new() { EmbedInfos = player.State<SetGems>().ByPosition };
}
