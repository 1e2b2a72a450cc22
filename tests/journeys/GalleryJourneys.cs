/*
 * Drives the widget gallery through a Journey. Open loads the page from the gallery's package
 * folder and returns once "ready" shows; each test disposes the journey it gets. One test hands
 * drawn pictures to GalleryLooks, the others judge input by the texts that appear or by refused
 * taps.
 */
using Kestmoor.Gallery;

namespace Kestmoor.Journeys.Tests;

public sealed class GalleryJourneys
{
    internal static Journey Open()
    {
        var game = new Journey();
        GalleryPage.Open(game.Stage, Path.Combine(Folders.ProgramOf("Kestmoor.Gallery"), "package"));
        return game.Shows("ready");
    }

    /// <summary>
    /// The first two sizes share one shape (324/720 = 576/1280 = 0.45); the third is much wider for
    /// its height.
    /// </summary>
    [Theory]
    [InlineData("gallery", 720, 1280)]
    [InlineData("gallery-smallest", 324, 576)]
    [InlineData("gallery-large", 2000, 2160)]
    public void Every_widget_draws_at_any_size(string name, int width, int height)
    {
        using var game = Open();
        game.Screenshot(name, new Viewport(width, height));
        using var picture = game.Draw(new Viewport(width, height));
        GalleryLooks.Check(picture);
    }

    [Fact]
    public void Every_widget_answers_a_player()
    {
        using var game = Open();
        game.TapText("整理").Shows("sort clicked").TapText("圣水").Shows("圣水 on").TapText("特效").Shows("effects off");
        game.Tap("boar").Shows("boar clicked");
        game.Drag(game.PointOf("knob"), new Vector2(360, 0)).Shows("volume 100%");
        game.Fill("password", "secret").Fill("account", "云间剑客").Press(Key.Enter).Shows("account 云间剑客");

        // A drag that begins on a row must not end as a click on it.
        game.Drag("row3", "row1").Wait(3).Hides("clicked");
        game.Drag("Scrollbar/handle", "sell").TapText("星屑 +11").Shows("row11 clicked");

        game.Tap("job").Tap(game.PointOfText("法师")).Shows("job 法师").Hides("弓手");
        // Tapping away from the open list closes it and keeps the earlier choice.
        game.Tap("job").Shows("弓手").Tap(new Vector2(200, -562)).Hides("弓手").Shows("job 法师");
        game.Tap("job").Stage.Keyboard.Focus = game.Find("account").Get<InputField>();
        game.Stage.Keyboard.Compose("ni hao", 6);
        game.Screenshot("gallery-in-use");
    }

    [Fact]
    public void A_journey_cannot_tap_what_a_player_could_not()
    {
        using var game = Open();
        Assert.Throws<JourneyException>(() => game.Tap("row11"));
        game.Tap("job");
        Assert.Throws<JourneyException>(() => game.TapText("整理"));
        // Both refusals are expected, so no failure picture should remain from them.
        File.Delete(Path.Combine(Folders.Screens, "failure.png"));
    }
}
