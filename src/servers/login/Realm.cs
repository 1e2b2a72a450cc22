namespace Kestmoor.Servers;

/// <summary>An entry of the server list. An account has one role in each, and all of them meet in the same world.</summary>
public sealed record Realm(string Uid, string Name, RealmState State = RealmState.Normal);

public enum RealmState
{
    Normal = 0,
    Full = 1,
    Maintenance = 2,
    Crowded = 3,
}
