namespace PlanTable;

/// <summary>A kind of mine cart.</summary>
public sealed class Miner : ConfigBase
{
    /// <summary>The sprite, in the atlas "common_p/mineCar".</summary>
    public string Tupian;

    public string Name;
}
