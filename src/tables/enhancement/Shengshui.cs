namespace PlanTable;

/// <summary>A band of a holy water reserve, with the bonus that a reserve within it gives.</summary>
public sealed class Shengshui : ConfigBase
{
    /// <summary>The reserve's side: 1 HP, 2 MP.</summary>
    public int Type;

    /// <summary>The band's upper end in points; it starts just above the row before.</summary>
    public int Rongliang;

    /// <summary>The physical extra of the HP side, in steps of 10 percent.</summary>
    public int Wuli;

    /// <summary>The magic extra of the MP side, in steps of 10 percent.</summary>
    public int Mofa;

    /// <summary>The bonus, each "attribute id#value".</summary>
    public List<string> Shuxing;
}
