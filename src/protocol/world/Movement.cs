namespace WorldBattle;

/// <summary>A place on the world battlefield.</summary>
public sealed partial class Position : ISerializable
{
    public int X;
    public int Y;
}

/// <summary>One role's move to a new place.</summary>
public sealed partial class Move : ISerializable
{
    public long RoleId;
    public Position? Location;
}

/// <summary>Moves the player's role to a place.</summary>
public sealed partial class ReqMoveToPosition : ISerializable
{
    public Position? P;
}

/// <summary>Whether the move was accepted.</summary>
public sealed partial class ResMoveToPosition : ISerializable
{
    public bool Succeed;
}

/// <summary>Roles have moved.</summary>
public sealed partial class RoleMoveNotify : ISerializable
{
    public List<Move> Move;
}
