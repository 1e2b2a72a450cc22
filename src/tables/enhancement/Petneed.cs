namespace PlanTable;

/// <summary>The one row of pet costs, each "item id#count".</summary>
public sealed class Petneed : ConfigBase
{
    /// <summary>Unlocking the first position; the n-th costs n times as much.</summary>
    public string PetJiesuo;

    /// <summary>One normal summon.</summary>
    public string Xuqiu;

    /// <summary>One advanced summon.</summary>
    public string GaojiXuqiu;

    /// <summary>One wash.</summary>
    public string Petxi;

    /// <summary>One advanced wash.</summary>
    public string PetGaojixi;
}
