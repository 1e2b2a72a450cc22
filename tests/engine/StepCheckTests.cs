namespace Kestmoor.Engine.Tests;

public sealed class StepCheckTests : StageTest
{
    [Fact]
    public void A_check_runs_once_after_each_whole_step_and_fails_it_with_what_differs_unless_it_is_waived()
    {
        var box = Box("box");
        var runs = 0;
        Game.AddCheck("the box is shown", () =>
        {
            runs++;
            return box.Active ? null : "the box is hidden";
        });

        // A tap is a press and a release, each of which runs frames: the check runs once, after all of it.
        Game.Tap(Vector2.Zero);
        Assert.Equal(1, runs);

        box.Active = false;
        var failure = Assert.Throws<JourneyException>(() => Game.Frames(3));
        Assert.Contains("the box is shown did not hold: the box is hidden", failure.Message, StringComparison.Ordinal);

        // While it is waived it need not hold, but it must hold again once the waived steps are over.
        Game.Waiving("the box is shown", () =>
        {
            Game.Wait(1).Tap(Vector2.Zero);
            box.Active = true;
        });
        Assert.Throws<JourneyException>(() => Game.Waiving("the box is shown", () => box.Active = false));
        Assert.Throws<InvalidOperationException>(() => Game.AddCheck("the box is shown", () => null));
    }

    [Fact]
    public void An_error_fails_the_frame_unless_the_steps_say_that_they_cause_it()
    {
        EngineLog.Error("a line was cut");
        var failure = Assert.Throws<JourneyException>(() => Game.Frames());
        Assert.Contains("Error: a line was cut", failure.Message, StringComparison.Ordinal);

        // Progress that the game writes at the error level is no error.
        EngineLog.Error("加载成功");
        Game.Frames();

        Game.Expecting(["was cut"], "the line is cut", () =>
        {
            EngineLog.Error("the line was cut");
            Game.Frames();
        });
        var other = Assert.Throws<JourneyException>(() => Game.Expecting(["was cut"], "the line is cut", () =>
        {
            EngineLog.Error("the line was cut");
            EngineLog.Error("a reply was lost");
            Game.Frames();
        }));
        Assert.Contains("a reply was lost", other.Message, StringComparison.Ordinal);
        var unmet = Assert.Throws<JourneyException>(() => Game.Expecting(["was cut"], "the line is cut", () => Game.Frames()));
        Assert.Contains("\"was cut\", because the line is cut", unmet.Message, StringComparison.Ordinal);
    }
}
