namespace PlanTable;

/// <summary>What sets a monster apart besides its figures.</summary>
/// <param name="Voice">The word from which the names of its sound clips are formed.</param>
/// <param name="DamageKind">Its <see cref="Monster.Shtype"/>.</param>
internal sealed record Creature(string Sprite, string Name, string Voice, int DamageKind);
