namespace PlanTable;

/// <summary>A material that pets can be fed.</summary>
public sealed class Weiyang : ConfigBase
{
    /// <summary>The material's item id.</summary>
    public int ItemId1;

    /// <summary>What one piece can give, each "experience#weight".</summary>
    public List<string> ExpWeight;
}
