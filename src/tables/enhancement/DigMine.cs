namespace PlanTable;

/// <summary>A row of the mining table, which holds nothing but ids.</summary>
public sealed class DigMine : ConfigBase;
