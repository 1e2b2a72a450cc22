/*
 * Draws the chosen set into fixed cells and handles taps on them. Show finds the cells through
 * load, remembers the set for OnShow and calls Flash, which picks a cell for each piece and leaves
 * its look and tap handler to FillPiece. Tap then either takes a collected piece back or puts a
 * bag item in; the replies change ServerData.ResEquipCollectionInfo first and redraw from it
 * afterwards. Flash relies on load having run, so the first drawing has to come through Show.
 */
namespace Kestmoor.Game;

/// <summary>The pieces of one collection set, each in the cell of the position that it is worn at.</summary>
public sealed class EquipCollectionSlot : ScriptComponent
{
    private static readonly Dictionary<EquipIndex, Node> equipIndexMap = [];

    private static readonly (EquipIndex Index, string Path)[] cells =
    [
        (EquipIndex.Pet, "pet/itemPage"), (EquipIndex.Het, "helmat/itemPage"), (EquipIndex.WeaponMainHand, "weapon1/itemPage"),
        (EquipIndex.Cloth, "cloth/itemPage"), (EquipIndex.WeaponSecondHand, "weapon2/itemPage"),
        (EquipIndex.NeckLace, "necklace/itemPage"), (EquipIndex.RingLeft, "ring/itemPage"), (EquipIndex.Hand, "hand/itemPage"),
        (EquipIndex.Shoes, "shoes/itemPage"), (EquipIndex.LegArm, "leg/itemPage"),
    ];

    /// <summary>
    /// Takes a weapon piece whose wearing positions are all used by earlier pieces of the set.
    /// </summary>
    private Node shieldIndex = null!;
    private bool init;
    /// <summary>
    /// Null until the first Show, so coming into view before a set is chosen draws nothing.
    /// </summary>
    private Action? enableEvent;

    protected override void OnShow() => enableEvent?.Invoke();

    /// <summary>Shows a set, and shows it again each time the panel comes back into view.</summary>
    public void Show(EquipShow set, LogicSer.EquipCollection? collection)
    {
        load();
        // Keeps the set but looks its collection up again at each redraw, since the entry passed
        // in may have been replaced by then.
        enableEvent = () => Flash(set, ServerData.ResEquipCollectionInfo.CollectionInfo.GetValueOrDefault(set.Id));
        Flash(set, collection);
    }

    /// <summary>Draws the set's pieces: those collected in colour, the others grey.</summary>
    public void Flash(EquipShow set, LogicSer.EquipCollection? collection)
    {
        var used = new HashSet<EquipIndex>();
        foreach (var itemId in set.EquipNeeds)
        {
            var positions = ((EquipType)Extend.GetItemType(itemId)).getItemWearingIndex();
            // With every position used, FirstOrDefault gives the enum's default value, which the
            // next test takes to be NoneEquip. Two pieces that share a list of two positions get
            // the first and then the second.
            var free = positions.FirstOrDefault(index => !used.Contains(index));
            Node? cell;
            if (free != EquipIndex.NoneEquip)
            {
                used.Add(free);
                // A position missing from the cells table, such as RingRight, gives null here; the
                // piece is then skipped without an error, though its position counts as used.
                cell = equipIndexMap.GetValueOrDefault(free);
            }
            else if (positions.LastOrDefault() is EquipIndex.WeaponMainHand or EquipIndex.WeaponSecondHand)
            {
                // If the main hand is a piece's only position and an earlier piece took it, the
                // piece lands here.
                cell = shieldIndex;
            }
            else
            {
                // A piece with no place ends the drawing: the cells drawn so far stay, and the log names the piece.
                EngineLog.Error($"非装备  {itemId}");
                return;
            }

            if (cell is not null)
                FillPiece(cell, set, itemId, collection);
        }
    }

    private void load()
    {
        if (init)
            return;
        foreach (var (index, path) in cells)
            equipIndexMap[index] = this.CFind(path);
        shieldIndex = this.CFind("shield/itemPage");
        init = true;
    }

    private void FillPiece(Node cell, EquipShow set, int itemId, LogicSer.EquipCollection? collection)
    {
        var slot = ItemSlots.In(cell);
        // Cells are reused from set to set, so the dot of an earlier drawing has to go first.
        slot.Node.SetRedDotOff();
        var candidates = EquipCollection.CandidatesOf(itemId, collection);
        // Null when the set has no entry, the entry has no list, or the list lacks this id; all
        // three count as not collected.
        var collected = collection?.ItemNameList?.GetValueOrDefault(itemId);
        if (collected is not null)
            slot.Show(collected);
        else
            slot.Show(itemId, 1);
        slot.SetSize().ShowNameText(false);
        if (candidates.Count > 0)
            slot.Node.SetOnRedDot();
        if (collected is not null)
            slot.SetWhite();
        else
            slot.SetBlack();
        // The handler keeps the collected piece and the candidates of this drawing, so a change to
        // either needs another Flash before the next tap.
        slot.Node.Btn(() => Tap(set, itemId, collected, candidates));
    }

    private void Tap(EquipShow set, int itemId, LogicSer.Item? collected, List<LogicSer.Item> candidates)
    {
        // Stands before both branches, so a role below the set's level can neither put a piece in
        // nor take one back; a level equal to LevelNeed passes.
        if (ServerData.GetRoleLv() < set.LevelNeed)
        {
            ExtentOfTips.Fly("等级不足，无法加入收集");
            return;
        }

        var net = LogicService.Net;
        // A collected piece only offers to be taken back, even when the bag holds a better one;
        // that one can go in after the cell is empty.
        if (collected is not null)
        {
            collected.OpenDialog().AddBtnEvent(() => net.SendAndListen<ReqTakeBackCollectionEquip, ResTakeBackCollectionEquip>(
                MsgId.TakeBackCollectionEquip, request =>
                {
                    request.CnfId = set.Id;
                    request.ItemId = itemId;
                }, _ =>
                {
                    var entry = ServerData.ResEquipCollectionInfo.CollectionInfo.GetValueOrDefault(set.Id);
                    // Removed before Flash, which would otherwise draw the piece as still
                    // collected.
                    entry?.ItemNameList?.Remove(itemId);
                    Flash(set, entry);
                    RefreshTotal();
                }), "取回");
            return;
        }

        if (candidates.Count == 0)
            return;
        var ordered = candidates.OrderByDescending(Extend.ItemPoint).ToList();
        TipsManager.GetInstance().ItemShowFunctionWin(ordered, "选择投入的装备", chosen =>
            net.SendAndListen<ReqPutEquipOn, ResPutEquipOn>(MsgId.PutEquipOn, request =>
            {
                // The unique id picks one item out of several that share the same item id.
                request.ItemUid = chosen.ItemUUID;
                request.CnfId = set.Id;
            }, reply =>
            {
                // A reply without an entry is stored as an empty one, which replaces whatever was
                // held for the set.
                ServerData.ResEquipCollectionInfo.CollectionInfo[set.Id] = reply.NewCnf ?? new();
                // This reply brings the new total with it, so no RefreshTotal is needed as it is
                // after taking a piece back.
                ServerData.ResEquipCollectionInfo.Attribute = reply.Attribute;
                Show(set, reply.NewCnf);
            }));
    }

    // A piece taken back no longer counts towards the total, which only the server can work out.
    private static void RefreshTotal() => LogicService.Net.SendAndListen<ReqEquipCollectionInfo, ResEquipCollectionInfo>(
        MsgId.EquipCollectionInfo, reply => ServerData.ResEquipCollectionInfo.Attribute = reply.Attribute, needWait: false);
}
