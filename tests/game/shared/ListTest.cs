namespace Kestmoor.Game.Tests;

/// <summary>A scroll view of 500 by 500 in the middle of the screen, with a row template of 96 by 96.</summary>
public abstract class ListTest : GameTest
{
    protected ScrollView Scroll { get; private set; } = null!;

    protected Node Template { get; private set; } = null!;

    /// <summary>The indices that were filled, in order.</summary>
    protected List<int> Filled { get; } = [];

    /// <summary>The rows that are switched on and reach into the view.</summary>
    protected IEnumerable<Node> RowsInView =>
        Scroll.Content.Children.Where(row => row.Active && BoxOf(row).Overlaps(BoxOf(Scroll.View)));

    protected static Rect BoxOf(Node node) => node.Rect.Transform(node.GlobalMatrix);

    /// <param name="start">The edge of the view from which the content hangs.</param>
    protected Node BuildScroll(Vector2 start)
    {
        var node = Screen.AddChild("list").Add<HitArea>().Node;
        node.Size = new Vector2(500);
        var view = node.AddChild("Viewport").Add<Clip>().Node;
        view.Fill();
        var content = view.AddChild("Content");
        content.SetPivotAndAnchors(start);
        content.Size = node.Size;
        Template = content.AddChild("row");
        Template.Size = new Vector2(96);
        Scroll = node.Add(new ScrollView { Content = content, Vertical = start.X == 0.5f, Horizontal = start.X != 0.5f });
        return node;
    }

    protected void ScrollTo(Vector2 offset)
    {
        Filled.Clear();
        Scroll.Content.Offset = offset;
        Player.Frames();
    }
}
