namespace Kestmoor.Journeys.Tests;

/// <summary>What a page shows stays inside its frames, and what floats over the pages stays readable.</summary>
public sealed class LayoutJourneys
{
    [Fact]
    public void A_burst_of_toasts_after_the_gift_code_stays_on_the_screen()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 1);
        game.Tap("TopUI/Option").Shows("兑换");
        game.Fill("cdKey/val", "TOUR").Tap("cdKey/btn").Shows("获得奖励").Shows("邮件功能已解锁");
        var screen = Screen(game.Stage.Root.Children.Single(node => node.Name == "Canvas"));
        var toasts = Toasts(game);
        Assert.InRange(toasts.Count, 2, 11);
        Assert.All(toasts, toast => Assert.True(screen.Contains(toast.Min) && screen.Contains(toast.Max), $"a toast at {toast}"));
        game.Screenshot("gift-toasts");
        game.Screenshot("gift-toasts-small", new Viewport(405, 720));
    }

    [Fact]
    public void The_toast_of_no_server_chosen_leaves_the_server_windows_title_clear()
    {
        using var game = new GameJourney();
        _ = game.Servers;
        game.Start().Booted().Agree().TapText("一键登录").Find("serverList/startBtn");
        game.Tap("serverList/startBtn").Shows("未选择服务器");
        var title = game.Stage.Root.Subtree().Single(node => node.ActiveInScene && node.Get<Label>()?.PlainText == "选择服务器");
        Assert.DoesNotContain(Toasts(game), toast => toast.Overlaps(Screen(title)));
        game.Screenshot("no-server-chosen");
        game.Screenshot("no-server-chosen-small", new Viewport(405, 720));
    }

    private static List<Rect> Toasts(GameJourney game) =>
        game.Stage.Root.Subtree().Where(node => node.Name == "floatMsg" && node.ActiveInScene).Select(Screen).ToList();

    private static Rect Screen(Node node) => node.Rect.Transform(node.GlobalMatrix);
}
