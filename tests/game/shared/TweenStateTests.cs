/*
 * Checks the order of tween callbacks and the lifetime of tweens. The Do helpers hand a state to
 * the shared Tween.Instance, which advances it as the player's time runs. Stopping goes through
 * that instance too, and the callbacks leave their traces in a string or a counter.
 */
using MyTween;

namespace Kestmoor.Game.Tests;

public sealed class TweenStateTests : GameTest
{
    [Theory]
    [InlineData(LoopType.Once, false, 20)]
    [InlineData(LoopType.PingPong, true, 80)]
    public void Each_run_has_its_start_and_the_last_one_completes(LoopType loop, bool realTime, float inSecondRun)
    {
        var (node, calls) = (Screen.AddChild("box"), "");
        node.DoLocalMoveX(100, 1, realTime).SetLoop(3, loop).OnStart(() => calls += "s").OnComplet(() => calls += "c");

        Player.Wait(1.2);
        // At 1.2 seconds the second run is a fifth done: Once starts again from 0 and is at 20,
        // PingPong goes back from 100 and is at 80. An odd number of runs ends at 100 either way.
        Assert.Equal(inSecondRun, node.Position.X, 2.1);
        Player.Wait(3);
        Assert.Equal("sssc", calls);
        Assert.Equal(100, node.Position.X, 2.1);
    }

    [Fact]
    public void Stopping_completes_once_and_tweens_from_callbacks_begin_in_the_next_frame()
    {
        var (node, calls) = (Screen.AddChild("box"), "");
        TweenState Start(string name) => node.DoAlpha(0, 9).OnStart(() => calls += name);
        var endless = node.DoLocalRotateZ(90, 1).SetLoop(0, LoopType.Once).OnStart(() => Start("a")).OnComplet(() => Start("b"));
        // Removal takes effect in the next frame: the tween still starts, turns a degree or two
        // and completes. The second removal must not complete it again, or "b" would appear twice.
        MyTween.Tween.Instance.RemoveTweenState(endless);
        MyTween.Tween.Instance.RemoveTweenState(endless);

        Player.Frames();
        // Both callbacks have run by now, but the tweens they made have not begun.
        Assert.Equal("", calls);
        Player.Wait(3);
        Assert.Equal("ab", calls);
        Assert.InRange(node.Rotation, 1, 2);
    }

    [Fact]
    public void A_tween_outlives_its_target_but_not_its_manager()
    {
        var (node, completed) = (Screen.AddChild("box"), 0);
        node.DoLocalScale(Vector2.Zero, 1).OnComplet(() => completed++);
        Screen.DoAlpha(0, 3).OnComplet(() => completed++);
        node.DestroyNow();
        Player.Wait(2);
        // The destroyed node's tween still completes after its second but no longer changes the
        // scale. The three-second tween on Screen is pending.
        Assert.Equal((1, Vector2.One), (completed, node.Scale));

        MyTween.Tween.Instance.Node.DestroyNow();
        // Reading Instance after the destruction gives a working manager. The pending tween was
        // lost with the old one, so its time passes without a completion.
        Assert.True(MyTween.Tween.Instance.IsShown);
        Player.Wait(2);
        Assert.Equal(1, completed);
    }
}
