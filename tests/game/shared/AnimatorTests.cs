/*
 * Checks the frame animator: its pace, its half-way and completion callbacks, and when it rests.
 * Each test gives an animator the same five frames, moves time on with Player.Wait, and reads the
 * frame on show through Shown. Callbacks are dropped after one run unless endDel is false.
 */
namespace Kestmoor.Game.Tests;

public sealed class AnimatorTests : GameTest
{
    private static Sprite[] Frames => ResourcesLoader.LoadAtlas("animation_p/cardPick")![..5];

    /// <summary>
    /// At 10 frames a second each wait of 0.1 moves on one frame. The half-way callback runs at
    /// frame 2 and the completion at frame 4. Without a loop frame 4 is shown again at every step,
    /// six times here, so its kept callback runs six times.
    /// </summary>
    [Theory]
    [InlineData(true, "0123401234", "2424")]
    [InlineData(false, "0123444444", "2444444")]
    public void Frames_advance_at_their_speed_and_kept_callbacks_run_at_each_showing(bool loop, string frames, string calls)
    {
        var animator = Screen.AddChild("card").Add<SrcAnimator>().SetClips(Frames, 10, loop);
        var (shown, called) = ("", "");
        animator.OnHalf(() => called += Shown(animator), endDel: false);
        animator.OnComplete(() => called += Shown(animator), endDel: false);
        for (var i = 0; i < 10; i++)
        {
            Player.Wait(0.1);
            shown += Shown(animator);
        }

        Assert.Equal((frames, calls), (shown, called));
    }

    [Fact]
    public void A_completion_may_start_the_next_animation_and_wait_for_its_end()
    {
        var animator = Screen.AddChild("card").Add<SrcAnimator>().SetClips(Frames, 10);
        var ends = 0;
        animator.OnComplete(() => animator.SetClips(Frames, 10).OnComplete(() => ends++));
        Player.Wait(0.6);
        // The first run ended at about 0.5 seconds and its callback restarted the clip, so frame 0
        // is on show again.
        Assert.Equal(0, Shown(animator));
        Player.Wait(3);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Out_of_view_it_plays_only_while_a_callback_waits()
    {
        var effect = Stage.Root.AddChild("effect");
        effect.Position = new Vector2(100);
        var animator = effect.Add<SrcAnimator>().SetClips(Frames, 10);
        Player.Wait(0.3);
        // In view it would have reached frame 2 by now.
        Assert.Equal(0, Shown(animator));

        animator.OnHalf(UtilsExtend.empty);
        Player.Wait(2);
        Assert.Equal(2, Shown(animator));
    }

    [Fact]
    public void A_callback_without_a_frame_of_its_own_runs_at_once_and_a_restart_drops_the_rest()
    {
        var animator = Screen.AddChild("card").Add<SrcAnimator>();
        var called = "";
        animator.OnComplete(() => called += "a");
        animator.SetClips(Frames[..2]).OnHalf(() => called += "b");
        animator.OnComplete(() => called += "c");
        animator.OnComplete(() => called += "dropped");
        // No time passes before this restart, so "a", "b" and "c" come from the calls above, while
        // the last callback was still waiting and is lost.
        animator.SetClips(Frames);
        Player.Wait(2);
        Assert.Equal("abc", called);
    }

    /// <summary>
    /// The sprite sits in an Image or else in a WorldSprite, and the result is -1 for a sprite
    /// outside the five.
    /// </summary>
    private static int Shown(SrcAnimator animator) =>
        Array.IndexOf(Frames, animator.Node.Get<Image>()?.Sprite ?? animator.Node.Get<WorldSprite>()!.Sprite);
}
