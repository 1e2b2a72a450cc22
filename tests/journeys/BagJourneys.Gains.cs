/*
 * Checks what a gain shows and what it leaves behind: gems claimed from a mail join the stack
 * already held, and experience that raises the level brings up the combat power at the right
 * depth. Each journey prepares the role before it enters, acts through the screen or the servers'
 * world, and reads the result from drawn labels or the saved role.
 */
using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

// What the role gains onto the stacks it has.
public sealed partial class BagJourneys
{
    [Fact]
    public void A_gem_gained_onto_its_stack_shows_in_the_reward_window_as_gained_and_the_bag_keeps_one_stack()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 5;
            role.Give(new Goods(Gem, 37));
            PostOffice.Send(role, "守灯人的宝石", "镶在灯上", new Goods(Gem, 5));
        });

        game.Tap("TopUI/Mail").TapText("守灯人的宝石").Tap("GetAppend").Shows("恭喜获得").Screenshot("gem-reward");
        // TextsIn returns whole label texts, so "5" matches only a label that reads exactly that.
        // A label of 42, from 37 + 5, would mean the window shows the stack instead of the gain.
        Assert.Contains("5", TextsIn(game, "tipPage"));
        Assert.DoesNotContain("42", TextsIn(game, "tipPage"));
        Assert.DoesNotContain(game.Texts(), text => text.Contains("自动出售"));
        game.TapText("确定").Tap("MailPage/page/Close");
        game.CloseModalPages();

        game.Tap("roleBtn").Shows("整理");
        Assert.Single(BagCounts(game), "42");
        Assert.Equal([42], game.Saved.Bag.Items.Where(item => item.ItemId == Gem).Select(item => item.Count));

        game.LogInAgain().Tap("roleBtn").Shows("整理");
        Assert.Single(BagCounts(game), "42");
    }

    [Fact]
    public void The_combat_power_of_a_level_up_shows_over_the_panels_and_under_an_open_page()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 5;
            PostOffice.Send(role, "守灯人的问候", "欢迎来到凯斯特荒泽");
        });

        game.Tap("roleBtn").Shows("整理");
        game.Servers.World.Change(() => game.Saved.Give(game.Saved.ExperienceTo(6)));
        game.Shows("战斗力");
        Assert.True(DrawnBelow(game, "整理", "战斗力"));
        // The first power text has to be gone, or the wait after the next level-up could be met by
        // the old one.
        game.Wait(3).Hides("战斗力");

        game.Tap("TopUI/Mail").Shows("守灯人的问候");
        game.Servers.World.Change(() => game.Saved.Give(game.Saved.ExperienceTo(7)));
        game.Shows("战斗力").Screenshot("power-under-page");
        Assert.True(DrawnBelow(game, "战斗力", "守灯人的问候"));
    }

    /// <summary>Whether the first text is drawn before, and so under, the second.</summary>
    private static bool DrawnBelow(GameJourney game, string lower, string upper)
    {
        // The last place of the lower text is compared with the first of the upper: places 2 and 5
        // against 8 give true, against 4 false. A missing text has the index -1, so callers wait
        // until both are shown.
        var texts = game.Texts();
        return texts.FindLastIndex(text => text.Contains(lower)) < texts.FindIndex(text => text.Contains(upper));
    }

    private static List<string> TextsIn(GameJourney game, string path) =>
        [.. game.Find(path).Subtree().Select(node => node.Get<Label>()).OfType<Label>().Where(label => label.IsShown).Select(label => label.PlainText)];

    /// <summary>The counts that the bag page shows on its items.</summary>
    private static List<string> BagCounts(GameJourney game) => TextsIn(game, "itemContent/slotContent");
}
