/*
 * Fills a tip window with a scrolling grid of items: the list is cut into rows once, and the
 * scroll view then fills each row by its index through a callback, which also lets the caller set
 * up every slot shown.
 */
namespace Kestmoor.Game;

public sealed partial class TipsNode
{
    private const int SlotsInRow = 6;
    private const int SlotSize = 90;
    private const int ListGap = 12;
    private const int ListBottom = -143;

    // Tall enough for two whole rows of slots, each with a name of two lines.
    private static readonly Vector2 itemWindowSize = new(584, 481);
    private static readonly Vector2 topPosition = new(0, 113);
    private static readonly Vector2 msgSizeSmall = new(500, 150);

    /// <param name="onSlot">Called whenever a slot has been given an item.</param>
    internal TipsNode ShowItems(List<LogicSer.Item>? items, string line, Action<ItemSlot, LogicSer.Item> onSlot)
    {
        ShowWindow(itemWindowSize, line, topPosition, msgSizeSmall, Align.Top);
        // Eight items left after the filter give rows of six and two; null gives none.
        var rows = (items ?? []).Where(item => item.ChangeType != ChangeType.Del).Chunk(SlotsInRow).ToList();
        Show(itemWin);
        // Needs the message set first, since the list starts below its text.
        PlaceList(rows.Count);
        itemLayOut.OnFill = (row, index) => FillRow(row, rows[index], onSlot);
        itemLayOut.Setup(rows.Count);
        itemLayOut.scrollRect.Progress = Vector2.UnitY;
        itemLayOut.InternalReload();
        return this;
    }

    private static void FillRow(Node row, LogicSer.Item[] items, Action<ItemSlot, LogicSer.Item> onSlot)
    {
        foreach (var (index, cell) in row.Children.Index())
        {
            // Set both ways because row nodes are reused: two items hide the cells from index 2
            // on.
            cell.Active = index < items.Length;
            if (cell.Active)
                onSlot(cell.GetComponent<ItemSlot>()!.Show(items[index]).SetSize(SlotSize, SlotSize), items[index]);
        }
    }

    /// <summary>Centres the rows between the message and the buttons.</summary>
    private void PlaceList(int rows)
    {
        var top = topPosition.Y + msgLine.TextRect.Min.Y - ListGap;
        // With top at 101 there is room for 244: two rows of 100 take 200, three are capped and
        // scroll.
        itemLayOut.Node.Height = Math.Min(top - ListBottom, rows * itemLayOut.itemSize);
        itemLayOut.Node.Position = new Vector2(0, (top + ListBottom) / 2);
    }
}
