/*
 * Draws the rune slots as a honeycomb and handles their details, locks, unlocking and redrawing.
 * The runes and their total live in the shared CommonData, where the list index is the slot; the
 * locks live in the preferences, and lockedList mirrors them for pricing and for the redraw
 * request. LoadRuneList rebuilds that mirror, so it runs before lockNeedFlash. Replies to Unlock
 * and Reset update CommonData first and then call LoadRuneList to show the result.
 */
using System.Globalization;
using System.Text;

namespace Kestmoor.Game;

/// <summary>
/// The fate runes: seventeen slots, filled one at a time by the server's draw and redrawn all at once. A slot locked on this
/// device keeps its rune through a redraw, for a price that grows with the number of locks.
/// </summary>
public sealed class FateRunePage : ScriptComponent
{
    // The honeycomb's rows, from the top.
    private static readonly int[] rows = [3, 4, 3, 4, 3];

    /// <summary>
    /// The keys carry the meaning: a locked slot is present with true and an unlocked one is
    /// removed, so Count is the number of locks and Keys is what Reset sends.
    /// </summary>
    private readonly Dictionary<int, bool> lockedList = [];
    private Node colContent = null!;
    private Label totalAttributeText = null!;
    private Node lockpositionNeedLayout = null!;
    private Node unlockNeedLayout = null!;
    private Node tipsNode = null!;
    private Label tipsAttributeText = null!;
    private Node lockTipsBtn = null!;
    private (string ItemId, long Count) unlockUnit;
    private long curCount;

    private static CommonData Common => ServerData.roleInfo.CommonData;

    /// <summary>Returns what a slot's rune adds with the slots that hold the same rune: each counts once for every one of them.</summary>
    public static LogicSer.Attribute GetRuneIndexLinkAttribute(int slot)
    {
        var block = new LogicSer.Attribute();
        var runes = Common.RunesList;
        // The slot must lie within the list, which ShowAttributeText checks first. The group
        // includes the slot itself, so fewer than two members means no partner and an empty
        // result. With the same rune in three slots, Add runs three times, each time with 3.
        var group = Enumerable.Range(0, runes.Count).Where(i => runes[i] == runes[slot]).ToList();
        if (group.Count < 2)
            return block;
        foreach (var member in group)
        {
            if (extendOfConfig.GetConfigById<Mingwenxi>(runes[member]) is { } rune)
                block.Add(rune.Shuxing, group.Count);
        }

        return block;
    }

    /// <summary>The preference that keeps a slot's lock, for this role on this device.</summary>
    public static string LockKey(int slot) => string.Create(CultureInfo.InvariantCulture, $"runeIndexUid_{slot}_{ServerData.GetRoleUid()}");

    /// <summary>Draws the slots and the total, and rebuilds the locks from the preferences.</summary>
    public void LoadRuneList()
    {
        for (var i = 0; i < FateRunes.Slots; i++)
        {
            // The tap handler runs long after the loop; if it captured i itself, every slot would
            // see the loop's final value.
            var slot = i;
            colContent.ReloadViewListWithOldChild(i, node =>
            {
                node.Name = "slot" + slot.ToString(CultureInfo.InvariantCulture);
                node.Position = HexPosition(slot);
                node.Btn(() => ShowAttributeText(slot));
                // Null for a slot not yet filled, and for a rune id that the table lacks. The
                // mask, icon and lock are then hidden before the early return, so nothing of an
                // earlier drawing remains.
                var rune = slot < Common.RunesList.Count ? extendOfConfig.GetConfigById<Mingwenxi>(Common.RunesList[slot]) : null;
                Utils.Find(node, "bgMask").Active = rune is not null;
                Utils.Find(node, "icon").Active = rune is not null;
                Utils.Find(node, "lock").Active = rune is not null && IsLocked(slot);
                if (rune is null)
                    return;
                node.Find<Image>("icon").Sprite = ResourcesLoader.LoadAtlasSprite("common_p/runes", rune.Tupian);
                node.Find<Label>("bgMask/Text").Text = string.Create(CultureInfo.InvariantCulture, $"{rune.FushiMing} Lv.{rune.Dengji}");
            });

            if (IsLocked(slot))
                lockedList[slot] = true;
            else
                lockedList.Remove(slot);
        }

        // The servers send an empty total rather than none, which says as little.
        var total = Common.RuneTotalAttribute?.GetAttributeText("\t") ?? "";
        totalAttributeText.Text = total.Length > 0 ? total.PerReplace(4, "\t") : "当前没有获得任何属性";
    }

    /// <summary>Shows what a redraw costs: the base, and for k locks k(k+1)/2 times the lock's unit.</summary>
    public void lockNeedFlash()
    {
        var costs = ConfigManager.GetFirstConfig<Mingwenjiesuo>()!;
        var k = lockedList.Count;
        List<string> cells = [costs.Mychongzhi];
        // With no locks only the base cost is shown. For a unit of 5 and three locks the factor is
        // 6, so the second cell asks for 30 of the item. A text that does not split into exactly
        // two fields adds no cell.
        if (k >= 1 && costs.MySuo.Split('#') is [var id, var unit])
        {
            var count = Extend.CompactField<long>(unit) * FateRunes.LockTimes(k);
            cells.Add(string.Create(CultureInfo.InvariantCulture, $"{id}#{count}"));
        }

        lockpositionNeedLayout.ShowCosts(cells);
    }

    protected override void OnCreate()
    {
        colContent = this.CFind("ColContent");
        totalAttributeText = this.Find<Label>("RewardContent/Attribute");
        lockpositionNeedLayout = this.CFind("allResetBtn/need");
        unlockNeedLayout = this.CFind("unlockPositionBtn/need");
        tipsNode = this.CFind("TipsNode");
        tipsAttributeText = tipsNode.Find<Label>("Node/Text");
        lockTipsBtn = Utils.Find(tipsNode, "Node/LockBtn");
        Utils.Find(tipsNode, "bg").Btn(() => tipsNode.Active = false, needAnimation: false);
        Utils.Find(tipsNode, "Node/closeBtn").Btn(() => tipsNode.Active = false);
        this.CFind("unlockPositionBtn").Btn(Unlock);
        this.CFind("allResetBtn").Btn(Reset);

        // The order matters: lockNeedFlash counts the locks that LoadRuneList collects, and
        // ShowUnlockCost multiplies the unit read just before it.
        LoadRuneList();
        var unit = ConfigManager.GetFirstConfig<Mingwenjiesuo>()!.Mingyunshi.Split('#');
        unlockUnit = (unit[0], Extend.CompactField<long>(unit.ElementAtOrDefault(1)));
        ShowUnlockCost();
        lockNeedFlash();
    }

    private static bool IsLocked(int slot) => PlayerCache.RestorePref<bool>(LockKey(slot));

    private static Vector2 HexPosition(int slot)
    {
        var (row, column) = (0, slot);
        // Takes whole rows off the slot number until the rest fits in one. Slot 5 leaves column 2
        // in row 1, a row of four, so it lands at (58, 100); slot 8 is the centre, at (0, 0). A
        // slot of 17 or more would run past the end of rows.
        while (column >= rows[row])
            column -= rows[row++];
        const float across = 116, down = 100;
        return new Vector2((column - ((rows[row] - 1) / 2f)) * across, ((rows.Length - 1) / 2f - row) * down);
    }

    private void ShowUnlockCost()
    {
        // The price depends on how many runes are held, so this must run again after each unlock.
        curCount = unlockUnit.Count * FateRunes.UnlockTimes(Common.RunesList.Count);
        unlockNeedLayout.ShowCosts([string.Create(CultureInfo.InvariantCulture, $"{unlockUnit.ItemId}#{curCount}")]);
    }

    private void ShowAttributeText(int slot)
    {
        if (slot >= Common.RunesList.Count || extendOfConfig.GetConfigById<Mingwenxi>(Common.RunesList[slot]) is not { } rune)
            return;

        tipsNode.Active = true;
        var own = new LogicSer.Attribute();
        own.Add(rune.Shuxing);
        tipsAttributeText.Text = new StringBuilder("本符文属性:\n").Append(own.GetAttributeText("\n")).Append('\n')
            .Append("连接总属性:\n").Append(GetRuneIndexLinkAttribute(slot).GetAttributeText("\n")).Append('\n').ToString();
        ShowLock(IsLocked(slot));
        lockTipsBtn.Btn(() =>
        {
            // Read from the preference at the tap, so repeated taps on the open dialog alternate.
            // The preference, the slot's icon, the button text and lockedList must change
            // together, before the cost is recomputed from the count.
            var locked = !IsLocked(slot);
            PlayerCache.StorePref(LockKey(slot), locked);
            // Relies on the children standing in slot order, as LoadRuneList lays them out.
            Utils.Find(colContent.Children[slot], "lock").Active = locked;
            ShowLock(locked);
            if (locked)
                lockedList[slot] = true;
            else
                lockedList.Remove(slot);
            lockNeedFlash();
        });

        // The text names what a tap will do, not the present state.
        void ShowLock(bool locked) => lockTipsBtn.Find<Label>("Text").Text = locked ? "解锁" : "锁定";
    }

    private void Unlock()
    {
        if (Common.RunesList.Count >= FateRunes.Slots)
        {
            ExtentOfTips.Fly("当前已无法继续解锁符文了");
            return;
        }

        ExtentOfTips.Confirm("确定解锁新的符文吗？", () =>
            LogicService.Net.SendAndListen<ReqUnlockNewRune, ResUnlockNewRune>(MsgId.UnlockNewRune, reply =>
            {
                Common.RuneTotalAttribute = reply.NewTotal;
                // Appending puts the new rune in the first unfilled slot, because the list index
                // is the slot number.
                Common.RunesList.Add(reply.StoneId);
                LoadRuneList();
                ShowUnlockCost();
            }));
    }

    private void Reset()
    {
        // Also refuses when there are no runes at all, since 0 locks is then not less than 0
        // runes.
        if (lockedList.Count >= Common.RunesList.Count)
        {
            ExtentOfTips.Fly("符文全部锁定，无法操作");
            return;
        }

        ExtentOfTips.Confirm("确认刷新全部符文?", () =>
            LogicService.Net.SendAndListen<ReqResetAllRune, ResResetAllRune>(
                MsgId.ResetAllRune, request => request.LockedRunes = [.. lockedList.Keys], reply =>
                {
                    Common.RuneTotalAttribute = reply.NewTotal;
                    // The whole list is replaced, while locks belong to slot numbers and not to
                    // runes, so they stay where they were and the redraw price is unchanged.
                    Common.RunesList = reply.NewRuneList;
                    LoadRuneList();
                }));
    }
}
