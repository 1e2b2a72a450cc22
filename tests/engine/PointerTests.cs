/*
 * Tests of input: presses, drags, drops, clicks, hit testing, the back key and toggle groups. The
 * Game helper moves a pointer over boxes on the screen, handlers write what they hear through
 * Note, and AssertNoted compares the notes with one ordered line. Each check expects only what
 * came since the one before, so the order of events is tested as well as their presence. Listen
 * and Tab attach the handlers that write the notes.
 */
namespace Kestmoor.Engine.Tests;

public sealed class PointerTests : StageTest
{
    [Fact]
    public void A_drag_suppresses_the_click_and_other_nodes_still_hear_enter_exit_and_drop()
    {
        Listen(Box("item", -200));
        Listen(Box("tab"), PointerKind.Enter, PointerKind.Exit);
        Listen(Box("slot", 200));

        // Five units are too few to begin a drag, so only the entering and the press are heard.
        Game.Hold(new(-200, 0)).Hover(new(-195, 0));
        AssertNoted("item Enter, item Down");
        // The pressed node keeps hearing the drag wherever the pointer is, while the nodes below
        // the pointer hear it enter and leave. On release the order is Up, Drop, EndDrag, with no
        // Click.
        Game.Hover(new(0, 0)).Hover(new(200, 0)).Release();
        AssertNoted(
            "item BeginDrag, item Drag, item Exit, tab Enter, item Drag, tab Exit, slot Enter, item Up, slot Drop, item EndDrag");

        // A drag that returns to where it began still gives no click, but the node receives its
        // own drop.
        Game.Hold(new(200, 0)).Hover(new(230, 0)).Hover(new(200, 0)).Release();
        AssertNoted("slot Down, slot BeginDrag, slot Drag, slot Drag, slot Up, slot Drop, slot EndDrag");
    }

    [Fact]
    public void A_node_that_is_hidden_in_mid_drag_still_hears_the_end()
    {
        var stick = Box("stick");
        Listen(stick, PointerKind.Drag, PointerKind.Up, PointerKind.EndDrag);
        Game.Hold(Vector2.Zero).Hover(new(30, 0));
        stick.Active = false;
        Game.Hover(new(60, 0)).Release();
        AssertNoted("stick Drag, stick Up, stick EndDrag");
    }

    [Fact]
    public void A_lost_focus_cancels_a_drag_and_the_release_that_comes_later_drops_nothing()
    {
        var item = Box("item", -200);
        Listen(item, PointerKind.Up, PointerKind.Click);
        item.GetOrAdd<PointerHooks>().On(PointerKind.EndDrag, pointer => Note($"item EndDrag cancelled {pointer.Cancelled}"));
        Listen(Box("slot", 200), PointerKind.Drop, PointerKind.Click);

        Game.Hold(new(-200, 0)).Hover(new(200, 0));
        // Losing the focus ends the drag at once with Up and a cancelled EndDrag, and without a
        // Drop.
        Stage.SetFocus(false);
        AssertNoted("item Up, item EndDrag cancelled True");
        // The late release notes nothing, and the tap after it clicks as usual, so no press is
        // left over.
        Game.Release().Tap(new Vector2(200, 0));
        AssertNoted("slot Click");

        Game.Hold(new(-200, 0)).Hover(new(200, 0)).Release();
        AssertNoted("item Up, slot Drop, item EndDrag cancelled False");
    }

    [Fact]
    public void A_click_goes_to_the_nearest_handler_and_needs_the_release_on_it()
    {
        var button = Box("row", size: 300).Add<Button>();
        button.Clicked = () => Note("row");
        var inner = Box("inner", parent: button.Node).Add<Button>();
        inner.Clicked = () => Note("inner");

        // The drag to 40 ends still on the inner button and clicks it. The one to 120 ends on the
        // row only, and neither is clicked.
        Game.Tap(Vector2.Zero).Drag(new Vector2(0, 0), new Vector2(40, 0)).Drag(new Vector2(0, 0), new Vector2(120, 0));
        AssertNoted("inner, inner");
        // A disabled button lets the click through to the next handler above it.
        inner.Enabled = false;
        Game.Tap(Vector2.Zero);
        AssertNoted("row");
    }

    [Fact]
    public void Hits_follow_sibling_order_sorting_and_clips()
    {
        var window = Box("window", size: 200).Add<Clip>().Node;
        var row = Box("row", 100, parent: window);
        var cover = Box("cover", 50, size: 40);
        // The cover spans 30 to 70 and is the later sibling, so it wins at 60. The window's clip
        // ends at 100, which hides the row at 120.
        Assert.Equal([cover, row, null], At(60, 90, 120));

        cover.Get<Image>()!.Hittable = false;
        Assert.Equal([row], At(60));

        cover.Get<Image>()!.Hittable = true;
        // A sorting of its own lifts the row over the cover and also out of the window's clip, so
        // it is hit at 120.
        row.Add<Sorting>().Order = 1;
        Assert.Equal([row, row], At(60, 120));

        IEnumerable<Node?> At(params float[] xs) => xs.Select(x => Stage.Pointer.NodeAt(new Vector2(x, 0)));
    }

    [Fact]
    public void The_back_key_is_seen_while_held_and_even_when_released_within_a_frame()
    {
        Stage.Keyboard.Press(Key.Escape);
        Game.Frames(3);
        Assert.True(Stage.Keyboard.IsBackDown);
        // The key was not released, yet losing the focus lets it go.
        Stage.SetFocus(false);
        Assert.False(Stage.Keyboard.IsBackDown);

        // With no frame between press and release, the key still counts as down until the next
        // frame has run.
        Stage.Keyboard.Press(Key.Escape);
        Stage.Keyboard.Release(Key.Escape);
        Assert.True(Stage.Keyboard.IsBackDown);
        Assert.False(Game.Frames().Stage.Keyboard.IsBackDown);
    }

    [Fact]
    public void In_a_group_the_old_toggle_goes_off_before_the_new_one_comes_on()
    {
        var (a, b) = (Tab("a", -100), Tab("b", 100));

        // The second tap on the toggle that is on changes nothing, as the group keeps one on.
        Game.Tap("a").Tap("a").Tap("b");
        AssertNoted("a True, a False, b True");

        b.IsOn = true;
        // Set silently, the toggle still puts the other one off, but no handler runs.
        a.SetSilently(true);
        AssertNoted("");
        Assert.Equal((true, false), (a.IsOn, b.IsOn));

        // The clone joins the same group and comes up off, so the original stays the only one on.
        Assert.False(a.Node.Clone(Screen).Get<Toggle>()!.IsOn);
        Assert.True(a.IsOn);
    }

    [Fact]
    public void A_toggle_whose_handler_refuses_to_let_go_stays_the_only_one_on()
    {
        var (a, b) = (Tab("a", -100), Tab("b", 100));
        a.SetSilently(true);
        // Added after the noting handler, this turns the toggle on again while the group is
        // switching, and the other never comes on.
        a.Changed += on => a.SetSilently(true);

        Game.Tap("b");
        AssertNoted("a False");
        Assert.Equal((true, false), (a.IsOn, b.IsOn));
    }

    private Toggle Tab(string name, float x)
    {
        // Both tabs share the one group on the screen.
        Screen.GetOrAdd<ToggleGroup>();
        var toggle = Box(name, x).Add<Toggle>();
        toggle.Changed = on => Note($"{name} {on}");
        return toggle;
    }

    private void Listen(Node node, params PointerKind[] kinds)
    {
        // With no kinds given, it listens to all of them.
        foreach (var kind in kinds.Length > 0 ? kinds : Enum.GetValues<PointerKind>())
            node.GetOrAdd<PointerHooks>().On(kind, _ => Note($"{node.Name} {kind}"));
    }
}
