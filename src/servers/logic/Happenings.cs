namespace Kestmoor.Servers;

/// <summary>Makes a feature hear of every <typeparamref name="T"/> that is passed to <see cref="Player.Raise{T}"/>.</summary>
public interface IListener<in T>
{
    void On(Player player, T happening);
}

/// <summary>The role has been made. Its record has yet to be sent.</summary>
public sealed record RoleCreated;

/// <summary>The player is logging in. The record has yet to be sent, and pushes go nowhere.</summary>
public sealed record LoggingIn;

/// <summary>The player's connection has ended, or another has taken its place.</summary>
public sealed record LoggedOut;

/// <summary>The player has been online for so many more seconds, which is usually one.</summary>
public sealed record TimePassed(int Seconds);

/// <summary>It is a later day than when the role last played: at midnight, or while it is logging in.</summary>
/// <param name="IsNewWeek">Whether a Monday has begun since.</param>
public sealed record NewDay(bool IsNewWeek);

public sealed record LevelReached(int Level);

/// <summary>The role has killed a monster.</summary>
/// <param name="RoleLevel">The role's level at the kill, before the kill's experience raised it.</param>
public sealed record MonsterKilled(Monster Monster, int RoleLevel);

/// <summary>The role has come by an item or a currency. Moving its own things about does not count.</summary>
public sealed record ItemGained(int ItemId, long Count);

/// <summary>The role has paid with an item or a currency, or has used it up.</summary>
public sealed record ItemSpent(int ItemId, long Count);

/// <summary>
/// The role has used an item once for what it is for: a stone to strengthen a piece, a ticket to enter a map. Counted in uses,
/// however many pieces the use took.
/// </summary>
public sealed record ItemUsed(int ItemId);

/// <summary>The role's total stats are no longer what they were.</summary>
public sealed record StatsChanged;

/// <summary>The role has changed its look or its job's figure. Raise it to show that on the map.</summary>
public sealed record LooksChanged;
