namespace PlanTable;

/// <summary>What sets a monster apart besides its figures.</summary>
internal sealed class Creature(string sprite, string name, string voice, int damageKind)
{
    public readonly string Sprite = sprite;
    public readonly string Name = name;

    /// <summary>The word from which the names of its sound clips are formed.</summary>
    public readonly string Voice = voice;

    /// <summary>Its <see cref="Monster.Shtype"/>.</summary>
    public readonly int DamageKind = damageKind;
}
