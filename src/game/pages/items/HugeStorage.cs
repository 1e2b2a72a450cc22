/*
 * Moves materials and holy stones between the bag and two bulk storages that keep a bare count for
 * each kind. OnCreate sorts the item table into one list per storage and finds the scroll view, so
 * it has to run before ShowMaterial or ShowStone. Both lead to ShowView, which fills each visible
 * row with Kind objects whose buttons send the take and put requests. Replies write the new counts
 * into the role's own dictionary, from which later fills read. PutAll works on the whole list in
 * one request and then fills the view again.
 */
using System.Globalization;

namespace Kestmoor.Game;

/// <summary>A mass storage, of materials or of holy stones: bare counts of each listed kind, each up to a cap.</summary>
public sealed class HugeStorage : ScriptComponent
{
    private static readonly Color grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color green = new(0, 1, 0);
    private static readonly Color red = new(1, 0, 0);

    private readonly List<PlanTable.Item> materialList = [];
    private readonly List<PlanTable.Item> stoneList = [];
    private InfinityScrollView scrollView = null!;

    public void ShowMaterial() => ShowView(materialList, ServerData.roleInfo.Package.MaterialStorage, HugeStorageType.Material);

    public void ShowStone() => ShowView(stoneList, ServerData.roleInfo.Package.StoneStorage, HugeStorageType.HolyStone);

    /// <summary>Shows the kinds two to a row, each with its count against the cap, and binds the buttons to this storage.</summary>
    public void ShowView(List<PlanTable.Item> list, Dictionary<int, int> map, HugeStorageType kind)
    {
        var package = ServerData.roleInfo.Package;
        // Read once per call and captured by the rows and the put-all button, so a storage that
        // grows later shows its new cap at the next ShowView. An unlisted kind gets 0, which
        // leaves no room.
        var cap = kind switch
        {
            HugeStorageType.HolyStone => package.StoneStorageSize,
            HugeStorageType.Material => package.MaterialStorageSize,
            _ => 0,
        };
        this.Find<Label>("title").Text = kind == HugeStorageType.HolyStone ? "宝石仓库" : "材料仓库";
        this.CFind("page/btn").Btn(() => PutAll(list, map, kind, cap));
        scrollView.OnFill = (row, r) =>
        {
            for (var k = 0; k < 2; k++)
            {
                var child = Utils.Find(row, k.ToString(CultureInfo.InvariantCulture));
                // Row r holds entries 2r and 2r + 1. With 5 kinds, row 2 shows entry 4 on the left
                // and hides its right cell, as entry 5 does not exist.
                child.Active = 2 * r + k < list.Count;
                if (child.Active)
                    new Kind(list[2 * r + k], map, kind, cap, child).Bind();
            }
        };
        // The count is halved rounding up, with at least six rows: 13 kinds give 7 rows, while 5
        // give 3, raised to 6.
        scrollView.Setup(Math.Max(6, (list.Count + 1) / 2));
    }

    protected override void OnCreate()
    {
        scrollView = this.Find<InfinityScrollView>("page");
        foreach (var row in ConfigManager.GetConfigList<PlanTable.Item>()!)
        {
            // Rows with any other StorageType land in neither list and so are not offered here.
            if (row.StorageType == 2)
                stoneList.Add(row);
            else if (row.StorageType == 1)
                materialList.Add(row);
        }
    }

    /// <summary>
    /// Adds up the stacks of one item, as a kind may lie in several; none gives 0.
    /// </summary>
    private static long HeldInBag(int itemId) => ServerData.GetItemByItemId(itemId).Sum(item => item.Count);

    private void PutAll(List<PlanTable.Item> list, Dictionary<int, int> map, HugeStorageType kind, int cap)
    {
        var putIn = new List<SimpleItem>();
        foreach (var row in list)
        {
            // A kind missing from the map counts as 0 stored. With a cap of 100, 90 stored and 25
            // in the bag, 10 go in; full kinds and kinds not held are skipped.
            var room = cap - map.GetValueOrDefault(row.Id);
            var total = HeldInBag(row.Id);
            if (room > 0 && total > 0)
                putIn.Add(new SimpleItem { ItemId = row.Id, Count = Math.Min(room, total) });
        }

        if (putIn.Count == 0)
        {
            "没有可存入的道具".Fly();
            return;
        }

        LogicService.Net.SendAndListen<ReqPutItemIntoHugeStorage, ResPutItemIntoHugeStorage>(MsgId.PutItemIntoHugeStorage, request =>
        {
            request.Tp = kind;
            request.PutInItem = putIn;
        }, reply =>
        {
            // The reply's count replaces the stored one instead of being added to it. The refill
            // then makes new Kind objects, which read the updated map.
            foreach (var entry in reply.Items)
                map[entry.ItemId] = (int)entry.Count;
            ShowView(list, map, kind);
        });
    }

    /// <summary>One kind's place in a row, with what was stored when the row was filled, patched by the replies.</summary>
    private sealed class Kind(PlanTable.Item row, Dictionary<int, int> map, HugeStorageType kind, int cap, Node node)
    {
        /// <summary>
        /// A copy taken when the row is filled, so a reply has to update both this and the map.
        /// </summary>
        private int stored = map.GetValueOrDefault(row.Id);
        private ItemSlot slot = null!;

        public void Bind()
        {
            // The callback sets slot, which Redraw shades, so Redraw comes last.
            Utils.Find(node, "itemSlot").ReloadViewListWithOldChild(0, ResourcesLoader.getItemSlotPrefab()!, item =>
                slot = item.GetComponent<ItemSlot>()!.Show(row.Id, 1).SetSize().ClickEventOpenDialog());
            Utils.Find(node, "takeOut").Btn(TakeOut);
            Utils.Find(node, "putIn").Btn(PutIn);
            Redraw();
        }

        private void Redraw()
        {
            var text = node.Find<Label>("Count");
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", stored, cap);
            // Grey for none, green below the cap, red once the cap is reached.
            text.Color = stored == 0 ? grey : stored < cap ? green : red;
            if (stored <= 0)
                slot.SetBlack();
            else
                slot.SetWhite();
        }

        private void TakeOut()
        {
            if (stored <= 0)
            {
                "没有可以取出的道具".Fly();
                return;
            }

            // Passes half the stored count, rounded down, and then all of it: 7 gives 3 and 7. A
            // single one is passed as 1, because 1 / 2 would be 0.
            CountPage.OpenCountPage(n => LogicService.Net.SendAndListen<ReqTakeItemFromHugeStorage, ResTakeItemFromHugeStorage>(
                MsgId.TakeItemFromHugeStorage, request =>
                {
                    request.Tp = kind;
                    request.ItemId = row.Id;
                    request.Count = (int)n;
                }, reply =>
                {
                    map[row.Id] = stored = reply.CurCount;
                    "取出成功".Fly();
                    Redraw();
                }), stored == 1 ? 1 : stored / 2, stored);
        }

        private void PutIn()
        {
            // Room is checked before the bag, so a full storage is reported even when the bag
            // holds none.
            var room = cap - stored;
            if (room <= 0)
            {
                "仓库位置不足".Fly();
                return;
            }

            var total = HeldInBag(row.Id);
            if (total <= 0)
            {
                "没有可存道具".Fly();
                return;
            }

            // The last argument is the smaller of the room and the bag's total, which keeps the
            // request within both: 10 of room and 25 held give 10.
            CountPage.OpenCountPage(n => LogicService.Net.SendAndListen<ReqPutItemIntoHugeStorage, ResPutItemIntoHugeStorage>(
                MsgId.PutItemIntoHugeStorage, request =>
                {
                    request.Tp = kind;
                    request.PutInItem = [new SimpleItem { ItemId = row.Id, Count = n }];
                }, reply =>
                {
                    foreach (var entry in reply.Items)
                        map[entry.ItemId] = stored = (int)entry.Count;
                    "存入成功".Fly();
                    Redraw();
                }), total == 1 ? 1 : total / 2, Math.Min(room, total));
        }
    }
}
