namespace Kestmoor.Engine;

/// <summary>Places the node's active children, in order, inside its padding.</summary>
public abstract class ChildLayout : Layout, IMeasured
{
    private readonly List<Node> members = [];

    [Setting]
    public Insets Padding
    {
        get;
        set => Rearrange(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare.</summary>
    [Setting]
    public Align Align
    {
        get;
        set => Rearrange(ref field, value);
    }

    public float PreferredWidth => PreferredSize.X;

    public float PreferredHeight => PreferredSize.Y;

    private Vector2 PreferredSize
    {
        get
        {
            Settle();
            return Measure(Members()) + Padding.Total;
        }
    }

    /// <summary>Returns the size of the block that the children form.</summary>
    private protected abstract Vector2 Measure(List<Node> children);

    /// <summary>Places the children in the block, which is given in this node's space.</summary>
    private protected abstract void Place(List<Node> children, Rect block);

    private protected sealed override void Arrange()
    {
        var children = Members();
        var share = Align.Share();
        Place(children, Rect.Around(share, Measure(children)).Move(Node.Rect.Shrink(Padding).At(share)));
    }

    private List<Node> Members()
    {
        members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true, SkipsLayout: false } child)
                members.Add(child);
        }

        return members;
    }
}
