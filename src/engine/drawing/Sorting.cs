namespace Kestmoor.Engine;

/// <summary>The drawing layers, bottom to top.</summary>
public enum SortingLayer
{
    Lowest,
    Default,
    Role,
    Effect,
    Text,
}

/// <summary>
/// Lifts its node, with everything under it, out of sibling order and out of any <see cref="Clip"/> above it. Nodes are drawn
/// and hit by layer, then by order, then by their place in the tree; the screen always covers the world.
/// </summary>
public sealed class Sorting : Component
{
    [Setting]
    public SortingLayer Layer
    {
        get;
        set => Change(ref field, value);
    } = SortingLayer.Default;

    [Setting]
    public int Order
    {
        get;
        set => Change(ref field, value);
    }
}
