namespace PlanTable;

/// <summary>A star level of a pet.</summary>
public sealed class PetXingji : ConfigBase
{
    /// <summary>For qualities 1 to 4, how many pets of the same quality the rise to the next star consumes.</summary>
    public int Pin1, Pin2, Pin3, Pin4;

    /// <summary>For qualities 1 to 4, the percentage added to all six stats.</summary>
    public int Shuxing1, Shuxing2, Shuxing3, Shuxing4;
}
