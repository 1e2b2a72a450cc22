namespace Kestmoor.Game;

/// <summary>One of the two places for a potion, which is drunk by a tap on the HUD or when the role runs low.</summary>
public sealed class PotionSlot
{
    // An answer does not name its request, but the server answers in order.
    private static readonly Queue<PotionSlot> unanswered = [];
    private static bool listening;

    private readonly string key;

    static PotionSlot() => EventManager.Add(EventManager.EType.Reconnected, unanswered.Clear);

    private PotionSlot(int index) => (key, DrunkEvent) = ($"DrugSetting{index}", $"药品{index + 1}号");

    public static IReadOnlyList<PotionSlot> All { get; } = [new(0), new(1)];

    /// <summary>The event that follows each drink from this slot.</summary>
    public string DrunkEvent { get; }

    /// <summary>0 while the slot is empty. It outlasts the program.</summary>
    public int ItemId
    {
        get => PlayerCache.RestorePref<int>(key);
        set => PlayerCache.StorePref(key, value);
    }

    /// <summary>The bag's stack of the slot's potion, or null when none is left.</summary>
    public LogicSer.Item? Stack => ServerData.GetStuffByItemId(ItemId) is { Count: not 0 } stack ? stack : null;

    /// <summary>Drinks from each slot once for MP and once for HP, where the role is under the threshold and it helps.</summary>
    public static void DrinkWhatIsNeeded()
    {
        if (BattleInstance.instance?.FindRoleInMap(ServerData.GetRoleUid())?.roleNetBean is not { } role)
            return;
        var needsMp = (float)role.Mp / role.MaxMp < OptionPage.mpAutoVal;
        var needsHp = (float)role.Hp / role.MaxHp < OptionPage.hpAutoVal;
        foreach (var slot in All)
        {
            if (slot.Stack is not { } stack || Potion.Of(stack.ItemId) is not { } potion)
                continue;
            if (needsMp && potion.Mp > 0)
                slot.Drink(stack);
            if (needsHp && potion.Hp > 0)
                slot.Drink(stack);
        }
    }

    /// <summary>Asks to drink from a stack. If the server agrees, <see cref="DrunkEvent"/> is raised.</summary>
    public void Drink(LogicSer.Item stack)
    {
        LogicService.Net.SendAndListen<ReqBattleQuickDrug, ResBattleQuickDrug>(
            MsgId.BattleQuickDrug, request => request.ItemUid = stack.ItemUUID, res: null, needWait: false);
        unanswered.Enqueue(this);
        Listen();
    }

    /// <summary>Shows so many of the potion in an item cell. For none, or an empty slot, the cell is hidden.</summary>
    public void ShowIn(ItemSlot cell, long count)
    {
        if (ItemId == 0 || count == 0)
            cell.Node.Active = false;
        else
            cell.Show(ItemId, count);
    }

    // One answer ends all the waits for its id, so there is only ever one.
    private static void Listen()
    {
        if (listening || unanswered.Count == 0)
            return;
        listening = true;
        LogicService.Net.ListenMsgIdWait((int)MsgId.BattleQuickDrug, OnAnswer);
    }

    private static void OnAnswer(bool refused)
    {
        listening = false;
        unanswered.TryDequeue(out var slot);
        Listen();
        if (refused || slot is null)
            return;
        UIManager.PlaySound(ResourcesLoader.GetSound("喝药"));
        EventManager.Invoke(slot.DrunkEvent);
    }
}
