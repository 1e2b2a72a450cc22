/*
 * Breaks the logic line at random bytes, around one chosen request, or by stopping the servers,
 * and checks what the role holds afterwards. The game is entered through a relay, which makes the
 * cuts and counts them. After a break CameBack waits for the client's notice and has Agrees
 * compare client and servers; Agrees runs again as the last step of a test.
 */
using Kestmoor.Servers;
using MsgId = LogicSer.MsgId;

namespace Kestmoor.Journeys.Tests;

/// <summary>The logic connection cut at bad moments, and the servers killed: the game comes back by itself and keeps its word.</summary>
public sealed class CutJourneys
{
    private const string Name = "断线人";

    [Fact]
    public void Lines_cut_at_random_bytes_in_a_fight_come_back_by_themselves_and_lose_or_double_nothing()
    {
        using var game = RelayedGame.Enter(out var relay, Name);
        // The fixed seed gives the same pauses and byte counts on each run, though the traffic
        // between them may differ.
        var random = new Random(13);
        for (var cut = 1; cut <= 6; cut++)
        {
            game.Wait(random.NextDouble() * 3);
            // Mostly inside a batch of the fight's news, at times at once.
            relay.CutAfter(random.Next(0, 2000));
            game.Until(() => relay.Cuts == cut, "the line to be cut", seconds: 20);
            CameBack(game);
        }

        Assert.True(Role(game).Info.CurExp > 0 || Role(game).Level > 1, "The role did not fight.");
        game.LogInAgain();
        Agrees(game);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_cut_before_or_after_the_server_had_it_is_done_at_most_once(bool serverGetsIt)
    {
        using var game = RelayedGame.Enter(out var relay, Name);
        relay.CutOn((int)MsgId.CdKeyReward, serverGetsIt);
        Redeem(game);
        game.Until(() => relay.Cuts == 1, "the line to be cut");
        CameBack(game);
        // The code lifts the role from level 1 to 60, so the level tells whether the first request
        // arrived: true gives 60, false leaves 1.
        Assert.Equal(serverGetsIt ? 60 : 1, Role(game).Level);

        // Asked again, the request is done, or refused as done already.
        if (serverGetsIt)
            Redeem(game).Shows("这个激活码已经使用过了");
        else
            Redeem(game).Shows("获得奖励").TapText("确定");
        game.CloseModalPages();
        Assert.Equal(60, Role(game).Level);
        // A gift paid twice would stand near 400,000,000, far outside the tolerance.
        Assert.Equal(200_000_000, Role(game).Info.Package.GoldCount, tolerance: 1_000_000);
        Agrees(game);
    }

    [Fact]
    public void Servers_killed_after_an_answer_keep_it_and_the_game_comes_back_once_they_are_up()
    {
        using var game = RelayedGame.Enter(out _, Name);
        Redeem(game).Shows("获得奖励").TapText("确定");
        game.CloseModalPages();
        // The snapshot is taken before the servers go down, so that the bag read after the restart
        // has something to match.
        var answered = RoleRecord.Saved(Role(game));

        game.StopServers().Shows("Reconnecting...").Wait(8);
        Assert.DoesNotContain("重连成功", game.Texts());
        _ = game.Servers;
        CameBack(game);
        Assert.Equal(60, Role(game).Level);
        Assert.Equal(answered.Bag, RoleRecord.Saved(Role(game)).Bag);
        Agrees(game);
    }

    /// <summary>
    /// Looks the role up anew at each call, so no test holds on to a Player from before a restart.
    /// </summary>
    private static Player Role(GameJourney game) => game.Servers.World.Players.Find(Name)!;

    private static GameJourney Redeem(GameJourney game)
    {
        if (!game.NodeIsShown("cdKey/val"))
            game.Tap("TopUI/Option");
        game.Fill("cdKey/val", "TOUR").Tap("cdKey/btn");
        return game;
    }

    /// <summary>Waits for the silent reconnection, and checks that the client shows what the servers hold.</summary>
    private static void CameBack(GameJourney game)
    {
        // The notice must also vanish, or the next cut's wait could be met by the old one.
        game.Until(() => game.Texts().Contains("重连成功"), "the game to come back", seconds: 30).Hides("重连成功");
        Assert.True(Role(game).IsOnline);
        Assert.Single(game.Servers.World.Players.Online);
        Agrees(game);
        game.Until(() => game.Texts().Contains($"Lv.{Role(game).Level}"), "the top bar to show the level");
    }

    private static void Agrees(GameJourney game) => RoleRecord.AwaitAgreement(game, () => Role(game));
}
