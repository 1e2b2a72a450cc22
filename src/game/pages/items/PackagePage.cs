namespace Kestmoor.Game;

/// <summary>
/// The bag: numbered pages of 8 by 10 cells. Items are dragged to another place, or over a tab onto another page; a stone
/// dropped on a piece refines it. A tap opens the item's tip with what can be done with it.
/// </summary>
public sealed partial class PackagePage : ScriptComponent, PackageInterface
{
    public const int cellXCount = 8, cellYCount = 10;
    private const int PooledSlots = 20;

    /// <summary>Stone -> how many a strengthening takes, by the piece's strengthening level.</summary>
    public static readonly Dictionary<int, Dictionary<int, int>> equipStrengthUpList = [];

    /// <summary>The row of each plus level, which names the stone that raises it.</summary>
    public static readonly Dictionary<int, PlanTable.Additional> PlusCnfMap = [];

    /// <summary>
    /// Whether the grids lie in the world rather than on the screen. Nothing reads it: a node knows its own space, and
    /// mapping the pointer into it needs no word from the page.
    /// </summary>
    public static bool worldCanvas;

    /// <summary>The page shown. It outlasts the panel.</summary>
    public static int curPageIndex;

    private static Node? lastOn;
    private static LogicSer.Item? lastEnterItem;
    private static LogicSer.Item? DragItem;

    // A change that arrives while a piece is dragged redraws the page once the piece is dropped, so that the drag keeps its slot.
    private bool dragging, redrawAfterDrag;

    private readonly Dictionary<Node, Cell> ChildXY = [];
    private readonly Dictionary<Cell, Node> XYChild = [];
    private readonly List<EquipSuitSlot> recycleQueue = [];
    private Grid layout = null!;
    private Node equipContent = null!;
    private InfinityScrollView btnIndexView = null!;
    private Button sortBtn = null!;
    private Image sortCd = null!;

    public void FlashCurPage()
    {
        var list = new List<LogicSer.Item>();
        ServerData.AllPackageItem(item =>
        {
            if (item.PackSlot == curPageIndex)
                list.Add(item);
        });
        loadPackContent(list);
    }

    /// <summary>Makes a tab for each bag page, marks the one shown, and draws it.</summary>
    public void RegisterIndexBtn()
    {
        lastOn = null;
        GridPages.BuildTabs(btnIndexView, ServerData.roleInfo.Package.PackSize, () => curPageIndex, ShowPage, on => lastOn = on);
        FlashCurPage();
    }

    /// <summary>During a drag, resting on a tab shows its page.</summary>
    public void setIndexBtnEvent()
    {
        foreach (var tab in GridPages.Tabs(btnIndexView))
            tab.OnEvent(PointerKind.Enter, _ => ShowPage(tab.Name.FindDigit(), Utils.Find(tab, "on")));
    }

    public void cancelIndexBtnEvent()
    {
        foreach (var tab in btnIndexView.content.Children)
            tab.EventCancel(PointerKind.Enter);
    }

    public void loadPackContent(List<LogicSer.Item> list) => GridPages.Fill(recycleQueue, list, NewSlot, (slot, item, _) =>
    {
        slot.OnClick = () => ItemEventSlotClickEvent(item, slot);
        slot.OnBeginDrag = () => BeginDrag(slot);
        slot.OnEndDrag = () => EndDrag(slot);
        slot.OnPointEnter = () => lastEnterItem = item;

        // A piece that the pointer has left is no longer the target of a drop: a stone carried across a piece to an empty
        // cell is moved there, not spent on the piece it passed.
        slot.OnPointExit = () =>
        {
            if (lastEnterItem == item)
                lastEnterItem = null;
        };
    });

    protected override void OnCreate()
    {
        // Both stone lookups are static and filled by the indexer: a page made again fills them again, and a level or a stone
        // that the tables named twice keeps its last row, where adding it once more would stop the bag from opening at all.
        foreach (var row in ConfigManager.GetConfigList<PlanTable.Additional>()!)
            PlusCnfMap[row.Level] = row;
        worldCanvas = !Node.IsOnScreen();
        layout = this.Find<Grid>("itemContent/Content");
        BuildGrid(layout, cellXCount, cellYCount, ChildXY, XYChild);
        foreach (var row in ConfigManager.GetConfigList<PlanTable.EquipStrengthUp>()!)
        {
            var fields = row.NeedItem.Split('#');
            if (!equipStrengthUpList.TryGetValue(row.Level, out var stones))
                equipStrengthUpList[row.Level] = stones = [];
            stones[Extend.CompactField<int>(fields[0])] = Extend.CompactField<int>(fields.ElementAtOrDefault(1));
        }

        equipContent = this.CFind("itemContent/slotContent");
        btnIndexView = this.Find<InfinityScrollView>("listOfPack");
        for (var i = 0; i < PooledSlots; i++)
            recycleQueue.Add(NewSlot());

        sortBtn = this.Find<Button>("btnGroup/sortBtn");
        sortCd = this.Find<Image>("btnGroup/sortBtn/cd");
        sortCd.FillAmount = 0;
        sortBtn.Node.Btn(Sort);
        this.CFind("btnGroup/sellBtn").Btn(() => SecondPage.OpenSecondPage(SecondPage.PageType.AutoSellPage));
        EventManager.Add(EventManager.EType.ItemChangeChange, () =>
        {
            if (dragging)
                redrawAfterDrag = true;
            else if (Node.ActiveInScene)
                FlashCurPage();
        });
    }

    protected override void OnShow() => RegisterIndexBtn();

    /// <summary>Names each cell of a grid after its column and row, and enters it in both maps.</summary>
    internal static void BuildGrid(Grid grid, int columns, int rows, Dictionary<Node, Cell> childXY, Dictionary<Cell, Node> xyChild)
    {
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                var place = new Cell(x, y);
                grid.Node.ReloadViewListWithOldChild(x + columns * y, cell =>
                {
                    cell.Name = $"({place.X}, {place.Y})";
                    childXY[cell] = place;
                    xyChild[place] = cell;
                });
            }
        }
    }

    private EquipSuitSlot NewSlot() =>
        GridPages.NewSlot(equipContent, this, layout, ChildXY, XYChild, SlotType.Package, new Cell(cellXCount, cellYCount));

    private void ShowPage(int page, Node on)
    {
        if (lastOn is not null)
            lastOn.Active = false;
        on.Parent?.Get<Toggle>()?.SetSilently(true);
        on.Active = true;
        lastOn = on;
        curPageIndex = page;
        FlashCurPage();
    }

    private void BeginDrag(EquipSuitSlot slot)
    {
        recycleQueue.Remove(slot);
        DragItem = slot.thisItem;
        dragging = true;
        lastEnterItem = null;
        slot.Node.SiblingIndex = 0;
        setIndexBtnEvent();
    }

    private void EndDrag(EquipSuitSlot slot)
    {
        cancelIndexBtnEvent();
        recycleQueue.Add(slot);

        // A drag that was lost, or whose page closed under it, spends no stone: the player never let it go over the piece.
        if (!slot.dropCancelled && lastEnterItem is { } target && target != DragItem && target.IsEquip() && !target.CreateDiamondUse && DragItem is { } dragged)
            CheckStrengthMaterial(target, slot, dragged);
        else
            slot.SetEquipStarAxis(curPageIndex);

        dragging = false;
        if (redrawAfterDrag && Node.ActiveInScene)
            FlashCurPage();
        redrawAfterDrag = false;
    }
}
