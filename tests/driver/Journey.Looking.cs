namespace Kestmoor.Driver;

public partial class Journey
{
    /// <summary>Lists the texts that are drawn, bottom to top, without their tags.</summary>
    public List<string> Texts() => Labels().ConvertAll(label => label.PlainText);

    /// <summary>Waits until a text on the screen contains this one.</summary>
    public Journey Shows(string text) => Until(() => IsShown(text), $"to see \"{text}\"");

    /// <summary>Waits until no text on the screen contains this one.</summary>
    public Journey Hides(string text) => Until(() => !IsShown(text), $"\"{text}\" to go");

    /// <summary>Waits for an active node whose path ends so, and returns the last one in the tree.</summary>
    public Node Find(string path)
    {
        Until(() => NodesAt(path).Count > 0, $"a node at \"{path}\"");
        return NodesAt(path)[^1];
    }

    /// <summary>Waits until the pointer can reach a node whose path ends so, and returns the point on the screen.</summary>
    public Vector2 PointOf(string path) => Reach(() => NodesAt(path), $"to reach \"{path}\"");

    /// <summary>
    /// Waits until the pointer can reach a text, and returns the point. An equal text beats one that contains it.
    /// </summary>
    public Vector2 PointOfText(string text) => Reach(() => NodesSaying(text), $"to reach the text \"{text}\"");

    /// <summary>Tells whether the pointer can reach a node whose path ends so, without waiting for it.</summary>
    public bool Reaches(string path) => NodesAt(path).Exists(node => UncoveredPoint(node).HasValue);

    /// <summary>
    /// Waits until the pointer can reach some part of a node, also one whose middle lies under something else, such as a veil
    /// under the frame that it holds up, and returns a point there.
    /// </summary>
    public Vector2 PointOnUncovered(Node node)
    {
        Vector2? point = null;
        Until(() => (point = UncoveredPart(node)).HasValue, $"to reach some part of \"{node.Path}\"");
        return point!.Value;
    }

    /// <summary>Returns the node that would take a press at the middle of this one, when that is another; null otherwise.</summary>
    public Node? Covering(Node node)
    {
        var entries = Stage.DrawList.Entries.ToArray();
        var own = Array.FindIndex(entries, entry => entry.Graphic.Node.IsWithin(node));
        if (own < 0)
            return null;
        var (graphic, matrix, clip, _) = entries[own];
        var hit = Stage.DrawList.HitTest(graphic.Bounds.Transform(matrix).Intersect(clip).Center);
        return hit is null || hit.Node.IsWithin(node) ? null : hit.Node;
    }

    // Tries the middle first, then a grid over the node's own graphic.
    private Vector2? UncoveredPart(Node node)
    {
        const int Steps = 12;
        if (UncoveredPoint(node) is { } middle)
            return middle;
        var entries = Stage.DrawList.Entries.ToArray();
        var own = Array.FindIndex(entries, entry => entry.Graphic.Node.IsWithin(node));
        if (own < 0)
            return null;
        var (graphic, matrix, clip, _) = entries[own];
        var area = graphic.Bounds.Transform(matrix).Intersect(clip);
        for (var row = 0; row <= Steps; row++)
        {
            for (var column = 0; column <= Steps; column++)
            {
                var point = area.At(new Vector2((column + 0.5f) / (Steps + 1), (row + 0.5f) / (Steps + 1)));
                if (Stage.DrawList.HitTest(point) is { } hit && hit.Node.IsWithin(node))
                    return point;
            }
        }

        return null;
    }

    private bool IsShown(string text) => Texts().Exists(shown => shown.Contains(text));

    private List<Label> Labels() =>
    [
        .. from entry in Stage.DrawList.Entries.ToArray()
           where entry.Graphic is Label && entry.Alpha * entry.Graphic.Alpha > 0
           select (Label)entry.Graphic,
    ];

    private List<Node> NodesSaying(string text) =>
        [.. from label in Labels() where label.PlainText.Contains(text) orderby label.PlainText == text select label.Node];

    // The name is compared first, since a path is built anew each time it is asked for.
    private List<Node> NodesAt(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        return Stage.Root.Subtree().FindAll(node =>
            node.Name == name && node.ActiveInScene && $"/{node.Path}".EndsWith($"/{path}", StringComparison.Ordinal));
    }

    private Vector2 Reach(Func<List<Node>> candidates, string expectation)
    {
        Vector2? point = null;
        Until(() => (point = candidates().Select(UncoveredPoint).LastOrDefault(found => found.HasValue)).HasValue, expectation);
        return point!.Value;
    }

    /// <summary>
    /// Returns the middle of what can be seen of a node, unless something else above it would take a press there.
    /// </summary>
    private Vector2? UncoveredPoint(Node node)
    {
        var entries = Stage.DrawList.Entries.ToArray();
        var own = Array.FindIndex(entries, entry => entry.Graphic.Node.IsWithin(node));
        if (own < 0)
            return null;

        var (graphic, matrix, clip, _) = entries[own];
        var point = graphic.Bounds.Transform(matrix).Intersect(clip).Center;
        var hit = Stage.DrawList.HitTest(point);
        var covered = Array.FindIndex(entries, entry => entry.Graphic == hit) > own && !hit!.Node.IsWithin(node);
        return covered ? null : point;
    }
}
