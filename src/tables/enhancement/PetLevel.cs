namespace PlanTable;

/// <summary>A pet level, with the base values of the six pet stats.</summary>
public sealed class PetLevel : ConfigBase
{
    /// <summary>The experience that the level before needs to reach this one.</summary>
    public int upNeed;

    public int Hp;
    public int Mp;
    public int Strength;
    public int Agile;
    public int Power;
    public int Knowledge;
}
