/*
 * Draws the worn pieces from the role's Equip dictionary, whose keys are EquipIndex values as
 * integers. Each draw first blanks all places and then fills those that have an item, so a place
 * missing from the dictionary falls back to its name. Set-up runs once, on the first draw or
 * closeAll, and not in OnCreate. Taking a piece off changes ServerData after the server's reply
 * and raises ChangedEvent, which brings the page back to Redraw.
 */
namespace Kestmoor.Game;

/// <summary>What the role wears in its fourteen places, its battle power and its stats. A tap on a piece takes it off.</summary>
public sealed class WearingEquip : ScriptComponent
{
    /// <summary>Raised whenever what is worn has changed.</summary>
    public const string ChangedEvent = "装备变更";

    /// <summary>
    /// NewSlot gives the node this name, and later draws find it again by the same name.
    /// </summary>
    private const string SlotName = "itemSlot";

    // The name of the place, which shows while nothing is worn there.
    private const string NameLabel = "name";

    /// <summary>
    /// Paths are relative to equipGroup. The order has no effect, as the list only fills
    /// equipIndexMap; a position not listed here is skipped when drawing.
    /// </summary>
    private static readonly (EquipIndex Position, string Path)[] places =
    [
        (EquipIndex.Cloth, "cloth/itemPage"),
        (EquipIndex.WeaponMainHand, "weapon1/itemPage"),
        (EquipIndex.WeaponSecondHand, "weapon2/itemPage"),
        (EquipIndex.Het, "helmat/itemPage"),
        (EquipIndex.Wing, "chibang/itemPage"),
        (EquipIndex.Hand, "hand/itemPage"),
        (EquipIndex.RingLeft, "ring1/itemPage"),
        (EquipIndex.RingRight, "ring2/itemPage"),
        (EquipIndex.NeckLace, "necklace/itemPage"),
        (EquipIndex.LegArm, "leg/itemPage"),
        (EquipIndex.Medal, "medal/itemPage"),
        (EquipIndex.Shoes, "shoes/itemPage"),
        (EquipIndex.Jewel, "drug/itemPage"),
        (EquipIndex.Pet, "pet/itemPage"),
    ];

    /// <summary>
    /// Shared by all objects of the page: SetUp writes by key, so a page object set up later
    /// replaces the nodes of an earlier one.
    /// </summary>
    public static readonly Dictionary<EquipIndex, Node> equipIndexMap = [];

    private Label BattleCntText = null!;
    private Node content = null!;
    /// <summary>
    /// True once SetUp has run for this page object.
    /// </summary>
    private bool aw;

    public void closeItemSlot()
    {
        foreach (var node in equipIndexMap.Values)
        {
            node.Find(SlotName)?.Active = false;
            node.Find(NameLabel)?.Active = true;
        }
    }

    public void FlashEquip(Dictionary<int, LogicSer.Item> equip)
    {
        SetUp();
        closeItemSlot();
        foreach (var (position, item) in equip)
        {
            if (item is null)
                continue;
            // An item without a row in the item table is logged by its type and skipped, so its
            // place keeps showing the name.
            if (extendOfConfig.GetConfigById<PlanTable.Item>(item.ItemId) is null)
            {
                Log.Error($"{item.ItemType}");
                continue;
            }

            if (!equipIndexMap.TryGetValue((EquipIndex)position, out var node))
                continue;
            // A place gets its slot node the first time something is worn there; later draws reuse
            // it.
            var slot = node.Find(SlotName) ?? NewSlot(node);
            node.Find(NameLabel)?.Active = false;
            slot.GetComponent<ItemSlot>()!.Show(item).SetSize().ShowBg(false).ShowNameText(false);
            slot.Btn(() => OpenTip(item, (EquipIndex)position));
        }
    }

    /// <summary>Does the one-time set-up if it is due, and hides every piece.</summary>
    public void closeAll()
    {
        SetUp();
        closeItemSlot();
    }

    protected override void OnShow() => Redraw();

    private static Node NewSlot(Node place)
    {
        var slot = ResourcesLoader.getItemSlotPrefab()!.Clone(place);
        slot.Name = SlotName;
        return slot;
    }

    private void SetUp()
    {
        // Each draw comes through here. Without this guard, every redraw would register one more
        // ChangedEvent handler.
        if (aw)
            return;
        aw = true;
        var group = this.CFind("equipGroup");
        foreach (var (position, path) in places)
            equipIndexMap[position] = Utils.Find(group, path);
        BattleCntText = this.Find<Label>("attributeInfo/battleCount");
        EventManager.Add(ChangedEvent, () =>
        {
            // A hidden page ignores the event, since OnShow redraws it anyway.
            if (Node.ActiveInScene)
                Redraw();
        });
        content = this.CFind("attributeInfo/attribute/Viewport/Content");
        closeItemSlot();
    }

    private void Redraw()
    {
        if (ServerData.roleInfo is not { } role)
            return;
        // Must come first: its SetUp assigns BattleCntText and content, which the lines below use.
        FlashEquip(role.Equip);
        ShowHead(role);
        BattleCntText.Text = "战斗力:" + UtilsExtend.NumShowChinese(role.RoleAttribute!.BattleCnt());
        role.RoleAttribute.PutAttributeInContentView(content);
    }

    private void ShowHead(AccountInfo role)
    {
        // When no step matches the job and level, the head picture stays as it is.
        if (RebirthSteps.Step(role.Job, role.JobLevel) is { } step)
            this.Find<Image>("equipGroup/head").Sprite = ResourcesLoader.GetRoleFrameImage(step.Pic);
    }

    private void OpenTip(LogicSer.Item item, EquipIndex position)
    {
        var tip = ItemShow.instance.OpenDialog(item)!;
        tip.setWearing(true);
        tip.AddBtnEvent(() => TakeOff(position), "卸下");
    }

    private void TakeOff(EquipIndex position) =>
        LogicService.Net.SendAndListen<ReqTakeOffEquip, ResTakeOffEquip>(MsgId.TakeOffEquip, request => request.TakeOffIndex = position, _ =>
        {
            // The data changes before the event is raised, because the handlers redraw from
            // ServerData.
            ServerData.TakeOffEquip((int)position);
            EventManager.Invoke(ChangedEvent);
        });
}
