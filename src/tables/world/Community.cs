namespace PlanTable;

/// <summary>The settings that the help texts quote. Set them before the first lookup builds the tables.</summary>
public static class Community
{
    /// <summary>The number of the players' chat group; empty when there is none.</summary>
    public static string ChatGroupNumber { get; set; } = "";
}
