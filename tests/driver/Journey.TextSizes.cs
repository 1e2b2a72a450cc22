namespace Kestmoor.Driver;

public partial class Journey
{
    // Each label as last measured: its count of changes and its scale to the screen then, and the size that came of them.
    private Dictionary<Label, (uint Changes, float Scale, float Size)> measured = [];
    private Dictionary<Label, (uint Changes, float Scale, float Size)> measuring = [];

    /// <summary>
    /// Returns the labels in sight whose smallest character is drawn smaller than a size in design units, with that size: after
    /// any shrinking to fit, and times the scale of every node above. Only a label that changed or moved since the last call
    /// is laid out again; one that a tween is still swelling or moving is left until it holds its size or comes to rest.
    /// </summary>
    public List<(Label Label, float Size)> TextsDrawnUnder(float smallest)
    {
        var small = new List<(Label, float)>();
        measuring.Clear();
        foreach (var entry in Stage.DrawList.Entries)
        {
            if (entry.Graphic is not Label label || entry.Alpha * label.Alpha <= 0)
                continue;
            var scale = new Vector2(entry.Matrix.M21, entry.Matrix.M22).Length();
            var known = measured.TryGetValue(label, out var last);
            var size = known && last.Changes == label.Changes && last.Scale == scale
                ? last.Size
                : label.SmallestDrawnSize * scale;
            measuring[label] = (label.Changes, scale, size);
            if (size < smallest && ((known && last.Size == size) || !Stage.Tweener.Moves(label.Node)))
                small.Add((label, size));
        }

        (measured, measuring) = (measuring, measured);
        return small;
    }
}
