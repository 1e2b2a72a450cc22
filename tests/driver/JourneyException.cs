namespace Kestmoor.Driver;

/// <summary>A step that a player could not have taken, or something that the player should have seen and did not.</summary>
public sealed class JourneyException(string message) : Exception(message);
