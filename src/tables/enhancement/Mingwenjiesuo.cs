namespace PlanTable;

/// <summary>The one row of fate rune costs, each "item id#count".</summary>
public sealed class Mingwenjiesuo : ConfigBase
{
    /// <summary>Unlocking the first slot; the n-th costs n times as much.</summary>
    public string Mingyunshi;

    /// <summary>Keeping the first locked slot through a reset; the n-th costs n times as much.</summary>
    public string MySuo;

    /// <summary>A reset of all runes, whatever is locked.</summary>
    public string Mychongzhi;
}
