namespace Kestmoor.Game;

/// <summary>What covers the main panels and the bars, bottom to top. Within a layer the later sibling is on top.</summary>
public enum UILayer
{
    /// <summary>The modal pages and the loading screen share a layer, in which the one raised last is on top.</summary>
    ModalPages = 20,
    Loading = 20,
    RoleCreation = 30,
    Windows = 40,
    ItemTip = 50,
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
