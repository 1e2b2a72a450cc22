namespace Kestmoor.Servers;

/// <param name="PasswordHash">Null for the account of a store's user.</param>
/// <param name="LastRealm">The uid of the realm that was chosen last, if one has been.</param>
public sealed record Account(int Id, string Name, string? PasswordHash, string? LastRealm);
