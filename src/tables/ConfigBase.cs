namespace PlanTable;

/// <summary>A row of a design table. Rows are plain data, owned by the store and never written after the build.</summary>
public abstract class ConfigBase
{
    /// <summary>The row's key in its table.</summary>
    public int Id;

    internal ConfigBase ShallowCopy() => (ConfigBase)MemberwiseClone();
}
