namespace Kestmoor.Benchmarks;

/// <summary>
/// A measurement beside its floor, measured in the same run, and the multiple of the floor it should stay within.
/// </summary>
internal sealed record Figure(string Name, double Value, string Unit, string FloorName, double Floor, double Target)
{
    public override string ToString()
    {
        // Three figures, so that a share of a core such as 0.0135 does not read as its target of 0.01.
        var ratio = Floor > 0 ? $"{Value / Floor:G3}x" : "-";
        var verdict = Value <= Floor * Target ? "met" : "MISSED";
        return $"{Name,-36} {Value,10:N2} {Unit,-3} {FloorName,-22} {Floor,10:N2} {Unit,-3} "
            + $"{ratio,7}  target {Target}x  {verdict}";
    }
}
