namespace Kestmoor.Driver;

// Every action goes in where the window's would, so it meets the same hit testing as a player's.
public partial class Journey
{
    private const int DragSteps = 10;

    /// <summary>Taps the node whose path ends so. It fails when the node is hidden, scrolled away or covered.</summary>
    public Journey Tap(string path) => Step(() => Tap(PointOf(path)));

    public Journey TapText(string text) => Step(() => Tap(PointOfText(text)));

    public Journey Tap(Vector2 point) => Step(() => Hold(point).Release());

    public Journey Hover(Vector2 point) => Step(() =>
    {
        Stage.Pointer.Move(point);
        Frames();
    });

    /// <summary>Presses, and stays down.</summary>
    public Journey Hold(Vector2 point) => Step(() =>
    {
        Stage.Pointer.Press(point);
        Frames();
    });

    /// <summary>Moves to a point in a straight line, over several frames.</summary>
    public Journey MoveTo(Vector2 point) => Step(() =>
    {
        var from = Stage.Pointer.Position;
        for (var step = 1; step <= DragSteps; step++)
            Hover(Vector2.Lerp(from, point, (float)step / DragSteps));
    });

    public Journey Release() => Step(() =>
    {
        Stage.Pointer.Release(Stage.Pointer.Position);
        Frames();
    });

    public Journey Drag(string fromPath, string toPath) => Step(() => Drag(PointOf(fromPath), PointOf(toPath)));

    public Journey Drag(Vector2 from, Vector2 to) => Step(() => Hold(from).MoveTo(to).Release());

    /// <summary>Turns the wheel over a node, downwards for positive notches, and lets the list come to rest.</summary>
    public Journey Wheel(string path, int notches) => Step(() =>
    {
        var list = Find(path).GetAbove<ScrollView>() ?? throw new JourneyException($"No list scrolls {path}.");
        Hover(PointOf(path)).Stage.Pointer.Scroll(new Vector2(0, -notches));
        Until(() => list.Resting, $"the list of {path} to come to rest");
    });

    /// <summary>Turns the wheel at a point, downwards for positive notches, and runs a frame.</summary>
    public Journey Wheel(Vector2 point, int notches) => Step(() =>
    {
        Hover(point).Stage.Pointer.Scroll(new Vector2(0, -notches));
        Frames();
    });

    /// <summary>
    /// Runs actions of the caller's own, such as a change on the servers and the frames that show it, as one step, so that the
    /// checks run once it is all over.
    /// </summary>
    public Journey Act(Action actions) => Step(actions);

    /// <summary>Types into whatever has the focus.</summary>
    public Journey Type(string text) => Step(() =>
    {
        Stage.Keyboard.Type(text);
        Frames();
    });

    /// <summary>Taps an input field and types over what it holds.</summary>
    public Journey Fill(string path, string text) => Step(() => Tap(path).Press(Key.SelectAll).Press(Key.Delete).Type(text));

    public Journey Press(Key key, bool shift = false) => Step(() =>
    {
        Stage.Keyboard.Press(key, shift);
        Stage.Keyboard.Release(key);
        Frames();
    });
}
