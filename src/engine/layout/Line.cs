namespace Kestmoor.Engine;

/// <summary>Lines the children up from left to right, each at its own size.</summary>
public sealed class Row() : Line(along: 0);

/// <summary>Lines the children up from top to bottom, each at its own size.</summary>
public sealed class Column() : Line(along: 1);

/// <summary>
/// A <see cref="Row"/> or a <see cref="Column"/>. A child that stretches across the line keeps its margins there.
/// </summary>
public abstract class Line : ChildLayout
{
    private readonly int along;
    private readonly int across;

    private protected Line(int along) => (this.along, across) = (along, 1 - along);

    [Setting]
    public float Spacing
    {
        get;
        set => Rearrange(ref field, value);
    }

    private protected override Vector2 Measure(List<Node> children)
    {
        var block = Vector2.Zero;
        block[along] = Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
        {
            block[along] += child.Size[along];
            if (!StretchesAcross(child))
                block[across] = Math.Max(block[across], child.Size[across]);
        }

        return block;
    }

    private protected override void Place(List<Node> children, Rect block)
    {
        var share = Align.Share()[across];
        float used = 0;
        foreach (var child in children)
        {
            var size = child.Size;
            var position = child.Position;
            position[along] = along == 0 ? block.Min.X + used : block.Max.Y - used - size.Y;
            position[along] += child.Pivot[along] * size[along];
            if (!StretchesAcross(child))
                position[across] = block.Min[across] + share * block.Size[across] + (child.Pivot[across] - share) * size[across];
            child.Position = position;
            used += size[along] + Spacing;
        }
    }

    private bool StretchesAcross(Node child) => child.AnchorMin[across] != child.AnchorMax[across];
}
