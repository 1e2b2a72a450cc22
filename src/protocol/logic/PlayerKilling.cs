namespace LogicSer;

/// <summary>Another player is attacking the role.</summary>
public sealed partial class BeingAtkNotify : ISerializable
{
    public string? Attacker;
    public long AttackerUid;
}

/// <summary>Another player has killed the role.</summary>
public sealed partial class BeingKilledNotify : ISerializable
{
    public List<Item> List;
    public string? Killer;

    /// <summary>What the role lost, as an item change.</summary>
    public List<Item> ItemList;
}

/// <summary>The role has killed another player.</summary>
public sealed partial class KilledPersonNotify : ISerializable
{
    public string? DeadRole;

    /// <summary>The spoils, as an item change.</summary>
    public List<Item> ItemList;
}

/// <summary>The role's points for killing players have changed. Has no message id.</summary>
public sealed partial class PkPointNotify : ISerializable
{
    public int Point;
}
