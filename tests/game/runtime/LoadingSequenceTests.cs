/*
 * Plays the logic server while the loading screen runs. StartLoadingPage sends six requests, and
 * the game is entered once they are answered and the pages are built. Silence or an error brings
 * up an offer to retry, where yes asks again and no quits. Each test sends or withholds replies
 * through Server, and reads the progress from the messages sent and the texts on screen.
 */
namespace Kestmoor.Game.Tests;

public sealed class LoadingSequenceTests : FrameTest
{
    private const string Retry = "是否重试";

    [Fact]
    public void The_game_is_entered_after_the_last_reply_and_the_rewards_open_once_a_day()
    {
        UIManager.instance.StartLoadingPage();
        ReplyAllButSkills();
        Player.Wait(1).Screenshot("loading");
        Assert.Equal([2016, 2053, 600, 2095, 2027, 2009], Server.Sent.Select(message => (int)message.Id));
        Assert.Equal(6 / 12f, Player.Find("loading/bar/val").Get<Image>()!.FillAmount, 0.001f);

        Server.Reply(MsgId.SkillList, new ResSkillList());
        Player.Find("loading/bar");
        Server.Reply(MsgId.EnterGame, new ResEnterGame());

        // Longer than the 15 seconds after which silence offers a retry, so the offer's absence
        // shows that the wait ended with the replies.
        Player.Wait(20).Shows("每日奖励").Hides(Retry).Screenshot("modal-page");
        Press("RewardPage/close").Hides("每日奖励");
        Assert.Equal(UtilsExtend.CurTimeOfSeconds(), PlayerCache.RestorePref<long>(ServerData.RewardShownKey), 30.0);
    }

    [Fact]
    public void Silence_offers_a_retry_in_which_a_reply_that_comes_twice_counts_once()
    {
        UIManager.instance.StartLoadingPage();
        Player.Wait(15.1).Shows(Retry).Screenshot("loading-retry");
        Press("yesBtn").Hides(Retry);

        ReplyAllButSkills();
        // These five repeats bring the replies to ten; if they were counted, the six needed would
        // seem complete without the skill list.
        ReplyAllButSkills();
        Assert.Equal(0, Server.CountOf(MsgId.EnterGame));
        Server.Reply(MsgId.SkillList, new ResSkillList());

        Assert.Equal(1, Server.CountOf(MsgId.EnterGame));
        Assert.Single(Player.Find("uiGroup").Children, panel => panel.Name == "battlePage");
    }

    [Fact]
    public void Errors_make_one_offer_and_a_restart_withdraws_it_and_still_waits_for_the_pages()
    {
        UIManager.instance.StartLoadingPage();
        Server.InvokeWaitingEvent((int)MsgId.MailList, error: true);
        Server.InvokeWaitingEvent((int)MsgId.SkillList, error: true);
        Assert.Equal(1, Count(Retry));

        UIManager.instance.StartLoadingPage();
        ReplyAllButSkills();
        Server.Reply(MsgId.SkillList, new ResSkillList());
        // All replies are in, but the restarted loading still has pages to build, which takes some
        // frames.
        Assert.Equal((0, 0), (Count(Retry), Server.CountOf(MsgId.EnterGame)));
        Player.Frames(8);
        Assert.Equal(1, Server.CountOf(MsgId.EnterGame));

        // The last request can fail too, and it brings up the same offer, this time declined.
        Server.InvokeWaitingEvent((int)MsgId.EnterGame, error: true);
        Press("noBtn");
        Assert.True(Stage.QuitRequested);
    }

    [Fact]
    public void A_refused_login_can_be_retried_and_a_new_player_may_take_any_time()
    {
        UIManager.instance.EnterGame();
        Server.InvokeWaitingEvent((int)MsgId.Login, error: true);
        Press("yesBtn");
        Assert.Equal(2, Server.CountOf(MsgId.Login));

        Server.Reply(MsgId.Login, new ResLogin { IsNewHuman = true });
        Player.Wait(20);

        // The two messages are the two logins: nothing is requested while the player creates a
        // role, and 20 seconds of that do not count as silence.
        Assert.Equal((0, 2), (Count(Retry), Server.Sent.Count));
        Assert.True(Stage.Pointer.NodeAt(Vector2.Zero)!.IsWithin(Player.Find("createRole")));
    }
}
