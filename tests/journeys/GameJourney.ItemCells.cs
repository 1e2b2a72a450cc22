using System.Reflection;

namespace Kestmoor.Journeys.Tests;

// An item cell that holds an item shows its picture: a shown slot that was given an item draws a picture, and a slot in a
// shown row was not hidden for want of one.
public sealed partial class GameJourney
{
    public const string ItemCellsShowTheirPictures = "an item cell that holds an item shows its picture";

    private const string ItemSlotType = "Kestmoor.Game.ItemSlot";

    private SlotMembers? slotMembers;

    private void AddItemCellCheck() => AddCheck(ItemCellsShowTheirPictures, ItemCellsAmiss);

    private string? ItemCellsAmiss()
    {
        // Shown slots are found by what they draw; a slot that hid itself draws nothing, so the rows of the lists in view,
        // where the cells of items lie, are looked through for those.
        var seen = new HashSet<Component>(ReferenceEqualityComparer.Instance);
        foreach (var node in DrawnNodes())
        {
            if ((SlotOn(node.Parent) ?? SlotOn(node.Parent?.Parent)) is { } slot && seen.Add(slot) && PictureAmiss(slot) is { } amiss)
                return amiss;
        }

        foreach (var (_, list) in ShownLists())
        {
            foreach (var row in MembersOf(list).Rows(list).Where(row => row.ActiveInScene))
            {
                foreach (var node in row.Subtree())
                {
                    if (SlotOn(node) is { } slot && seen.Add(slot) && node.Parent is { ActiveInScene: true } && PictureAmiss(slot) is { } amiss)
                        return amiss;
                }
            }
        }

        return null;
    }

    private Component? SlotOn(Node? node)
    {
        if (node is null)
            return null;
        foreach (var component in node.Components)
        {
            var type = component.GetType();
            if (type == slotMembers?.Type || type.FullName == ItemSlotType)
                return component;
        }

        return null;
    }

    private string? PictureAmiss(Component slot)
    {
        var members = slotMembers is { } known && known.Type == slot.GetType() ? known : slotMembers = new(slot.GetType());
        if (members.Held(slot) is not { } item)
            return null;
        var id = members.ItemId(item);
        if (!slot.Node.ActiveInScene)
        {
            // A page empties a cell by hiding its slot, which keeps the item it showed last; that item has a picture, or
            // the slot would not have shown it.
            return members.HasPicture(id) ? null : $"the cell {slot.Node.Parent!.Path} holds the item {id}, which has no picture to show";
        }

        var picture = slot.Node.Children.FirstOrDefault(child => child.Name == "item")?.Get<Image>();
        return picture is { Enabled: true, Sprite: not null, Node.ActiveInScene: true } && picture.Color.A > 0 && picture.Node.Width > 0 && picture.Node.Height > 0
            ? null
            : $"the cell {slot.Node.Path} holds the item {id} and shows no picture of it";
    }

    /// <summary>What the check reads of the game's item slot, which lives in the game's module.</summary>
    private sealed class SlotMembers(Type type)
    {
        private readonly PropertyInfo held = type.GetProperty("thisItem")!;
        private readonly MethodInfo picture = type.Assembly.GetType("ResourcesLoader")!.GetMethod("LoadItemImg")!;
        private readonly Dictionary<int, bool> pictures = [];
        private FieldInfo? itemId;

        public Type Type { get; } = type;

        public object? Held(Component slot) => held.GetValue(slot);

        public int ItemId(object item) => (int)(itemId ??= item.GetType().GetField("ItemId") ?? throw new MissingMemberException("ItemId")).GetValue(item)!;

        public bool HasPicture(int id)
        {
            if (!pictures.TryGetValue(id, out var has))
                pictures[id] = has = picture.Invoke(null, [id]) is not null;
            return has;
        }
    }
}
