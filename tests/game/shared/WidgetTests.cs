/*
 * Checks the interactive widgets and small scene effects by playing input and time against them.
 * Box makes a 200 by 200 image at the middle of the screen, so a pointer at Vector2.Zero hits it.
 * Tests on input press, move and release through Player or Stage.Pointer, while the others set up
 * nodes and let frames pass. The results are read from callbacks, positions, sizes and alpha.
 */
namespace Kestmoor.Game.Tests;

public sealed class WidgetTests : GameTest
{
    [Fact]
    public void A_held_button_repeats_once_its_gap_has_passed_and_ends_at_its_own_size()
    {
        var (button, times, releases) = (Box("plus"), new List<long>(), 0);
        button.OnPress(() => times.Add(UtilsExtend.CurTimeOfMills()), 100).OnPressCancel(() => releases++);
        Player.Hold(Vector2.Zero).Wait(0.4).Release().Wait(1);

        // The gap is 100 milliseconds, but a step can only come in a frame, and the first one
        // beyond the gap falls at 120.
        Assert.Equal([0, 120, 240, 360], times.Select(time => time - times[0]));
        Assert.Equal((1, Vector2.One), (releases, button.Scale));
    }

    [Fact]
    public void A_tap_let_go_within_its_frame_steps_once_before_its_release()
    {
        var (button, calls) = (Box("plus"), new List<string>());
        button.OnPress(() => calls.Add("step"), 100).OnPressCancel(() => calls.Add("release"));
        // Press and release follow each other with no frame between, so the step must not depend
        // on seeing the button held. The second press spans a frame and has to give the same pair.
        Stage.Pointer.Press(Vector2.Zero);
        Stage.Pointer.Release(Vector2.Zero);
        Player.Hold(Vector2.Zero).Frames().Release().Frames(3);

        Assert.Equal(["step", "release", "step", "release"], calls);
    }

    [Fact]
    public void A_click_widget_is_deaf_during_its_punch_and_then_switches_its_nodes()
    {
        var (window, close, clicks) = (Screen.AddChild("window"), Box("close"), 0);
        close.Add(new BtnClickEvent { Object = [window], ClickOpen = false });
        close.Get<Button>()!.Clicked += () => clicks++;
        for (var i = 0; i < 2; i++)
        {
            Stage.Pointer.Press(Vector2.Zero);
            Stage.Pointer.Release(Vector2.Zero);
        }

        // The second tap falls into the punch and is lost. The window is still on, because the
        // switch waits for the punch to end.
        Assert.Equal((1, true), (clicks, window.Active));
        Player.Wait(0.1).Tap("close");
        Assert.Equal((2, false), (clicks, window.Active));
        Assert.Same(close, UtilsExtend.GetClickObj());
    }

    [Theory]
    [InlineData(300, 0, 100, 0, 0)]
    [InlineData(0, -50, 0, -50, 270)]
    public void A_joystick_holds_its_knob_to_the_circle_and_reports_until_let_go(int x, int y, int knobX, int knobY, int degrees)
    {
        var knob = Box("stick").AddChild("knob");
        var angles = new List<float>();
        knob.Parent!.Add(new MoveStick { onDraging = angles.Add, onEndDrag = angles.Clear });

        Player.Hold(Vector2.Zero).MoveTo(new Vector2(x, y)).Frames();
        // The circle's radius is half the box, 100: a pull to 300 is cut to it, a pull to 50 is
        // kept. Straight down reads 270, not -90.
        Assert.Equal((new Vector2(knobX, knobY), degrees), (knob.Position, angles[^1]));
        Player.Release().Frames(3);
        // Letting go clears the list, so a count of zero after three more frames shows that
        // nothing was reported since.
        Assert.Equal((Vector2.Zero, 0), (knob.Position, angles.Count));
    }

    /// <summary>
    /// Each step covers 45 degrees around its direction, and the upper limit belongs to the lower
    /// step: 22.5 is still (1, 0). Beyond 337.5 the circle closes and gives (1, 0) again.
    /// </summary>
    [Theory]
    [InlineData(22.5, 1, 0)]
    [InlineData(22.6, 1, 1)]
    [InlineData(180, -1, 0)]
    [InlineData(270, 0, -1)]
    [InlineData(337.5, 1, -1)]
    [InlineData(337.6, 1, 0)]
    public void An_angle_becomes_the_nearest_step(float angle, int x, int y) =>
        Assert.Equal(new Cell(x, y), MoveStickExtend_.AngleSpliter(angle));

    [Fact]
    public void The_camera_follows_below_its_target_and_stays_inside_the_map()
    {
        Stage.Camera.HalfHeight = 8;
        LookAt.Flash();
        (LookAt.minSize, LookAt.maxSize) = (new Vector2(-10, -20), new Vector2(10, 20));
        var role = Stage.Root.AddChild("role");
        role.Position = new Vector2(8, 0);
        Stage.Camera.Node.Add(new LookAt { target = role });

        Player.Frames();
        // Half the view's width is 4.5 here, so x stops at 10 - 4.5 = 5.5 although the target is
        // at 8. The y bound is not reached, and the camera sits 1 below the target.
        Assert.Equal(0, Vector2.Distance(new Vector2(5.5f, -1), Stage.Camera.Node.Position), 0.001);
    }

    [Fact]
    public void A_path_mark_spans_its_points_with_an_upright_child()
    {
        var flag = Stage.Root.AddChild("mark").AddChild("flag");
        var mark = flag.Parent!.Add(new RootMark { endPoint = new Vector2(3, 4) });
        mark.FlashPosition();

        // From the origin to (3, 4) is 5 world units, or a width of 500, with the middle at (1.5,
        // 2). The child turns back by the mark's own angle and so stays upright.
        Assert.Equal((500, new Vector2(1.5f, 2)), (mark.Node.Width, mark.Node.Position));
        Assert.Equal(53.13, mark.Node.Rotation, 0.01);
        Assert.Equal(-53.13, flag.Rotation, 0.01);
    }

    [Fact]
    public void A_countdown_shown_again_starts_over_and_ends_once()
    {
        var node = Box("revive");
        node.AddChild("bar").AddChild("val").Add<Image>();
        node.AddChild("Text").Add<Label>();
        var (bar, ends) = (node.Add<ProgressBar>(), 0);

        bar.Show(20, () => ends++, "复活中...");
        Player.Wait(15).Shows("剩余5秒后复活中...");
        bar.Show(20, () => ends++, "复活中...");
        Player.Wait(19);
        // Had the first countdown gone on, it would have ended 5 seconds after the second Show. At
        // 20 seconds one callback comes and the node is hidden.
        Assert.Equal((true, 0), (node.Active, ends));
        Player.Wait(1);
        Assert.Equal((false, 1), (node.Active, ends));
    }

    [Fact]
    public void The_endless_effects_keep_their_pace_and_rest_while_hidden()
    {
        var node = Box("glow");
        node.Add<Shrink>();
        node.Add(new Rolling { perAngle = 1, z = true });
        node.Add(new Floating { y = true });

        Player.Wait(1);
        var place = node.Position;
        Assert.Equal((0, true), (place.X, place.Y is > 0 and < 20));
        // perAngle is not degrees per second: a value of 1 gives 100 degrees in one second.
        Assert.Equal(100, node.Rotation, 0.1);

        node.Active = false;
        Player.Wait(0.7);
        Assert.Equal(place, node.Position);
        node.Active = true;
        Player.Wait(2.5);
        // The alpha belongs to 3.5 seconds of activity, 1 before hiding and 2.5 after; the hidden
        // 0.7 does not count.
        Assert.Equal(0.75, node.Get<Image>()!.Alpha, 0.03);
    }

    [Fact]
    public void A_shown_listener_takes_the_latest_callback_and_hears_hiding_through_an_ancestor()
    {
        var panel = Screen.AddChild("panel");
        var badge = panel.AddChild("badge");
        var (first, latest) = (new List<bool>(), new List<bool>());
        badge.ListenActiveEvent(first.Add);
        badge.ListenActiveEvent(latest.Add);

        panel.Active = false;
        panel.Active = true;
        Player.Frames();
        Assert.Empty(first);
        // Switching the parent off and on within one frame is still heard as two changes. The
        // second registration replaces the first callback on the same listener component.
        Assert.Equal([false, true], latest);
        Assert.Single(badge.GetAllBelow<NodeActiveListener>());
    }

    [Fact]
    public void A_follower_keeps_to_the_camera_unless_given_a_target()
    {
        var (haze, leaf, wind) = (Stage.Root.AddChild("haze"), Stage.Root.AddChild("leaf"), Stage.Root.AddChild("wind"));
        haze.Add<AlwaySamePosition>();
        leaf.Add(new AlwaySamePosition { target = wind });
        (Stage.Camera.Node.Position, wind.Position) = (new Vector2(4, -2), new Vector2(-7, 1));

        Player.Frames();
        Assert.Equal((new Vector2(4, -2), new Vector2(-7, 1)), (haze.GlobalPosition, leaf.GlobalPosition));
        wind.DestroyNow();
        Player.Frames();
        // A follower whose target is destroyed stays where it was and does not turn to the camera.
        Assert.Equal(new Vector2(-7, 1), leaf.GlobalPosition);
    }

    [Fact]
    public void A_blink_turns_at_its_own_bounds()
    {
        var image = Box("hint").Get<Image>()!;
        image.Node.Add(new Shrink { min = 0.4f, max = 0.8f });
        var lowest = 1f;
        for (var i = 0; i < 240; i++)
        {
            Player.Frames();
            lowest = Math.Min(lowest, image.Alpha);
        }

        // The turn comes in the first frame at or past the bound, so the alpha may fall slightly
        // below 0.4.
        Assert.InRange(lowest, 0.38f, 0.4f);
        Assert.InRange(image.Alpha, 0.38f, 0.82f);
    }

    private Node Box(string name)
    {
        var node = Screen.AddChild(name).Add<Image>().Node;
        node.Size = new Vector2(200);
        return node;
    }
}
