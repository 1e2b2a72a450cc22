namespace Kestmoor.Engine;

/// <summary>Sizes its node, around the pivot, to what the node's label, row, column or grid needs.</summary>
public sealed class Fit : Layout
{
    [Setting]
    public bool Width
    {
        get;
        set => Rearrange(ref field, value);
    }

    [Setting]
    public bool Height
    {
        get;
        set => Rearrange(ref field, value);
    }

    private protected override void Arrange()
    {
        if (Node.Get<IMeasured>() is not { } content)
            return;
        if (Width)
            Node.Width = content.PreferredWidth;
        if (Height)
            Node.Height = content.PreferredHeight;
    }
}
