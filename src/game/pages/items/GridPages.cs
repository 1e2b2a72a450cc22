using System.Globalization;
using MyTween;

namespace Kestmoor.Game;

/// <summary>What the pages with item grids share: numbered tabs, a pool of item rectangles, and a sort that then rests.</summary>
internal static class GridPages
{
    private const float SortRestSeconds = 5;

    /// <summary>
    /// Lists a tab for each page, named "item_" and its index by the list; a tab that comes into view shows its "on" mark only
    /// for the page shown, and hands that mark to <paramref name="marked"/>. No pages give no tabs.
    /// </summary>
    public static void BuildTabs(InfinityScrollView view, int pages, Func<int> shown, Action<int, Node> choose, Action<Node> marked)
    {
        view.OnFill = (tab, page) =>
        {
            tab.Find<Label>("Text").Text = string.Format(CultureInfo.InvariantCulture, "{0}", page + 1);
            var on = Utils.Find(tab, "on");
            tab.Get<Toggle>()?.SetSilently(page == shown());
            on.Active = page == shown();
            if (on.Active)
                marked(on);
            tab.Btn(() => choose(page, on), needAnimation: false);
        };
        view.Setup(pages);
    }

    /// <summary>The tabs that are in the list now, the template left out.</summary>
    public static IEnumerable<Node> Tabs(InfinityScrollView view) => view.content.Children.Where(tab => tab.Active);

    /// <summary>Makes a hidden rectangle on a page's grid of <paramref name="size"/> columns and rows.</summary>
    public static EquipSuitSlot NewSlot(
        Node parent, PackageInterface page, Grid grid, Dictionary<Node, Cell> childXY, Dictionary<Cell, Node> xyChild, SlotType type, Cell size)
    {
        var node = ResourcesLoader.LoadPrefab("item/equipMaskSlot")!.Clone(parent);
        node.Active = false;
        return node.GetComponent<EquipSuitSlot>()!.SetInitVal(page, grid, childXY, xyChild, type).SetCellOfXY(size.X, size.Y);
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
            shade.FillTo(0, SortRestSeconds).Eased(Ease.EaseType.Liner).OnComplete(() => button.Enabled = true);
            apply(reply.List);
        });
}
