namespace Kestmoor.Game;

/// <summary>
/// Synthesis. Items tapped in the bag list go into a box of 5 by 4 cells, one unit of a stack at a time, and the box is sent
/// as one input set, from which the server infers the recipe. The recipe list picks the inputs from the bag by itself.
/// </summary>
public sealed partial class CombinePage : ScriptComponent, PackageInterface
{
    public const int cellXCount = 5, cellYCount = 4;
    private const int PooledSlots = 10;

    /// <summary>What lies in the box: copies of bag items, a unit of a stack each, placed on the box's cells.</summary>
    public static readonly List<LogicSer.Item> combineList = [];

    // The cells belong to this page object's grid, so they are kept with it: another object of the page builds its own.
    private readonly Dictionary<Node, Cell> ChildXY = [];
    private readonly Dictionary<Cell, Node> XYChild = [];
    private readonly List<EquipSuitSlot> recycleQueue = [];
    private Grid layout = null!;
    private Node equipContent = null!;
    private InfinityScrollView packageContent = null!;
    private Routine? thread;

    /// <summary>Draws the box anew, stopping a drawing that is under way.</summary>
    public void FlashCurPage()
    {
        thread?.Stop();
        thread = UIManager.instance.Run(loadContent(combineList));
    }

    /// <summary>Hides the box's rectangles, and lays out the entries a frame later with rectangles from the pool.</summary>
    public IEnumerator loadContent(List<LogicSer.Item> list)
    {
        // Hidden at once, so that none of a drawing that is stopped during its wait can stay on the grid.
        foreach (var slot in recycleQueue)
            slot.Node.Active = false;
        yield return null;
        GridPages.Fill(recycleQueue, list.ToList(), NewSlot, (slot, entry, index) =>
        {
            slot.OnClick = () => entry.OpenDialog().AddBtnEvent(() =>
            {
                combineList.RemoveAt(index);
                FlashCurPage();
            }, "取出");
            slot.OnBeginDrag = () => slot.Node.SiblingIndex = 0;
            slot.OnEndDrag = () => slot.SetEquipStarAxis(-1);
            slot.OnPointEnter = slot.OnPointExit = null;
        });
    }

    public void ShowListEquip() => ItemRows.Show(packageContent, () => ServerData.roleInfo.Package.Items, AddToBox);

    protected override void OnCreate()
    {
        PackagePage.worldCanvas = !Node.IsOnScreen();
        packageContent = this.Find<InfinityScrollView>("package");
        layout = this.Find<Grid>("combineContent/Content");
        PackagePage.BuildGrid(layout, cellXCount, cellYCount, ChildXY, XYChild);
        equipContent = this.CFind("combineContent/slotContent");
        for (var i = 0; i < PooledSlots; i++)
            recycleQueue.Add(NewSlot());

        this.CFind("btnCombine").Btn(CombineBox);
        var recipes = this.CFind("CombineList");
        this.CFind("btnAllCombine").Btn(() => recipes.Active = true);
        Utils.Find(recipes, "bg").Btn(() => recipes.Active = false);
        Utils.Find(recipes, "frame/hide").Btn(() => recipes.Active = false);
        BindRecipeTabs(recipes);
    }

    protected override void OnShow() => Restart();

    /// <summary>Empties the box, and shows it and the bag as they are now.</summary>
    private void Restart()
    {
        combineList.Clear();
        FlashCurPage();
        ShowListEquip();
    }

    private EquipSuitSlot NewSlot() =>
        GridPages.NewSlot(equipContent, this, layout, ChildXY, XYChild, SlotType.CombineBox, new Cell(cellXCount, cellYCount));

    private void AddToBox(LogicSer.Item item)
    {
        var inBox = combineList.Where(entry => entry.ItemUUID == item.ItemUUID).Sum(entry => entry.Count);
        if (item.Count >= 2 ? inBox >= item.Count : inBox > 0)
            return;
        var entry = Serializer.Proto.DeppCopy(item)!;
        if (item.Count >= 2)
            entry.Count = 1;
        if (!Utils.TryToInsert(new Cell(cellXCount, cellYCount), combineList, entry))
        {
            "合成列表已满".Fly();
            return;
        }

        FlashCurPage();
    }

    /// <summary>Sends everything in the box as one set; units of one stack add up under its uid.</summary>
    private void CombineBox()
    {
        var set = new EquipCombine();
        foreach (var entry in combineList)
            set.ItemList[entry.ItemUUID] = set.ItemList.GetValueOrDefault(entry.ItemUUID) + (int)entry.Count;
        Send([set]);
    }

    private void Send(List<EquipCombine> sets, Action? done = null) =>
        LogicService.Net.SendAndListen<ReqEquipCombine, ResEquipCombine>(MsgId.EquipCombine, request => request.EquipCombines = sets, _ =>
        {
            done?.Invoke();
            Restart();
        });
}
