/*
 * Measures what the pages draw: wings against their rows, bonus lines against their box, toasts
 * against the canvas and a window's title. The tests bring the game to a page, wait for its texts,
 * then compare rectangles. Screen carries a node's own rectangle through its global matrix, so
 * that nodes under different parents share one set of coordinates, and Toasts gathers the visible
 * floating messages in those same coordinates.
 */
namespace Kestmoor.Journeys.Tests;

/// <summary>What a page shows stays inside its frames, and what floats over the pages stays readable.</summary>
public sealed class LayoutJourneys
{
    [Fact]
    public void Only_the_worn_look_is_marked_and_each_wing_lies_inside_its_row()
    {
        using var game = GameJourney.Enter(role =>
        {
            (role.Info.Level, role.Common.WingLevel) = (80, 15);
            // Of the three owned looks only Id 2 is in use, which gives the marks false, true,
            // false expected below.
            role.Common.FashionList.AddRange([new() { Id = 1 }, new() { Id = 2, Use = true }, new() { Id = 3 }]);
        });
        game.Tap("GamePlay").Tap("Content/Wing").Shows("一键投入").Tap("looksTab").Shows("暮蝠之翼").Wait(0.3);
        // Hidden rows are left out, and the comparison below also fails unless exactly three rows
        // remain.
        var rows = game.Find("WingView/Viewport/Content").Children.Where(row => row.ActiveInScene).ToList();
        Assert.Equal([false, true, false], rows.Select(row => row.Find("Used/worn")!.ActiveInScene));
        Assert.Equal(1, game.Texts().Count(text => text == "穿戴中"));
        foreach (var row in rows)
        {
            var wing = row.Find("Effect")!.Children.Single();
            // A sprite's bounds are local to its own node, so they go through that node's matrix
            // before they are held against the row.
            var (drawn, frame) = (wing.Get<WorldSprite>()!.Bounds.Transform(wing.GlobalMatrix), Screen(row));
            Assert.True(frame.Contains(drawn.Min) && frame.Contains(drawn.Max), $"{wing.Name} at {drawn} spills out of {frame}");
        }

        game.Screenshot("wing-looks-marked");
        game.Screenshot("wing-looks-marked-small", new Viewport(405, 720));

        // Worn elsewhere, the mark moves with it.
        game.TapText("灰雀之翼").TapText("确定").Until(() => rows[0].Find("Used/worn")!.ActiveInScene, "the first look marked");
        // These are the row nodes found before the change, so the page has to move the mark on the
        // same rows and not build new ones.
        Assert.False(rows[1].Find("Used/worn")!.ActiveInScene);
    }

    [Fact]
    public void A_positions_longest_bonus_keeps_clear_of_its_box()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 80;
            // The key is the position's number. Only the helmet's position gets a value, and it is
            // the one tapped below.
            role.Info.SlotList = new() { [(int)LogicSer.EquipIndex.Het] = 5 };
        });
        game.Tap("GamePlay").Tap("Content/Strength").Tap("strength/equipGroup/helmat").Shows("部位全属性增加").Wait(0.3);
        var lines = game.Find("strength/attributeInfo/Content").Children.Where(line => line.ActiveInScene).ToList();
        // The strengthening ladder gives the most lines of the four: six figures and the position's share.
        Assert.Equal(7, lines.Count);
        // Compares lower edges: with the box's at 100, the last line's has to lie between 112 and
        // 160, neither on the border nor far above it.
        Assert.InRange(Screen(lines[^1]).Min.Y - Screen(game.Find("strength/attributeInfo")).Min.Y, 12, 60);
        game.Screenshot("strength-bonus-lines");
        game.Screenshot("strength-bonus-lines-small", new Viewport(405, 720));
    }

    [Fact]
    public void A_burst_of_toasts_after_the_gift_code_stays_on_the_screen()
    {
        // At level 1 the mail is still locked, so the code's reward brings unlock toasts on top of
        // its own.
        using var game = GameJourney.Enter(role => role.Info.Level = 1);
        game.Tap("TopUI/Option").Shows("兑换");
        game.Fill("cdKey/val", "TOUR").Tap("cdKey/btn").Shows("获得奖励").Shows("邮件功能已解锁");
        var screen = Screen(game.Stage.Root.Children.Single(node => node.Name == "Canvas"));
        var toasts = Toasts(game);
        // Two toasts at least make a burst, and with an empty list the check of all toasts below
        // would pass without looking at one.
        Assert.InRange(toasts.Count, 2, 11);
        Assert.All(toasts, toast => Assert.True(screen.Contains(toast.Min) && screen.Contains(toast.Max), $"a toast at {toast}"));
        game.Screenshot("gift-toasts");
        game.Screenshot("gift-toasts-small", new Viewport(405, 720));
    }

    [Fact]
    public void The_toast_of_no_server_chosen_leaves_the_server_windows_title_clear()
    {
        using var game = new GameJourney();
        // The value is thrown away: the read itself counts, and it comes before the start.
        _ = game.Servers;
        game.Start().Booted().Agree().TapText("一键登录").Find("serverList/startBtn");
        game.Tap("serverList/startBtn").Shows("未选择服务器");
        var title = game.Stage.Root.Subtree().Single(node => node.ActiveInScene && node.Get<Label>()?.PlainText == "选择服务器");
        // The message was awaited first, so that a toast is up when the list is taken.
        Assert.DoesNotContain(Toasts(game), toast => toast.Overlaps(Screen(title)));
        game.Screenshot("no-server-chosen");
        game.Screenshot("no-server-chosen-small", new Viewport(405, 720));
    }

    private static List<Rect> Toasts(GameJourney game) =>
        game.Stage.Root.Subtree().Where(node => node.Name == "floatMsg" && node.ActiveInScene).Select(Screen).ToList();

    private static Rect Screen(Node node) => node.Rect.Transform(node.GlobalMatrix);
}
