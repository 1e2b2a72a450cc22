namespace PlanTable;

/// <summary>A stat's display name and combat power weight. Only the first 32 ids follow the attribute ids.</summary>
public sealed class Shuxing : ConfigBase
{
    /// <summary>One text: the name.</summary>
    public List<string> Shuxingming;

    /// <summary>One text: the weight, as a decimal number.</summary>
    public List<string> Zhandouli;
}
