namespace PlanTable;

/// <summary>The numbers by which the tables name the jobs.</summary>
internal static class Job
{
    public const int AnyJob = 0;
    public const int Warrior = 1;
    public const int Wizard = 2;
    public const int Archer = 3;
}
