namespace Kestmoor.Engine;

/// <summary>Gives the children one size and sets them in rows, in reading order.</summary>
public sealed class Grid : ChildLayout
{
    [Setting]
    public Vector2 CellSize
    {
        get;
        set => Rearrange(ref field, value);
    } = new(100);

    [Setting]
    public Vector2 Spacing
    {
        get;
        set => Rearrange(ref field, value);
    }

    /// <summary>The cells in a row; 0 means as many as fit.</summary>
    [Setting]
    public int Columns
    {
        get;
        set => Rearrange(ref field, value);
    }

    private Vector2 Pitch => CellSize + Spacing;

    // The small addition keeps a grid that fits exactly from losing a column to rounding.
    private int CellsInRow =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Node.Width - Padding.Total.X + Spacing.X) / Pitch.X + 0.001f));

    private protected override Vector2 Measure(List<Node> children)
    {
        var columns = CellsInRow;
        var cells = new Vector2(Math.Min(columns, children.Count), (children.Count + columns - 1) / columns);
        return Vector2.Max(cells * Pitch - Spacing, Vector2.Zero);
    }

    private protected override void Place(List<Node> children, Rect block)
    {
        var columns = CellsInRow;
        var first = new Vector2(block.Min.X, block.Max.Y - CellSize.Y);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Size = CellSize;
            children[i].Position = first + new Vector2(i % columns, -(i / columns)) * Pitch + children[i].Pivot * CellSize;
        }
    }
}
