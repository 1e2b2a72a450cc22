namespace PlanTable;

/// <summary>A recipe of the synthesis page: ingredients and a fee make one product.</summary>
public sealed class Synthesis : ConfigBase
{
    /// <summary>The ingredients' item ids in display order; an id stands once for each unit needed.</summary>
    public List<int> Deduct;

    /// <summary>The tab: 1 materials, 2 gems, 3 chests.</summary>
    public int Fenlei;

    /// <summary>The equipment needed, "item#least strengthening#least plus level" (item -1 is any piece), or empty.</summary>
    public string Deduct1;

    /// <summary>The fee, one "item#count" entry in gold or bound diamonds.</summary>
    public List<string> Cost;

    /// <summary>The product, "item#count".</summary>
    public string Reward;
}
