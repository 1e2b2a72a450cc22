namespace PlanTable;

/// <summary>A level of one body refining point, on any of the three lines.</summary>
public sealed class Liantibiao : ConfigBase
{
    /// <summary>The cost of raising a point to this level, each "item id#count".</summary>
    public List<string> Item;

    /// <summary>The whole bonus of a point on the brain, the heart and the leg line, each "attribute id#value".</summary>
    public List<string> Naoli, Tili, Minjie;

    /// <summary>The percentage by which a point on those lines raises knowledge, strength and agility.</summary>
    public int NaoliXingji, TiliXingji, MinjieXingji;
}
