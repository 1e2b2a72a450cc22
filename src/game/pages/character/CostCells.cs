namespace Kestmoor.Game;

/// <summary>The cells in which the character pages show what an action costs, one item each.</summary>
public static class CostCells
{
    /// <summary>Shows "id#count" texts, one a cell, and hides the cells left over.</summary>
    public static void ShowCosts(this Node layout, IEnumerable<string> costs) =>
        layout.FillRows(costs, (cell, cost) => ItemSlots.In(cell).Show(cost));
}
