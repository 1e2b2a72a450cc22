namespace Kestmoor.Driver;

// Every action goes in where the window's would, so it meets the same hit testing as a player's.
public partial class Journey
{
    private const int DragSteps = 10;

    /// <summary>Taps the node whose path ends so. It fails when the node is hidden, scrolled away or covered.</summary>
    public Journey Tap(string path) => Tap(PointOf(path));

    public Journey TapText(string text) => Tap(PointOfText(text));

    public Journey Tap(Vector2 point) => Hold(point).Release();

    public Journey Hover(Vector2 point)
    {
        Stage.Pointer.Move(point);
        return Frames();
    }

    /// <summary>Presses, and stays down.</summary>
    public Journey Hold(Vector2 point)
    {
        Stage.Pointer.Press(point);
        return Frames();
    }

    /// <summary>Moves to a point in a straight line, over several frames.</summary>
    public Journey MoveTo(Vector2 point)
    {
        var from = Stage.Pointer.Position;
        for (var step = 1; step <= DragSteps; step++)
            Hover(Vector2.Lerp(from, point, (float)step / DragSteps));
        return this;
    }

    public Journey Release()
    {
        Stage.Pointer.Release(Stage.Pointer.Position);
        return Frames();
    }

    public Journey Drag(string fromPath, string toPath) => Drag(PointOf(fromPath), PointOf(toPath));

    public Journey Drag(Vector2 from, Vector2 to) => Hold(from).MoveTo(to).Release();

    /// <summary>Turns the wheel over a node, downwards for positive notches, and lets the list come to rest.</summary>
    public Journey Wheel(string path, int notches)
    {
        var list = Find(path).GetAbove<ScrollView>() ?? throw new JourneyException($"No list scrolls {path}.");
        Hover(PointOf(path)).Stage.Pointer.Scroll(new Vector2(0, -notches));
        return Until(() => list.Resting, $"the list of {path} to come to rest");
    }

    /// <summary>Types into whatever has the focus.</summary>
    public Journey Type(string text)
    {
        Stage.Keyboard.Type(text);
        return Frames();
    }

    /// <summary>Taps an input field and types over what it holds.</summary>
    public Journey Fill(string path, string text) => Tap(path).Press(Key.SelectAll).Press(Key.Delete).Type(text);

    public Journey Press(Key key, bool shift = false)
    {
        Stage.Keyboard.Press(key, shift);
        Stage.Keyboard.Release(key);
        return Frames();
    }
}
