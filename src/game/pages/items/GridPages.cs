using System.Globalization;

namespace Kestmoor.Game;

/// <summary>What the pages with item grids share: numbered tabs, a pool of item rectangles, and a sort that then rests.</summary>
internal static class GridPages
{
    private const float SortRestSeconds = 5;

    /// <summary>Makes a tab named "item_" and its index for each page, and returns the "on" mark of the page shown.</summary>
    public static Node? BuildTabs(Node row, int pages, int shown, Action<int, Node> choose)
    {
        Node? shownOn = null;
        for (var index = 0; index < Math.Max(1, pages); index++)
        {
            var page = index;
            row.ReloadViewListWithOldChild(index, tab =>
            {
                tab.Name = $"item_{page}";
                tab.Find<Label>("Text").Text = string.Format(CultureInfo.InvariantCulture, "{0}", page + 1);
                var on = Utils.Find(tab, "on");
                on.Active = page == shown;
                if (on.Active)
                    shownOn = on;
                tab.Btn(() => choose(page, on), needAnimation: false);
            });
        }

        return shownOn;
    }

    /// <summary>Makes a hidden rectangle on a page's grid.</summary>
    public static EquipSuitSlot NewSlot(
        Node parent, PackageInterface page, Grid grid, Dictionary<Node, Cell> childXY, Dictionary<Cell, Node> xyChild, SlotType type)
    {
        var node = ResourcesLoader.LoadPrefab("item/equipMaskSlot")!.Clone(parent);
        node.Active = false;
        var (columns, rows) = grid.Columns > 0 ? (grid.Columns, childXY.Count / grid.Columns) : (0, 0);
        return node.GetComponent<EquipSuitSlot>()!.SetInitVal(page, grid, childXY, xyChild, type).SetCellOfXY(columns, rows);
    }

    /// <summary>
    /// Shows the items with rectangles from the pool, making more when it runs short, and hides those left over. Each shown
    /// rectangle is handed to <paramref name="hook"/> with its item and index, to set what it does.
    /// </summary>
    public static void Fill(List<EquipSuitSlot> pool, IEnumerable<LogicSer.Item> items, Func<EquipSuitSlot> make, Action<EquipSuitSlot, LogicSer.Item, int> hook)
    {
        var spare = new Queue<EquipSuitSlot>(pool);
        pool.Clear();
        foreach (var (index, item) in items.Index())
        {
            var slot = spare.Count > 0 ? spare.Dequeue() : make();
            slot.Node.Active = true;
            pool.Add(slot);
            slot.SetItemBean(item);
            hook(slot, item, index);
        }

        foreach (var slot in spare)
        {
            slot.Node.Active = false;
            pool.Add(slot);
        }
    }

    /// <summary>Asks the server to lay out a page anew; on its answer the button rests for five seconds, its shade running down.</summary>
    public static void Sort(SlotType container, int page, Button button, Image shade, Action<List<LogicSer.Item>> apply) =>
        LogicService.Net.SendAndListen<ReqSortPackage, ResSortPackage>(MsgId.SortPackage, request =>
        {
            request.Index = page;
            request.Tp = container;
        }, reply =>
        {
            button.Enabled = false;
            shade.FillAmount = 1;
            shade.FillTo(0, SortRestSeconds).OnComplete(() => button.Enabled = true);
            apply(reply.List);
        });
}
