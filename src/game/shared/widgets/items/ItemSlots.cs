namespace Kestmoor.Game;

/// <summary>The item slots that cells and holders show, made from the shared template once and reused after.</summary>
public static class ItemSlots
{
    /// <summary>
    /// Returns the item slot that a holder shows: the holder itself when it is one, such as a list's cell made from the slot's
    /// template, else a child that is one, or one cloned into it the first time.
    /// </summary>
    public static ItemSlot In(Node holder) => holder.Get<ItemSlot>()
        ?? holder.Children.Select(child => child.Get<ItemSlot>()).FirstOrDefault(slot => slot is not null)
        ?? ResourcesLoader.getItemSlotPrefab()!.Clone(holder).Get<ItemSlot>()!;
}
