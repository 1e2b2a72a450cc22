namespace PlanTable;

/// <summary>A timed effect that a skill puts on its target or its caster.</summary>
public sealed class Buff : ConfigBase
{
    public string Name;

    /// <summary>Always 0. Only the server gives it a meaning.</summary>
    public int CanDura;

    /// <summary>The animation on the bearer, an atlas under "skill_p/".</summary>
    public string effectId;

    /// <summary>Damage a second.</summary>
    public int DmgValue;

    /// <summary>What changes while it lasts, each as "attribute#base#perLevel", by the level of the skill.</summary>
    public List<string> AttributeInfo;

    /// <summary>Whether it ends the bearer's cool-downs.</summary>
    public bool CDNow;

    /// <summary>Whether the bearer cannot act.</summary>
    public bool StopMove;

    /// <summary>How much it slows the bearer, in percent; empty for not at all.</summary>
    public string Slow;

    /// <summary>Always 0. Only the server gives it a meaning.</summary>
    public int Move;

    /// <summary>Its key in the store's index of buffs.</summary>
    public int Group;
}
