/*
 * Ties the buttons of an item's tip to requests for selling, locking, wearing, learning and using,
 * and sends a stone dropped on a piece to be refined. Local records change when the server's
 * answer arrives, not when the request is sent, and the page is then redrawn where its grid may
 * differ. Selling, learning and using share SendUse; UseItemFlash then repeats on the role's data
 * what a use did. Drops come from EndDrag through CheckStrengthMaterial to Refine.
 */
namespace Kestmoor.Game;

// What a tap on an item offers, and what a stone dropped on a piece does.
public sealed partial class PackagePage
{
    /// <summary>Opens the item's tip: equipment beside what is worn in its place, anything else alone.</summary>
    public void ItemEventSlotClickEvent(LogicSer.Item item, EquipSuitSlot cell)
    {
        // The lock mark is left on the piece while its tip is open, rather than hidden until the next redraw: a locked piece
        // must not look unlocked while the player decides what to do with it.
        var row = extendOfConfig.GetConfigById<PlanTable.Item>(item.ItemId);
        if (item.IsEquip())
        {
            // Worn pieces of the same type follow the tapped one, in order of position: a tapped
            // ring with one worn on each hand opens three pieces.
            var worn = ServerData.roleInfo.Equip.OrderBy(pair => pair.Key).Select(pair => pair.Value).Where(other => other.ItemType == item.ItemType);
            var tip = ItemShow.instance.OpenDialog([item, .. worn])!;
            tip.AddBtnEvent(() => Sell(item, cell), "出售");
            // The label is fixed when the tip opens, but the lock state to send is worked out from
            // the item at the click.
            tip.AddBtnEvent(() => SetLock(item, cell, !item.Locked), item.Locked ? "解锁" : "锁定");
            foreach (var (position, label) in WearButtons(item, row))
                AddPageBtnEvent(item, tip, position, label);
            return;
        }

        Log.Error($"{item.ItemUUID}");
        var panel = ItemShow.instance.OpenDialog(item)!;
        panel.AddBtnEvent(() => Sell(item, cell), "出售");
        // Tested before the shape, so a book is offered for learning even if its row has a shape.
        if (item.ItemType == EquipType.ItemTypeBook)
        {
            panel.AddBtnEvent(() => Learn(item), "学习");
        }
        else if (!string.IsNullOrEmpty(row?.Shape))
        {
            // Kinds not listed get just the sell button. Among them are 7, 13 and 14, which
            // CheckStrengthMaterial takes as stones to drop on a piece.
            switch (UseEffect.Of(row).Kind)
            {
                case "1" or "3" or "4" or "5" or "6" or "8" or "9" or "10" or "12":
                    panel.AddBtnEvent(() => Use(item), "使用");
                    break;
                case "11":
                    panel.AddBtnEvent(() => ReadScroll(item), "使用");
                    break;
            }
        }
    }

    /// <summary>Adds a button that wears the item at a position.</summary>
    public void AddPageBtnEvent(LogicSer.Item item, ItemShowCell tip, EquipIndex position, string label) =>
        tip.AddBtnEvent(() => Wear(item, position), label);

    /// <summary>Judges a stone dropped on a piece: refused stones go back where they came from, and nothing is sent.</summary>
    public void CheckStrengthMaterial(LogicSer.Item equip, EquipSuitSlot cell, LogicSer.Item material)
    {
        if (material.CreateDiamondUse)
        {
            cell.UpdatePosition(null);
            return;
        }

        var kind = UseEffect.Parse(extendOfConfig.GetConfigById<PlanTable.Item>(material.ItemId)?.Shape).Kind;
        // One match is enough. If strengthening at this level takes 3 stones and 2 are held, that
        // test fails, but another may still accept the stone. The plus test compares the stone
        // alone, and kind 14 needs a piece of star rank 1.
        var accepted = AffixStones.Are(material.ItemId)
            || (equipStrengthUpList.TryGetValue(equip.StrengthRank, out var stones) && stones.TryGetValue(material.ItemId, out var needed)
                && ServerData.GetItemCountByItemId(material.ItemId) >= needed)
            || (PlusCnfMap.TryGetValue(equip.PlusLevel, out var plus) && plus.NeedItem == material.ItemId)
            || kind is "7" or "13"
            || (kind == "14" && equip.StarRank == 1);
        if (!accepted)
        {
            cell.UpdatePosition(null);
            return;
        }

        // Kind 13 bars the piece from later stones, so it asks first. This branch leaves without
        // UpdatePosition and relies on a redraw to put the stone's rectangle back.
        if (kind == "13")
        {
            "是否确定使用星辉玉髓 使用后装备无法被任何材料改造".Confirm(() => Refine(equip, material, kind), FlashCurPage);
            return;
        }

        // The stone's rectangle goes back at once, without waiting for the reply, which redraws
        // the page later.
        Refine(equip, material, kind);
        cell.UpdatePosition(null);
    }

    /// <summary>Applies what a use changes at once, which the server changes too without saying so.</summary>
    public void UseItemFlash(LogicSer.Item item, long count)
    {
        if (extendOfConfig.GetConfigById<PlanTable.Item>(item.ItemId)?.Shape is not { Length: > 0 } shape)
            return;
        var use = UseEffect.Parse(shape);
        var (p1, p2) = (use[1], use[2]);
        var n = unchecked((int)count);
        var (package, common) = (ServerData.roleInfo.Package, ServerData.roleInfo.CommonData);
        switch (use.Kind)
        {
            // Each item adds p1 pages, so 2 items with p1 = 1 add 2. The tabs are built from
            // PackSize and must be made again.
            case "5":
                package.PackSize += unchecked(n * p1);
                RegisterIndexBtn();
                break;
            case "6":
                package.StorageSize += unchecked(n * p1);
                break;
            // This size and the one in the next case are the caps that HugeStorage reads when it
            // is shown.
            case "8":
                package.MaterialStorageSize += unchecked(n * p1);
                break;
            case "9":
                package.StoneStorageSize += unchecked(n * p1);
                break;
            case "10":
                LowerPower(common, p1, unchecked(n * p2));
                break;
            case "11":
                // Must be worked out before the rate is overwritten, as it compares the old rate
                // with the new. The same rate still running is extended: an end of 5000 with 2
                // scrolls of 600 becomes 6200. Another rate, or one that has run out, counts from
                // now, so at 4000 it ends at 5200.
                var start = common.ExpRateValue != p1 || ServerData.LeftRateExpSec() < 0 ? ServerData.CurTimeOfSeconds : common.ExpRateEndSec;
                common.ExpRateValue = p1;
                common.ExpRateEndSec = start + unchecked(n * p2);
                break;
        }
    }

    /// <summary>
    /// Moves points from one power back to the free points, leaving their sum unchanged; an
    /// attribute that is no power is ignored. Of returns a reference, so the subtraction reaches
    /// the role's record.
    /// </summary>
    private static void LowerPower(CommonData common, int attr, int points)
    {
        if (!RolePowers.IsPower(attr))
            return;
        RolePowers.Of(common.ExtraAttribute!, attr) -= points;
        common.AttributePoint += points;
    }

    /// <summary>The buttons that wear a piece: a weapon by its hand, a ring on either hand, anything else at its place.</summary>
    private static List<(EquipIndex, string)> WearButtons(LogicSer.Item item, PlanTable.Item? row) => item.ItemType switch
    {
        EquipType.ItemTypeWeapon => [.. WearPositions.OfPiece(item.ItemType, row)
            .Select(hand => (hand, hand == EquipIndex.WeaponMainHand ? "主手" : "副手"))],
        EquipType.ItemTypeRing => [(EquipIndex.RingLeft, "壹号"), (EquipIndex.RingRight, "贰号")],
        _ => item.getItemWearingIndex() is [var first, ..] ? [(first, "穿戴")] : [],
    };

    private void Sell(LogicSer.Item item, EquipSuitSlot cell)
    {
        if (item.IsEquip())
        {
            "确定出售吗？".Confirm(() =>
            {
                // No follow-up is passed because the watch below does the work: the server does
                // not push the removal of a single sold piece, so it is taken out here unless the
                // sale was refused.
                SendUse(UseType.Sell, item, item.Count, null);
                LogicService.Net.ListenMsgIdWait((int)MsgId.UsedItem, refused =>
                {
                    if (refused)
                        return;
                    ServerData.TakeItemFromPackage(item.ItemUUID, 1);
                    cell.Node.Active = false;
                });
            });
        }
        else if (item.Count <= 1)
        {
            "确定出售吗？".Confirm(() => SendUse(UseType.Sell, item, 1, FlashCurPage));
        }
        else
        {
            // The whole stack is passed both times. Unlike equipment, nothing is taken from the
            // bag by hand here; the page is just redrawn after the reply.
            CountPage.OpenCountPage(n => SendUse(UseType.Sell, item, n, FlashCurPage), item.Count, item.Count);
        }
    }

    /// <summary>
    /// Sends one book whatever the stack holds, and raises SkillPage's static flag once the server
    /// has answered.
    /// </summary>
    private void Learn(LogicSer.Item item) => SendUse(UseType.Use, item, 1, () =>
    {
        UseItemFlash(item, 1);
        FlashCurPage();
        SkillPage.flashSkill = true;
    });

    private void Use(LogicSer.Item item)
    {
        // At most 1000 go in one request, so a stack of 2500 offers 1000.
        var most = Math.Min(item.Count, 1000);
        CountPage.OpenCountPage(n => SendUse(UseType.Use, item, n, () =>
        {
            UseItemFlash(item, n);
            FlashCurPage();
        }), most, most);
    }

    private void ReadScroll(LogicSer.Item item)
    {
        var rate = UseEffect.Of(extendOfConfig.GetConfigById<PlanTable.Item>(item.ItemId)!)[1];
        // Asks only when a higher rate has at least a second left: with 3 running, a scroll of 2
        // asks, while one of 3 or more goes straight to the count page.
        if (ServerData.roleInfo.CommonData.ExpRateValue > rate && ServerData.LeftRateExpSec() >= 1)
            "当前有更高的经验倍数卷轴使用中，是否覆盖？".Confirm(() => Use(item));
        else
            Use(item);
    }

    private static void SendUse(UseType type, LogicSer.Item item, long count, Action? done) =>
        LogicService.Net.SendAndListen<ReqUsedItem, ResUsedItem>(MsgId.UsedItem, request =>
        {
            request.UseType = type;
            // A new item carries the id and the amount asked for, so the bag's own item keeps its
            // count.
            request.List = [new LogicSer.Item { ItemUUID = item.ItemUUID, Count = count }];
        }, _ => done?.Invoke());

    private static void SetLock(LogicSer.Item item, EquipSuitSlot cell, bool locked) =>
        LogicService.Net.SendAndListen<ReqEquipSetLock, ResEquipSetLock>(MsgId.EquipSetLock, request =>
        {
            request.Uid = item.ItemUUID;
            request.Lock = locked;
        }, _ =>
        {
            // The flag and the mark change together on the reply, so the cell does not show a lock
            // the server has yet to confirm.
            item.Locked = locked;
            if (locked)
                cell.Node.SetOnLock();
            else
                cell.Node.SetLockOff();
        });

    private static void Wear(LogicSer.Item item, EquipIndex position) =>
        LogicService.Net.SendAndListen<ReqWearingEquip, ResWearingEquip>(MsgId.WearingEquip, request =>
        {
            request.ItemUid = item.ItemUUID;
            request.WearingIndex = position;
        }, reply =>
        {
            // The worn map is stored before the event is raised, so that listeners find the new
            // equipment.
            ServerData.SetEquip(reply.EquipMap);
            EventManager.Invoke(WearingEquip.ChangedEvent);
        });

    private void Refine(LogicSer.Item equip, LogicSer.Item material, string? kind) =>
        LogicService.Net.SendAndListen<ReqEquipRefine, ResEquipRefine>(MsgId.EquipRefine, request =>
        {
            request.ItemUid = equip.ItemUUID;
            request.OtherItem = material.ItemUUID;
        }, reply =>
        {
            // Copied whether or not the refining succeeded, since Succeed decides just between the
            // sound and the message. The redraw comes last so that it shows these values.
            equip.StrengthRank = reply.StrengthLevel;
            equip.SuperGroup = reply.SuperList;
            equip.PlusLevel = reply.PlusLevel;
            equip.StarRank = reply.StarRank;
            if (kind == "13")
                equip.CreateDiamondUse = true;
            if (reply.Succeed)
                UIManager.PlaySound(ResourcesLoader.GetSound("etc/stoneStrength"));
            else
                "失败".Fly();
            FlashCurPage();
        });

    private void Sort() => GridPages.Sort(SlotType.Package, curPageIndex, sortBtn, sortCd, list =>
    {
        // The sorted list goes into the bag first, because FlashCurPage reads the page's items
        // from there.
        ServerData.FlashItemPackage(curPageIndex, list);
        FlashCurPage();
    });
}
