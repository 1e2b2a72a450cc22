namespace Kestmoor.Game;

/// <summary>Rows of item icons, for the rewards that the activity pages offer.</summary>
public static class RewardIcons
{
    /// <summary>
    /// Shows one icon for each compact item text, in the container's children, cloning its first child for the rest. A child
    /// is an item slot or holds one. With <paramref name="tips"/> a tap opens the item's tip.
    /// </summary>
    public static void ShowRewards(this Node container, IEnumerable<string> rewards, bool tips = true, float size = 0)
    {
        var template = container.Children.Count > 0 ? container.Children[0] : ResourcesLoader.getItemSlotPrefab()!;
        var index = 0;
        foreach (var reward in rewards)
        {
            index = container.ReloadViewListWithOldChild(index, template, cell =>
            {
                var slot = ItemSlots.In(cell);
                slot.Show(reward);
                if (size > 0)
                    slot.SetSize(size, size);
                if (tips)
                    slot.ClickEventOpenDialog();
            });
        }

        if (index == 0)
            container.CloseAllChild();
    }

}
