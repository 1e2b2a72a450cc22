using System.Globalization;

namespace Kestmoor.Game;

/// <summary>A list of items eight to a row, at least six rows high, in which a tap on an item does something with it.</summary>
public static class ItemRows
{
    public const int PerRow = 8, LeastRows = 6;

    public static int RowsFor(int count) => Math.Max(LeastRows, (count + PerRow - 1) / PerRow);

    /// <summary>Fills the list from <paramref name="items"/>, which is read again whenever a row comes into view.</summary>
    public static void Show(InfinityScrollView view, Func<IReadOnlyList<LogicSer.Item>> items, Action<LogicSer.Item> tap)
    {
        view.extraContentLength = 15;
        view.itemGap = 5;
        // The rows are made for the items there are now; one that comes later waits for the next fill, and one that has gone
        // leaves its cell empty.
        var count = items().Count;
        view.OnFill = (row, r) =>
        {
            var list = items();
            for (var k = 0; k < PerRow; k++)
            {
                var index = PerRow * r + k;
                Utils.Find(row, k.ToString(CultureInfo.InvariantCulture)).ReloadViewListWithOldChild(0, ResourcesLoader.getItemSlotPrefab()!, node =>
                {
                    if (index >= count || index >= list.Count)
                    {
                        node.Active = false;
                        return;
                    }

                    var item = list[index];
                    node.GetComponent<ItemSlot>()!.Show(item).SetSize();
                    node.Btn(() => tap(item));
                });
            }
        };
        view.Setup(RowsFor(count));
    }
}
