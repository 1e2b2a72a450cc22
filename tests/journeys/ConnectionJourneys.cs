/*
 * Drives the client while its servers are down, cut off or silent, and checks how it gets back in.
 * A role is put on the servers first, then the test breaks the line through the servers themselves
 * or watches it through a relay set before the login server. The screen shows what the player is
 * told, while the servers' online list and the relay's record of sent message ids show how many
 * sessions and connections there are.
 */
using Kestmoor.Servers;
using JobEnum = LogicSer.JobEnum;

namespace Kestmoor.Journeys.Tests;

public sealed class ConnectionJourneys
{
    [Fact]
    public void Started_with_the_servers_down_the_game_goes_in_once_they_are_up()
    {
        using var game = new GameJourney();
        game.Servers.Seed(GameJourney.Account, GameJourney.Password, "阿灯", JobEnum.Warrior);
        // The role is seeded before the stop and must outlive it, since the last line looks for
        // its name.
        game.StopServers().Start().Booted();
        game.Shows("Reconnecting...").Wait(12).Screenshot("servers-down");

        // Reading the property brings the stopped servers up again.
        _ = game.Servers;
        // The next attempt comes within the pause between two.
        game.Until(() => game.Texts().Contains("知道了"), "the bulletin", seconds: 10);
        game.LogIn(GameJourney.Account, GameJourney.Password).ChooseServer().OnMainScreen().Shows("阿灯");
    }

    [Fact]
    public void A_cut_logic_connection_says_so_logs_in_again_silently_and_doubles_nothing()
    {
        using var game = GameJourney.Enter(role => role.Give(Goods.Gold(500)));
        game.Shows("500");

        game.Servers.Logic.CutConnections();
        game.Shows("Reconnecting...").Screenshot("reconnecting");
        game.Shows("重连成功");
        Assert.True(game.Saved.IsOnline);
        Assert.Single(game.Servers.World.Players.Online);
        game.Until(() => game.Servers.Login.ConnectionCount == 0, "the login connection to close");

        // Gold goes from 500 to 1500; a reward delivered twice would show 2500 or a second window.
        game.Servers.World.Change(() => game.Saved.Reward(Goods.Gold(1000)));
        game.Shows("恭喜获得").Shows("1500");
        Assert.Single(game.Texts(), text => text == "恭喜获得");
        Assert.Equal(1500, game.Saved.Info.Package.GoldCount);

        game.LogInAgain().Shows("1500");
    }

    [Fact]
    public void A_logic_connection_cut_during_the_loading_starts_the_loading_again()
    {
        using var game = new GameJourney();
        game.Servers.Seed(GameJourney.Account, GameJourney.Password, "阿灯", JobEnum.Warrior);
        game.Start().Booted().LogIn(GameJourney.Account, GameJourney.Password).ChooseServer();
        game.Until(() => game.Find("ROOT/loading").ActiveInScene, "the loading screen");
        game.Expecting(["Connection reset by peer"], "the servers cut the line", () =>
        {
            game.Servers.Logic.CutConnections();
            game.Shows("Reconnecting...");
        });

        game.OnMainScreen().Shows("阿灯");
        Assert.Single(game.Servers.World.Players.Online);
    }

    [Fact]
    public void Frames_cut_anywhere_or_joined_carry_the_way_in_heartbeats_keep_it_up_and_a_silent_server_is_left()
    {
        const int HeartBeat = 10, Close = 0;
        using var game = new GameJourney();
        game.Servers.Seed(GameJourney.Account, GameJourney.Password, "阿灯", JobEnum.Warrior);
        using var relay = new StreamRelay(game.Servers.Login.Endpoint);
        game.Through(relay);
        game.Settings = game.Settings with { LoginEndpoint = relay.Endpoint };
        game.Start().Booted();
        game.LogIn(GameJourney.Account, GameJourney.Password).Find("serverList/startBtn");

        // Four unanswered heartbeats would end the connection.
        game.Wait(100).Until(() => relay.Sent[0].Count(id => id == HeartBeat) == 5, "five heartbeats");
        Assert.Single(relay.Sent);

        // Only heartbeats go unanswered from here, so silence alone must make the client send its
        // close and connect anew.
        game.Servers.Login.Ignores = id => id == HeartBeat;
        game.Wait(75).Until(() => relay.Sent.Count == 2, "the silent server to be left", seconds: 45);
        Assert.Equal(Close, relay.Sent[0][^1]);
        game.Servers.Login.Ignores = null;

        // Quitting says goodbye; after the restart the saved password goes in through the same relay.
        game.LogInAgain().Shows("阿灯");
        Assert.Equal(Close, relay.Sent[1][^1]);
    }
}
