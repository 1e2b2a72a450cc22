namespace Kestmoor.Servers;

/// <summary>Something that the servers did about their saves as they started, which the player should hear of.</summary>
/// <param name="Text">For the log, in one line.</param>
/// <param name="ToPlayer">The same, as the bulletin tells it.</param>
public sealed record SaveNotice(string Text, string ToPlayer);
