namespace PlanTable;

/// <summary>A material that the wing can be fed.</summary>
public sealed class ArtifactItem : ConfigBase
{
    /// <summary>The material's item id.</summary>
    public int ItemId1;

    /// <summary>What one piece can give, each "experience#weight".</summary>
    public List<string> ExpWeight;
}
