/*
 * Keeps the storage page in step with ServerData, which holds the stored items, the bag and the
 * temporary storage. Showing the page builds the tabs, lays the items whose PackSlot equals
 * curPageIndex into pooled slots, and fills the bag list. A move between storage and bag is sent
 * to the server first; the local lists change only in the reply handler, which then redraws from
 * them. OnCreate must have run before any drawing, since it finds the views and builds the grid
 * that the slots are given.
 */
namespace Kestmoor.Game;

/// <summary>
/// The storage: numbered pages of 8 by 8 cells beside the whole bag. A tap in the bag stores an item, a tap on a stored one
/// takes it out, and a drag moves it within its page. It also opens the mass storages and the temporary storage.
/// </summary>
public sealed class StoragePackage : ScriptComponent, PackageInterface
{
    public const int cellXCount = 8, cellYCount = 8;
    private const int PooledSlots = 20;

    // The cells belong to this page object's grid, so they are kept with it: another object of the page builds its own.
    private readonly Dictionary<Node, Cell> ChildXY = [];
    /// <summary>
    /// The reverse of ChildXY. Both maps go to BuildGrid first and then to every slot, so they must
    /// stay the same two objects.
    /// </summary>
    private readonly Dictionary<Cell, Node> XYChild = [];
    /// <summary>
    /// The slots that Fill lays items into. It starts with PooledSlots of them, and Fill is also
    /// handed NewSlot to make more.
    /// </summary>
    private readonly List<EquipSuitSlot> recycleQueue = [];
    private Grid layout = null!;
    private Node equipContent = null!;
    private InfinityScrollView btnIndexView = null!;
    private InfinityScrollView packageContent = null!;
    private Toggle fastToggle = null!;
    private InfinityScrollView tmpStorageScroll = null!;
    private Button sortBtn = null!;
    private Image sortCd = null!;
    /// <summary>
    /// The mark of the tab now lit, kept so that the next tap can put it out.
    /// </summary>
    private Node? lastOn;

    public static StoragePackage? instance { get; private set; }

    /// <summary>The storage page shown. It outlasts the page, and follows an item that is put in.</summary>
    public static int curPageIndex { get; private set; }

    /// <summary>Makes a tab for each storage page and draws the one shown.</summary>
    public void Show()
    {
        // The tabs are about to be built again, so the mark remembered from the last build is
        // dropped; BuildTabs hands back the current one through its last callback.
        lastOn = null;
        GridPages.BuildTabs(btnIndexView, ServerData.roleInfo.Package.StorageSize, () => curPageIndex, (page, on) =>
        {
            // The old mark goes out before the new one lights. Tapping the tab already shown makes
            // both the same node, and this order leaves it lit.
            lastOn?.Active = false;
            (on.Active, lastOn, curPageIndex) = (true, on, page);
            FlashCurPage();
        }, on => lastOn = on);
        FlashCurPage();
    }

    public void FlashCurPage() => loadStoragePackContent(ServerData.storage.FindAll(item => item.PackSlot == curPageIndex));

    public void loadStoragePackContent(List<LogicSer.Item> list) => GridPages.Fill(recycleQueue, list, NewSlot, (slot, item, _) =>
    {
        // Slots are reused for other items, so the handlers are set on each fill; a handler left
        // from an earlier fill would act on the item shown then.
        slot.OnClick = () => Tapped(item, slot);
        slot.OnBeginDrag = () => slot.Node.SiblingIndex = 0;
        slot.OnEndDrag = () => slot.SetEquipStarAxis(-1);
        slot.OnPointEnter = slot.OnPointExit = null;
    });

    public void ShowStoragePackage() => ItemRows.Show(packageContent, () => ServerData.roleInfo.Package.Items, PutIn);

    public void ShowTmpList() => ItemRows.Show(tmpStorageScroll, Waiting, TakeOutOfWaiting);

    protected override void OnCreate()
    {
        instance = this;
        fastToggle = this.Find<Toggle>("Fast");
        PackagePage.worldCanvas = !Node.IsOnScreen();
        packageContent = this.Find<InfinityScrollView>("package");
        layout = this.Find<Grid>("storage/Content");
        // The grid comes before the pooled slots, because NewSlot passes on the layout, both maps
        // and equipContent.
        PackagePage.BuildGrid(layout, cellXCount, cellYCount, ChildXY, XYChild);
        equipContent = this.CFind("storage/t1");
        btnIndexView = this.Find<InfinityScrollView>("storage/btnList");
        for (var i = 0; i < PooledSlots; i++)
            recycleQueue.Add(NewSlot());

        sortBtn = this.Find<Button>("storage/sortBtn");
        sortCd = this.Find<Image>("storage/sortBtn/cd");
        sortCd.FillAmount = 0;
        sortBtn.Node.Btn(Sort);
        this.CFind("materialStorage").Btn(() => OpenMass(huge => huge.ShowMaterial()));
        this.CFind("jewryStorage").Btn(() => OpenMass(huge => huge.ShowStone()));
        var waiting = this.CFind("TmpStorage");
        tmpStorageScroll = waiting.Find<InfinityScrollView>("frame/package");
        this.CFind("tmpStorageBtn").Btn(() =>
        {
            // The list is filled at each opening, so it shows what is waiting at that moment.
            waiting.Active = true;
            ShowTmpList();
        });
        Utils.Find(waiting, "bg").Btn(() => waiting.Active = false);
        Utils.Find(waiting, "frame/hide").Btn(() => waiting.Active = false);
    }

    protected override void OnShow()
    {
        Show();
        ShowStoragePackage();
    }

    /// <summary>
    /// Builds a new list, highest ItemPoint first, and leaves the order of TmpStorage itself alone.
    /// </summary>
    private static List<LogicSer.Item> Waiting() =>
        [.. ServerData.roleInfo.Package.TmpStorage.Values.OrderByDescending(item => item.ItemPoint())];

    private static void OpenMass(Action<HugeStorage> show)
    {
        if (SecondPage.OpenSecondPage<HugeStorage>(SecondPage.PageType.HugeStorage) is { } huge)
            show(huge);
    }

    private EquipSuitSlot NewSlot() =>
        GridPages.NewSlot(equipContent, this, layout, ChildXY, XYChild, SlotType.Storage, new Cell(cellXCount, cellYCount));

    private void Tapped(LogicSer.Item item, EquipSuitSlot slot)
    {
        // With the toggle on, one tap takes the item out; otherwise its dialog opens and the
        // button there does it.
        if (fastToggle.IsOn)
            TakeOut(item, slot);
        else
            item.OpenDialog().AddBtnEvent(() => TakeOut(item, slot), "取出");
    }

    private void TakeOut(LogicSer.Item item, EquipSuitSlot slot)
    {
        LogicService.Net.SendAndListen<ReqTakeItemFormStorage, ResTakeItemFormStorage>(
            MsgId.TakeItemFormStorage, request => request.ItemUid = item.ItemUUID, reply =>
            {
                // A reply without a Bean means that nothing moved: the item stays in
                // ServerData.storage and only its slot is reset.
                if (reply.Bean is null)
                {
                    slot.UpdatePosition(null);
                    return;
                }

                ServerData.storage.Remove(item);
                Show();
                ShowStoragePackage();
            });
        // A refusal resets the slot in the same way and leaves the local lists untouched.
        LogicService.Net.ListenMsgIdWait((int)MsgId.TakeItemFormStorage, refused =>
        {
            if (refused)
                slot.UpdatePosition(null);
        });
    }

    private void PutIn(LogicSer.Item item)
    {
        LogicService.Net.SendAndListen<ReqInsertItemToStorage, ResInsertItemToStorage>(
            MsgId.InsertItemToStorage, request => request.ItemUid = item.ItemUUID, reply =>
            {
                if (reply.Bean is { } stored)
                {
                    ServerData.storage.Add(stored);
                    // Set before Show, which draws curPageIndex. If page 0 is shown and the server
                    // puts the item on page 2, the player is taken to page 2 and sees it there.
                    curPageIndex = stored.PackSlot;
                }

                Show();
                ShowStoragePackage();
            });
        LogicService.Net.ListenMsgIdWait((int)MsgId.InsertItemToStorage, refused =>
        {
            if (refused)
                ShowStoragePackage();
        });
    }

    private void TakeOutOfWaiting(LogicSer.Item entry)
    {
        // The request and the reply handler both read this copy, so the uid asked for and the uid
        // and count removed come from one object.
        var copy = Serializer.Proto.DeppCopy(entry)!;
        LogicService.Net.SendAndListen<ReqTmpStorageTakeOut, ResTmpStorageTakeOut>(
            MsgId.TmpStorageTakeOut, request => request.Uid = copy.ItemUUID, _ =>
            {
                ServerData.DelForTmpStorage(copy.ItemUUID, copy.Count);
                Show();
                ShowStoragePackage();
                ShowTmpList();
            });
    }

    private void Sort() => GridPages.Sort(SlotType.Storage, curPageIndex, sortBtn, sortCd, list =>
    {
        // ServerData takes the list first, because FlashCurPage reads ServerData.storage and not
        // the list.
        ServerData.FlashStorageItem(curPageIndex, list);
        FlashCurPage();
    });
}
