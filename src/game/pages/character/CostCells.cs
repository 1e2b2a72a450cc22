namespace Kestmoor.Game;

/// <summary>The cells in which the character pages show what an action costs, one item each.</summary>
public static class CostCells
{
    /// <summary>Returns the item slot of a cell, which is made from the slot template the first time.</summary>
    public static ItemSlot SlotIn(Node cell) =>
        (cell.Children.FirstOrDefault(child => child.Get<ItemSlot>() is not null) ?? ResourcesLoader.getItemSlotPrefab()!.Clone(cell))
        .Get<ItemSlot>()!;

    /// <summary>Shows "id#count" texts, one a cell, and hides the cells left over.</summary>
    public static void ShowCosts(this Node layout, IEnumerable<string> costs) =>
        layout.FillRows(costs, (cell, cost) => SlotIn(cell).Show(cost));
}
