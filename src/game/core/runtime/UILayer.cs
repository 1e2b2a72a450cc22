namespace Kestmoor.Game;

/// <summary>What covers the main panels and the bars, bottom to top. Within a layer the later sibling is on top.</summary>
public enum UILayer
{
    /// <summary>The modal pages and the loading screen share a layer, in which the one raised last is on top.</summary>
    ModalPages = 20,
    Loading = 20,
    RoleCreation = 30,

    /// <summary>
    /// Windows, the item tip and masks share a layer too, and each is raised whenever it is used: a question asked during a
    /// wait can be answered, a tip opened from a window lies over it, and a mask laid later takes the taps of both.
    /// </summary>
    Windows = 60,
    ItemTip = 60,
    Masks = 60,
    Toasts = 70,
}

public static class UILayerExtensions
{
    /// <summary>Shows a node on top of all else in a layer, and so below the higher ones, wherever it hangs.</summary>
    public static void ShowOn(this Node node, UILayer layer)
    {
        node.GetOrAdd<Sorting>().Order = (int)layer;
        node.BringToFront();
        node.Active = true;
    }
}
