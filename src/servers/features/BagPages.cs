namespace Kestmoor.Servers;

/// <summary>Laying out the bag's and the storage's pages: moving a piece, sorting a page, locking a piece.</summary>
public sealed class BagPages : Feature
{
    private const int StorageColumns = 8, StorageRows = 8;

    /// <summary>The storage's pages of cells.</summary>
    public static Grid StorageGrid(Player player) =>
        new(StorageColumns, StorageRows, player.Info.Package.StorageSize, player.State<StoredItems>().Items);

    /// <summary>A place that is taken or off the grid is no refusal: the client puts the piece back.</summary>
    [Handler]
    public ResMoveItem Move(Player player, ReqMoveItem request)
    {
        var grid = GridOf(player, request.Tp);
        var item = grid.Items.Find(item => item.ItemUUID == request.ItemUid) ?? throw new Refusal("没有这件物品");
        var (x, y) = (request.StartAxis?.X ?? 0, request.StartAxis?.Y ?? 0);
        if (!grid.Fits(item, request.PackIndex, x, y))
            return new() { CanSet = false };

        item.PackSlot = request.PackIndex;
        item.StartAxis = new() { X = x, Y = y };
        return new() { CanSet = true };
    }

    /// <summary>
    /// Lays a page out anew, the largest and the best first, with the stacks of one kind of goods on it poured into one. A page
    /// that would not fit so keeps its places.
    /// </summary>
    [Handler]
    public ResSortPackage Sort(Player player, ReqSortPackage request)
    {
        var grid = GridOf(player, request.Tp);
        Refusal.Unless(request.Index >= 0 && request.Index < grid.Pages, "没有这一页");
        var page = grid.Items.FindAll(item => item.PackSlot == request.Index);
        MergeStacks(grid.Items, page);
        var sorted = page.OrderByDescending(item => item.SizeRect!.X * item.SizeRect.Y).ThenByDescending(ItemOrder.Point).ToList();
        var laid = new Grid(grid.Columns, grid.Rows, 1, []);
        var places = new List<(int X, int Y)>();
        foreach (var item in sorted)
        {
            var copy = Proto.DeppCopy(item);
            if (!laid.TryAdd(copy))
                return new() { List = page };
            places.Add((copy.StartAxis!.X, copy.StartAxis.Y));
        }

        foreach (var (item, (x, y)) in sorted.Zip(places))
            item.StartAxis = new() { X = x, Y = y };
        grid.Items.RemoveAll(sorted.Contains);
        grid.Items.InsertRange(0, sorted);
        return new() { List = sorted };
    }

    [Handler]
    public ResEquipSetLock Lock(Player player, ReqEquipSetLock request)
    {
        player.Bag.Get(request.Uid).Locked = request.Lock;
        return new();
    }

    /// <summary>
    /// Storing a stack never adds it to one stored before, since the client keeps what it stores as an entry of its own; a sort
    /// replaces the client's whole page, so it is where such stacks join, into the first of them. Only the page's own stacks
    /// join, as the client keeps its other pages.
    /// </summary>
    private static void MergeStacks(List<LogicSer.Item> items, List<LogicSer.Item> page)
    {
        foreach (var stacks in page.Where(item => !item.ItemType.IsEquipment()).GroupBy(item => item.ItemId).ToList())
        {
            var kept = stacks.First();
            foreach (var other in stacks.Skip(1))
            {
                kept.Count += other.Count;
                items.Remove(other);
                page.Remove(other);
            }
        }
    }

    private static Grid GridOf(Player player, SlotType container) => container switch
    {
        SlotType.Package => player.Bag.Grid,
        SlotType.Storage => StorageGrid(player),
        _ => throw new Refusal("不能在这里摆放"),
    };
}
