/*
 * Tests of recorded random play: the text form of events, replay, and the shrinking of failing
 * runs. The play test goes through the Play helper twice, once to let a monkey make its own events
 * and once to replay the list that came out, and compares both the events and the counters. The
 * shrinking test needs no game, only a list of numbers and a function that says whether a run
 * fails.
 */
namespace Kestmoor.Engine.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData("tap 12.5 -3")]
    [InlineData("drag 0 0 359.25 1279")]
    [InlineData("drag 10 20 30 40 during gift 83")]
    [InlineData("wheel 100 200 -3")]
    [InlineData("key SelectAll")]
    [InlineData("type \"\\t\"")]
    [InlineData("type \"<color=red>x</color> \\u0022阿灯\\u0022\"")]
    [InlineData("wait 150")]
    [InlineData("cut 1999")]
    public void An_event_kept_as_a_line_reads_back_as_the_same_event(string line)
    {
        var read = MonkeyEvent.Parse(line);
        // The events are compared, not the texts, so a line may be written back in another form as
        // long as it parses to an equal event.
        Assert.Equal(read, MonkeyEvent.Parse(read.ToString()));
    }

    [Fact]
    public void A_played_run_replays_to_the_same_game_with_the_checks_run_after_every_event()
    {
        var played = Play(monkey => monkey.Play(300), out var clicks, out var bumps, out var checks);
        // Without a click and a bump the comparison with the replay below would prove little.
        Assert.True(clicks > 0 && bumps > 0, $"{clicks} clicks and {bumps} bumps");
        Assert.True(checks >= played.Count, $"{checks} checks for {played.Count} events");

        Assert.Equal(played, Play(monkey => monkey.Replay(played), out var clicksAgain, out var bumpsAgain, out _));
        Assert.Equal((clicks, bumps), (clicksAgain, bumpsAgain));
    }

    [Fact]
    public void Shrinking_halves_a_failing_run_down_to_the_events_that_still_fail_it()
    {
        // It fails once it has seen 17 and then 60, and stops there.
        static List<int>? Fails(List<int> run) =>
            run.IndexOf(17) is >= 0 and var first && run.IndexOf(60) is var second && second > first ? run[..(second + 1)] : null;

        var tries = 0;
        // The function gives back the failing run cut off after its last needed event, or null if
        // it passes: 0 to 99 fails as 0 to 60.
        Assert.Equal([17, 60], Shrinking.Shortest([.. Enumerable.Range(0, 100)], run =>
        {
            tries++;
            return Fails(run);
        }, () => true));
        Assert.True(tries < 100, $"{tries} tries");

        // Out of time, it gives the shortest run found so far.
        Assert.Equal(100, Shrinking.Shortest([.. Enumerable.Range(0, 100)], Fails, () => false).Count);
    }

    // Plays on a fresh screen of two buttons, with a happening that comes now and then, also during drags.
    private static List<MonkeyEvent> Play(Action<Monkey> play, out int clicks, out int bumps, out int checks)
    {
        using var game = new Journey();
        var screen = game.Stage.Root.AddChild("Screen").Add<ScreenRoot>().Node;
        var (clicked, bumped, ran) = (0, 0, 0);
        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("left", 0), ("right", 400)])
        {
            var node = screen.AddChild(name).Add<Image>().Node;
            (node.Size, node.Position) = (new Vector2(200), new Vector2(x, 300));
            node.Add<Button>().Clicked = () => clicked++;
        }

        game.AddCheck("counted", () =>
        {
            ran++;
            return null;
        });
        // Both runs get the same number here and a fresh game above, so they begin alike.
        var monkey = new Monkey(game, 7) { Happenings = [new("bump", 10, _ => bumped++, Arguments: 5)] };
        play(monkey);
        (clicks, bumps, checks) = (clicked, bumped, ran);
        return monkey.Played;
    }
}
