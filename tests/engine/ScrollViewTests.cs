/*
 * Tests of a scrolling list, 400 high with content of 2400, driven by drags, the wheel and the
 * Progress property. The constructor builds the same list for each test, and the tests read how
 * far the content has moved up, from 0 at the top to 2000 at the end.
 */
namespace Kestmoor.Engine.Tests;

public sealed class ScrollViewTests : StageTest
{
    private readonly ScrollView view;
    private readonly Node content;

    public ScrollViewTests()
    {
        var window = new Node("list") { Size = new Vector2(400) };
        content = window.AddChild("content").Add<Image>().Node;
        // Anchor and pivot at the top edge make an offset of 0 the start of the list.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        content.Size = new Vector2(400, 2400);
        view = window.Add(new ScrollView { Content = content });
        window.Add<Clip>();
        window.SetParent(Screen);
    }

    private float Travelled => content.Offset.Y;

    [Fact]
    public void A_list_follows_the_drag_and_glides_on_only_when_released_in_motion()
    {
        // Held still before the release, the list stays at 150; the sideways 50 is ignored.
        Game.Hold(new(0, -150)).MoveTo(new(50, 0)).Wait(0.6).Release().Wait(1);
        AssertNear(new(0, 150), content.Offset);

        Game.Drag(new Vector2(0, -150), new Vector2(0, 0)).Wait(0.3);
        // The drag alone would bring it to 300; the rest is gliding, which the next press stops.
        var gliding = Travelled;
        Assert.InRange(gliding, 400, 500);
        Game.Hold(Vector2.Zero).Wait(1);
        Assert.Equal(gliding, Travelled);
    }

    [Fact]
    public void A_list_pulled_past_its_end_resists_and_springs_back()
    {
        // A pull of 300 past the start moves the content by less than 150.
        Game.Hold(new(0, 150)).MoveTo(new(0, -150));
        Assert.InRange(Travelled, -150, -50);
        Game.Release().Wait(1.5);
        Assert.Equal(0, Travelled, 0.01f);

        Game.Draw().Dispose();
        Assert.False(Game.Frames().Stage.NeedsDraw);
    }

    [Fact]
    public void The_wheel_stops_at_the_ends_and_a_list_that_shrinks_comes_back_into_view()
    {
        var reported = Vector2.Zero;
        view.Scrolled = progress => reported = progress;

        Game.Wheel("list", 2);
        Assert.Equal(220, Travelled, 0.01f);
        // Progress counts down from 1 at the top: 1 - 220 / 2000 = 0.89.
        Assert.Equal(0.89f, reported.Y, 0.001f);
        Game.Wheel("list", 50);
        Assert.Equal(2000, Travelled, 0.01f);

        view.Progress = new Vector2(0, 0.75f);
        Assert.Equal(500, Travelled, 0.01f);
        // Now shorter than its window, the content has nowhere to scroll and returns to 0.
        content.Height = 100;
        Game.Wait(1.5);
        Assert.Equal(0, Travelled, 0.01f);
    }
}
