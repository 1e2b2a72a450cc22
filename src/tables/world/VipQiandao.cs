namespace PlanTable;

/// <summary>A gift list of the daily activity sign-in.</summary>
public sealed class VipQiandao : ConfigBase
{
    /// <summary>Each as "item#count".</summary>
    public List<string> Give;
}
