namespace PlanTable;

/// <summary>
/// The item ids of the equipment grid. Every job has ten lines, and every line one piece for each low and each high tier.
/// Lines and steps count from 0.
/// </summary>
internal static class EquipGrid
{
    public const int Helm = 0, Body = 1, Gloves = 2, Legs = 3, Shoes = 4, Necklace = 5, Ring = 6;
    public const int MainWeapon = 7, GreatWeapon = 8, OffWeapon = 9;
    public const int Lines = 10;

    /// <summary>The low tiers that every line has.</summary>
    public const int FullLowTiers = 11;

    /// <summary>No piece has this id or a higher one.</summary>
    public const int IdLimit = FirstHighId + 3 * IdsPerJob;

    private const int FirstLowId = 3, FirstHighId = 1000, IdsPerJob = 112;

    /// <summary>Where each line starts in its job's block of ids.</summary>
    private static readonly int[] offsets = [0, 11, 22, 33, 44, 55, 66, 77, 89, 101];

    public static int LowTiers(int job, int line) =>
        line is MainWeapon or GreatWeapon || (line == OffWeapon && job == Job.Archer) ? FullLowTiers + 1 : FullLowTiers;

    public static int LowId(int job, int line, int step) => FirstLowId + IdsPerJob * (job - 1) + offsets[line] + step;

    // The high tiers keep the low tiers' offsets, which leaves an id or two unused after each line.
    public static int HighId(int job, int line, int step) => LowId(job, line, step) - FirstLowId + FirstHighId;

    /// <summary>Returns a piece of the full sets, whose steps run through the full low tiers and on into the high ones.</summary>
    public static int SetPieceId(int job, int line, int step) =>
        step < FullLowTiers ? LowId(job, line, step) : HighId(job, line, step - FullLowTiers);
}
