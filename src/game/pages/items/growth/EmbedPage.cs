namespace Kestmoor.Game;

/// <summary>
/// The gem page: eight equipment positions, each with a row of gem slots that hold at most one gem of each gem group. The
/// gems that are set live in <see cref="ServerData.EmbedInfos"/>; the bag learns of them through the item-change push.
/// </summary>
public sealed class EmbedPage : ScriptComponent
{
    private readonly EquipIndex[] indexs = [.. GemSockets.Positions];

    private Node diamondContents = null!;
    private EquipIndex selected = EquipIndex.NoneEquip;

    protected override void OnCreate()
    {
        diamondContents = this.CFind("tgeDiamonds");
        foreach (var (slot, child) in diamondContents.Children.Index())
        {
            var toggle = child.Get<Toggle>()!;
            toggle.Changed = on =>
            {
                // A slot that holds a gem stays on: it is emptied only by taking the gems off.
                if (GemsOf(selected).ContainsKey(slot))
                    toggle.SetSilently(true);
                else if (on)
                    ChooseGem(slot, toggle);
            };
        }

        this.CFind("btnAll").Btn(InlayAll);
        this.CFind("btnRemove").Btn(RemoveAll);
        var options = this.CFind("tgeOptions").Children;
        foreach (var (i, index) in indexs.Index())
        {
            options[i].Get<Toggle>()!.Changed = on =>
            {
                if (!on)
                    return;
                selected = index;
                ShowAll(index);
            };
        }

        options[0].Get<Toggle>()!.IsOn = true;
    }

    private int SlotCount => diamondContents.Children.Count;

    /// <summary>Draws the position's gems in their slots and its bonus.</summary>
    public void ShowAll(EquipIndex position)
    {
        for (var slot = 0; slot < SlotCount; slot++)
            ResetDiamondSlot(slot);
        foreach (var (slot, gem) in GemsOf(position))
            SetDiamond(slot, gem);
        ShowAttribute(position);
    }

    public void ResetDiamondSlot(int slot)
    {
        var child = diamondContents.Children[slot];
        child.Get<Toggle>()!.SetSilently(false);
        Utils.Find(child, "Background/Checkmark").CloseAllChild();
        Utils.Find(child, "Label").Active = true;
    }

    public void SetDiamond(int slot, LogicSer.Item gem)
    {
        var child = diamondContents.Children[slot];
        child.Get<Toggle>()!.SetSilently(true);
        Utils.Find(child, "Background/Checkmark").ReloadViewListWithOldChild(0, ResourcesLoader.getItemSlotPrefab()!, cell =>
            cell.Get<ItemSlot>()!.Show(gem).SetSize().ShowBg(false));
        Utils.Find(child, "Label").Active = false;
    }

    public void ShowAttribute(EquipIndex position)
    {
        var sum = new LogicSer.Attribute();
        foreach (var gem in GemsOf(position).Values)
            sum.Add(extendOfConfig.GetConfigById<PlanTable.Item>(gem.ItemId)?.Attribute, rate: 1);
        this.Find<Label>("Attribute").Text = "当前部位镶嵌属性:\n" + sum.GetAttributeText("\t").PerReplace(3, "\t");
    }

    /// <summary>The bag's gems by group, in order of first appearance, without the groups that the position already holds.</summary>
    public List<List<LogicSer.Item>> FilterGroup(EquipIndex position)
    {
        var groups = new Dictionary<int, List<LogicSer.Item>>();
        foreach (var item in ServerData.roleInfo.Package.Items.Where(item => item.ItemType == EquipType.ItemTypeBaoShi))
        {
            var group = GroupOf(item);
            if (!groups.TryGetValue(group, out var list))
                groups[group] = list = [];
            list.Add(item);
        }

        foreach (var gem in GemsOf(position).Values)
            groups.Remove(GroupOf(gem));
        return [.. groups.Values];
    }

    /// <summary>The gems that the slot picker offers.</summary>
    public List<LogicSer.Item> FilterItem(EquipIndex position) => [.. FilterGroup(position).SelectMany(group => group)];

    /// <summary>
    /// Sets one gem, and leaves the reply unread. The page itself sets gems through the picker, which reads the reply; this
    /// plain form is kept for a caller that only needs the gem sent.
    /// </summary>
    public void Save(EquipIndex position, int slot, LogicSer.Item gem) =>
        LogicService.Net.SendAndListen<ReqEmbedItem, ResEmbedItem>(MsgId.EmbedItem, request =>
            request.EmbedItems = new() { [(int)position] = new() { Items = new() { [slot] = gem } } }, _ => { });

    // The request names the bag's stack, but a slot holds one gem of it, as the servers keep it.
    private static LogicSer.Item OneOf(LogicSer.Item gem)
    {
        gem.Count = 1;
        return gem;
    }

    private static int GroupOf(LogicSer.Item gem) => GemSockets.GroupOf(gem.ItemId);

    private static Dictionary<int, LogicSer.Item> GemsOf(EquipIndex position) =>
        ServerData.EmbedInfos.GetValueOrDefault((int)position)?.Items ?? [];

    private static EmbedItem EntryOf(EquipIndex position)
    {
        if (!ServerData.EmbedInfos.TryGetValue((int)position, out var entry))
            ServerData.EmbedInfos[(int)position] = entry = new();
        entry.Items ??= [];
        return entry;
    }

    private void ChooseGem(int slot, Toggle toggle)
    {
        var gems = FilterItem(selected);
        if (gems.Count == 0)
        {
            ExtentOfTips.Fly("没有可用的宝石");
            toggle.SetSilently(false);
            return;
        }

        var position = selected;
        TipsManager.GetInstance().ItemShowFunctionWin(gems, "选择宝石", gem =>
            LogicService.Net.SendAndListen<ReqEmbedItem, ResEmbedItem>(MsgId.EmbedItem, request =>
                request.EmbedItems = new() { [(int)position] = new() { Items = new() { [slot] = gem } } }, reply =>
            {
                // The reply lists the slots that were filled; a gem is recorded only where the server says it went.
                if (!reply.EmbedStates.Values.Any(state => state.States.Count > 0))
                    return;
                EntryOf(position).Items[slot] = OneOf(gem);
                SetDiamond(slot, gem);
                ShowAttribute(position);
            }), () => toggle.SetSilently(false));
    }

    private void InlayAll()
    {
        var position = selected;
        var candidates = FilterGroup(position).ConvertAll(group => group[0].Clone());
        var held = GemsOf(position);
        var entry = new EmbedItem { Items = [] };

        // The free slots take the candidates in turn, so that no gem is left out while a slot is free.
        var free = Enumerable.Range(0, SlotCount).Where(slot => held.GetValueOrDefault(slot) is null);
        foreach (var (slot, gem) in free.Zip(candidates))
        {
            ResetDiamondSlot(slot);
            entry.Items[slot] = gem;
        }

        if (entry.Items.Count == 0)
        {
            ExtentOfTips.Fly("没有可以镶嵌的宝石了");
            return;
        }

        LogicService.Net.SendAndListen<ReqEmbedItem, ResEmbedItem>(MsgId.EmbedItem, request =>
            request.EmbedItems = new() { [(int)position] = entry }, reply =>
        {
            // Only the slots that the reply lists took their gems.
            var gems = EntryOf(position).Items;
            foreach (var slot in reply.EmbedStates.Values.SelectMany(state => state.States))
            {
                if (entry.Items.TryGetValue(slot, out var gem))
                    gems[slot] = OneOf(gem);
            }

            foreach (var (slot, gem) in gems)
                SetDiamond(slot, gem);
            ShowAttribute(position);
        });
        RedrawIfRefused(MsgId.EmbedItem, position);
    }

    private void RemoveAll()
    {
        if (selected == EquipIndex.NoneEquip)
        {
            ExtentOfTips.Fly("当前没有选中部位");
            return;
        }

        var position = selected;
        for (var slot = 0; slot < SlotCount; slot++)
            ResetDiamondSlot(slot);
        var slots = GemsOf(position).Where(gem => gem.Value is not null).Select(gem => gem.Key).ToList();
        LogicService.Net.SendAndListen<ReqEmbedTakeOffItem, ResEmbedTakeOffItem>(MsgId.EmbedTakeOffItem, request =>
            request.TakeOffItem = new() { [(int)position] = new() { States = slots } }, reply =>
        {
            foreach (var (taken, state) in reply.TakeOffItem)
            {
                foreach (var slot in state.States)
                {
                    ServerData.EmbedInfos.GetValueOrDefault(taken)?.Items?.Remove(slot);
                    if (slot < SlotCount)
                        ResetDiamondSlot(slot);
                }

                ShowAttribute((EquipIndex)taken);
            }
        });
        RedrawIfRefused(MsgId.EmbedTakeOffItem, position);
    }

    // The slots were emptied before asking; a refusal must show again what is still set.
    private void RedrawIfRefused(MsgId id, EquipIndex position) => LogicService.Net.ListenMsgIdWait((int)id, refused =>
    {
        if (refused && selected == position)
            ShowAll(position);
    });
}
