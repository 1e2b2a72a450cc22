namespace Kestmoor.Servers;

/// <summary>Brings a role into the game.</summary>
public sealed class Travel : Feature
{
    [Handler]
    public ResEnterGame Enter(Player player, ReqEnterGame request) => new();
}
