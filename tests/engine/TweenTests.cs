/*
 * Tests tweens by running frames and reading the node or the notes that callbacks leave. A frame
 * lasts a fiftieth of a second, which is how the tests turn seconds into frames. The first tests
 * cover timing, the middle ones how tweens end (killed, completed, destroyed or failing), and the
 * last ones the curves, which they call directly through Smooth without a stage.
 */
using static MyTween.Ease;

namespace Kestmoor.Engine.Tests;

public sealed class TweenTests : StageTest
{
    private readonly Node node;

    public TweenTests() => node = Box("node");

    [Fact]
    public void A_delayed_tween_starts_from_where_its_target_is_then_and_ends_on_time()
    {
        // The delay of 0.1 and the move of 0.2 seconds make 15 frames, hence "done at 15".
        node.MoveTo(new Vector2(300, 0), 0.2f).Delayed(0.1f).Eased(EaseType.Liner)
            .OnComplete(() => Note($"done at {Stage.Frame}"));
        Game.Frames(2);
        // Moved during the delay, so the tween must start from 100. After ten frames it is halfway
        // from 100 to 300, at 200; a start read at creation would give 150.
        node.Position = new Vector2(100, 0);
        Game.Frames(8);
        AssertNear(new(200, 0), node.Position);
        Game.Frames(20);
        AssertNear(new(300, 0), node.Position);
        AssertNoted("done at 15");
    }

    [Fact]
    public void Loops_run_back_and_forth_and_a_pause_stops_their_time()
    {
        var tween = node.MoveTo(new Vector2(100, 0), 1).Eased(EaseType.Liner).Looped(Tween.Forever, backAndForth: true);
        // Five whole loops are over and the sixth runs backwards, so 0.2 of it leaves 80. The
        // pause adds nothing, and one more second puts the seventh, forward loop at 20.
        Game.Wait(5.2);
        AssertNear(new(80, 0), node.Position);
        tween.Paused = true;
        Game.Wait(0.5);
        tween.Paused = false;
        Game.Wait(1);
        AssertNear(new(20, 0), node.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_punch_swings_as_often_in_any_time_and_returns_to_the_scale_it_began_with(float seconds)
    {
        node.Scale = new Vector2(2);
        node.Punch(new Vector2(0.1f), seconds, vibrato: 4);
        List<int> sides = [];
        for (var frame = 0; frame < seconds * 50; frame++)
        {
            Game.Frames();
            // Rounding keeps tiny float errors around the resting scale from counting as a swing.
            // A side is noted only when it changes, so the list holds one entry a swing, whatever
            // the duration.
            var side = Math.Sign(MathF.Round(node.Scale.X - 2, 4));
            if (side != 0 && (sides.Count == 0 || sides[^1] != side))
                sides.Add(side);
        }

        Assert.Equal([1, -1, 1, -1], sides);
        Game.Frames();
        Assert.Equal(new Vector2(2), node.Scale);
    }

    [Fact]
    public void Killing_by_target_completes_only_on_request_and_spares_other_targets()
    {
        // The image and its node are separate targets, though one carries the other.
        var image = node.Get<Image>()!;
        image.FadeTo(0, 1).OnComplete(() => Note("faded"));
        node.MoveTo(new Vector2(100, 0), 1).Delayed(5).OnComplete(() => Note("moved"));

        // Completing skips the five seconds of delay too: the node jumps to its end and its
        // callback runs at once.
        node.KillTweens(complete: true);
        AssertNear(new(100, 0), node.Position);
        Game.Wait(0.5);
        // Without completion the fade stops where it is, and "faded" is never noted. Halfway
        // through its second the default curve has covered three quarters, leaving 0.25.
        image.KillTweens();
        Game.Wait(6);
        Assert.Equal(0.25f, image.Alpha, 0.001f);
        AssertNoted("moved");
    }

    [Fact]
    public void A_completion_may_kill_its_own_target_again_and_start_the_next_step()
    {
        Walk(1);
        node.ScaleTo(new Vector2(3), 1).OnComplete(() => Note("scaled"));

        // The first walk's callback completes the scaling from within this call. The second walk,
        // begun during the same call, is not completed by it and arrives only as time passes.
        node.KillTweens(complete: true);
        AssertNoted("arrived 1, scaled");
        Game.Wait(3);
        AssertNoted("arrived 2, arrived 3");

        void Walk(int step) => node.MoveTo(new Vector2(step, 0), 1).OnComplete(() =>
        {
            Note($"arrived {node.Position.X}");
            // This must come before the next Walk, or it would complete that new tween at once.
            // The walk that is just completing must not be completed again.
            node.KillTweens(complete: true);
            if (step < 3)
                Walk(step + 1);
        });
    }

    [Fact]
    public void A_tween_that_completes_itself_from_a_step_completes_once()
    {
        var bar = node.Get<Image>()!;
        // The tween would last 20 seconds, so only the kill in its first step can end it within
        // three frames. The fill already stands at its end when the callback runs.
        bar.FillTo(0, 20).OnStep(() => bar.KillTweens(complete: true)).OnComplete(() => Note($"done {bar.FillAmount}"));
        Game.Frames(3);
        AssertNoted("done 0");
    }

    [Fact]
    public void A_destroyed_target_or_a_failing_step_ends_only_its_own_tween()
    {
        Box("doomed").MoveTo(Vector2.One, 0.1f).OnComplete(() => Note("doomed"));
        node.ScaleTo(Vector2.One, 0.1f).OnStep(() => throw new InvalidOperationException());
        node.MoveTo(Vector2.One, 0.1f).OnComplete(() => Note("sound"));
        Screen.Find("doomed")!.Destroy();

        // A single fault shows that the throwing tween ended at its first step; had it lived on,
        // each frame would add another. The move on the same node still completes.
        Assert.Single(Game.ExpectFaults(() => Game.Wait(1)));
        AssertNoted("sound");
    }

    [Fact]
    public void Every_curve_runs_from_one_end_to_the_other_and_has_its_function()
    {
        foreach (var type in Enum.GetValues<EaseType>())
        {
            Assert.Equal(2, Smooth(2, 10, 0, type), 0.0001f);
            Assert.Equal(10, Smooth(2, 10, 1, type), 0.0001f);
            // A frame may overshoot the end a little, where a square root could give NaN.
            Assert.True(float.IsFinite(Smooth(2, 10, 1.05f, type)), $"{type}");
            // Each name in the enum must also be a public static method with the same result,
            // looked up here by reflection.
            Assert.Equal(typeof(MyTween.Ease).GetMethod($"{type}")!.Invoke(null, [2f, 10f, 0.3f]), Smooth(2, 10, 0.3f, type));
        }
    }

    [Theory]
    [InlineData("Quad", 0.0625f)]
    [InlineData("Cubic", 0.015625f)]
    [InlineData("Quart", 0.00390625f)]
    [InlineData("Quint", 0.0009765625f)]
    [InlineData("Sine", 0.0761205f)]
    [InlineData("Expo", 0.0055243f)]
    [InlineData("Circ", 0.0317542f)]
    [InlineData("Bounce", 0.0273437f)]
    public void A_family_goes_out_as_it_came_in_and_joins_both_halves(string family, float inAtAQuarter)
    {
        Assert.Equal(inAtAQuarter, At("In", 0.25f), 0.00001f);
        for (var t = 0.03f; t < 1; t += 0.06f)
        {
            // Out is In turned around. Both is In at double speed and half height, then Out
            // likewise: for Quad at 0.25 it gives 0.5 * 0.5 / 2 = 0.125.
            Assert.Equal(1 - At("In", 1 - t), At("Out", t), 0.0001f);
            Assert.Equal(t < 0.5f ? At("In", 2 * t) / 2 : (1 + At("Out", 2 * t - 1)) / 2, At("Both", t), 0.0001f);
        }

        float At(string half, float t) => Smooth(0, 1, t, Enum.Parse<EaseType>(family + half));
    }

    /// <summary>
    /// ElasticIn stands at 0.71 just before its end and still finishes at 1. The value 31 gives t
    /// back unchanged, as a straight line does.
    /// </summary>
    [Theory]
    [InlineData(EaseType.ElasticIn, 0.999f, 0.71f)]
    [InlineData(EaseType.ElasticOut, 0.25f, 1.171f)]
    [InlineData(EaseType.ElasticBoth, 0.5f, 0.646f)]
    [InlineData(EaseType.BackIn, 0.42f, -0.1f)]
    [InlineData(EaseType.BackOut, 0.58f, 1.1f)]
    [InlineData(EaseType.BackBoth, 0.25f, -0.1f)]
    [InlineData((EaseType)31, 0.3f, 0.3f)]
    public void The_overshooting_curves_keep_their_own_constants(EaseType type, float t, float expected) =>
        Assert.Equal(expected, Smooth(0, 1, t, type), 0.004f);
}
