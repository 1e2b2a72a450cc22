/*
 * Tests what makes a step driven through Game fail: a check that does not hold, a logged error, or
 * an announced error that never comes. Each failure is thrown as a JourneyException by the call
 * that ran the steps, so the tests wrap that call and read its message. The last test covers
 * TextsDrawnUnder, which lists the labels whose text reaches the screen below a given size.
 */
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

        // Hiding the box throws nothing by itself, because checks run only after a step. The
        // message joins the check's name to the text its function returned; null means that it
        // holds.
        box.Active = false;
        var failure = Assert.Throws<JourneyException>(() => Game.Frames(3));
        Assert.Contains("the box is shown did not hold: the box is hidden", failure.Message, StringComparison.Ordinal);

        // While it is waived it need not hold, but it must hold again once the waived steps are over.
        Game.Waiving("the box is shown", () =>
        {
            Game.Wait(1).Tap(Vector2.Zero);
            box.Active = true;
        });
        // The box is still hidden when the waived steps end, so the waiver itself throws. A
        // check's name can be registered only once.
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

        // The fragment need only be part of the error's text. The reason beside it is for the
        // message when no such error comes.
        Game.Expecting(["was cut"], "the line is cut", () =>
        {
            EngineLog.Error("the line was cut");
            Game.Frames();
        });
        // One error matches and one does not: an expected error does not excuse the others.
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

    [Fact]
    public void Texts_are_measured_as_drawn_after_shrinking_tags_and_scales_and_a_swelling_one_once_it_rests()
    {
        Label Text(string name, float size, string text, Node? parent = null) =>
            (parent ?? Screen).AddChild(name).Add(new Label { FontSize = size, Text = text });

        Text("plain", 20, "二十");
        Text("tagged", 24, "大<size=12>小</size>");
        // Eight characters at 30 are 240 wide; halved to fit 120, they are drawn at 15.
        var shrunk = Text("shrunk", 30, "一二三四五六七八");
        (shrunk.Shrink, shrunk.Node.Size) = (true, new Vector2(120, 60));
        var halved = Screen.AddChild("halved");
        halved.Scale = new Vector2(0.5f);
        Text("text", 30, "半", halved);
        // Neither invisible nor blank text is listed, though 10 is below the limit of 18.
        Text("faded", 10, "隐").Alpha = 0;
        Text("blank", 10, "  ");
        var swelling = Screen.AddChild("swelling");
        swelling.Scale = new Vector2(0.1f);
        Text("text", 30, "涨", swelling);
        var settling = Screen.AddChild("settling");
        settling.Scale = new Vector2(0.1f);
        Text("text", 30, "缩", settling);
        // At scale 0.1 both texts would count as 3, but neither is listed while its scale still
        // moves. After two seconds they rest at 30 and 15, and only the second is under 18.
        swelling.ScaleTo(Vector2.One, 1);
        settling.ScaleTo(new Vector2(0.5f), 1);

        string Small() => string.Join(", ", Game.TextsDrawnUnder(18).Select(small => $"{small.Label.Node.Path} {small.Size}"));
        Game.Frames();
        Assert.Equal("Screen/tagged 12, Screen/shrunk 15, Screen/halved/text 15", Small());
        Game.Wait(2);
        Assert.Equal("Screen/tagged 12, Screen/shrunk 15, Screen/halved/text 15, Screen/settling/text 15", Small());
    }
}
