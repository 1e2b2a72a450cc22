namespace Kestmoor.Game;

// The windows that list items. Those marked as removed are left out.
public sealed partial class TipsManager
{
    /// <summary>Shows items, each with its tip. With a <paramref name="cancelCall"/> it is a question.</summary>
    public void ItemShowWindows(List<LogicSer.Item>? items, string line, Action? afterCall = null, Action? cancelCall = null)
    {
        var window = NewWindow().ShowItems(items, line, (slot, _) => slot.ClickEventOpenDialog());
        if (cancelCall is null)
            window.OfferConfirm(afterCall, maskClose: true);
        else
            window.OfferChoice(() => window.Close(afterCall), cancelCall);
    }

    /// <summary>Lets the player pick one item, and hands over a copy of it.</summary>
    public void ItemShowFunctionWin(
        List<LogicSer.Item>? items, string line, Action<LogicSer.Item> itemSlotFunc, Action? cancelCall = null) =>
        Pick(items, line, single: true, picked => itemSlotFunc(picked.Values.Single().Clone()), cancelCall);

    /// <summary>Lets the player pick one item or more, and hands them over by their unique ids.</summary>
    public void ItemShowFunctionSelectAll(
        List<LogicSer.Item>? items,
        string line,
        Action<Dictionary<long, LogicSer.Item>> itemSlotFunc,
        Action? cancelCall = null) =>
        Pick(items, line, single: false, itemSlotFunc, cancelCall);

    private void Pick(
        List<LogicSer.Item>? items, string line, bool single, Action<Dictionary<long, LogicSer.Item>> confirm, Action? cancel)
    {
        var picked = new Dictionary<long, LogicSer.Item>();

        // Slots are reused as the list scrolls, so a tick is always worked out from what a slot shows now.
        var shown = new Dictionary<ItemSlot, long>();
        var window = NewWindow().ShowItems(items, line, (slot, item) =>
        {
            shown[slot] = item.ItemUUID;
            slot.SetCheck(picked.ContainsKey(item.ItemUUID)).Node.Btn(() => Toggle(item));
        });
        window.OfferChoice(Submit, cancel);

        void Toggle(LogicSer.Item item)
        {
            if (single)
                picked.Clear();
            if (!picked.Remove(item.ItemUUID))
                picked.Add(item.ItemUUID, item);
            foreach (var (slot, uid) in shown)
                slot.SetCheck(picked.ContainsKey(uid));
        }

        void Submit()
        {
            if (picked.Count == 0)
                ExtentOfTips.Fly("请先选择物品");
            else
                window.Close(() => confirm(picked));
        }
    }
}
