namespace PlanTable;

/// <summary>A row of a design table. Rows are plain data, owned by the store and never written after the build.</summary>
public abstract class ConfigBase
{
    /// <summary>The row's key in its table.</summary>
    public int Id;

    // No record class can be added from outside, so a lookup always finds its table.
    private protected ConfigBase()
    {
    }

    internal ConfigBase ShallowCopy() => (ConfigBase)MemberwiseClone();
}
