using System.Globalization;
using Kestmoor.Servers;
using LogicSer;
using JobEnum = LogicSer.JobEnum;

namespace Kestmoor.Journeys.Tests;

/// <summary>
/// The game left to a careless player for a long while. The number of events and the seed come from
/// KESTMOOR_MONKEY_EVENTS and KESTMOOR_MONKEY_SEED, so that a long run can be made by hand.
/// </summary>
public sealed class RobustnessJourneys
{
    private static readonly int events = Setting("KESTMOOR_MONKEY_EVENTS", 1500);
    private static readonly int seed = Setting("KESTMOOR_MONKEY_SEED", 13);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_taps_drags_wheels_and_keys_break_nothing_and_a_new_login_shows_the_saved_state(bool rich)
    {
        using var game = GameJourney.Enter(rich ? Unlocked : null, JobEnum.Archer, "乱点人");
        var monkey = new Monkey(game, seed + (rich ? 1 : 0)) { AfterEach = _ => KeepInGame(game) };
        try
        {
            monkey.Play(events);
            Settle(game);
        }
        catch (Exception failure)
        {
            throw new JourneyException($"{failure.Message}\nThe last events:\n{string.Join('\n', monkey.Recent)}");
        }

        // The game still answers a player, and what it shows is what the servers keep, also after a new login.
        game.Tap("roleBtn").TapText("背包").Shows("整理");
        CloseAll(game);
        AgreesWithTheServers(game);
        game.LogInAgain();
        AgreesWithTheServers(game);
    }

    /// <summary>Gives the role the gift code's levels and riches, so that most pages open.</summary>
    private static void Unlocked(Player role) => role.World.Feature<GiftCode>().Redeem(role, new ReqCdKeyReward { Key = "TOUR" });

    /// <summary>Brings the game back to the main screen when the player has quit or logged out.</summary>
    private static void KeepInGame(GameJourney game)
    {
        if (game.Stage.QuitRequested)
            game.LogInAgain();
        else if (game.NodeIsShown("loginBtn") && !game.NodeIsShown("mapName"))
            game.Frames(10);
        if (game.NodeIsShown("loginBtn") && !game.NodeIsShown("mapName"))
            game.LogInAgain();
    }

    /// <summary>Lets every wait run out, and closes the windows and pages that are open; no mask may stay.</summary>
    private static void Settle(GameJourney game)
    {
        game.Wait(12);
        CloseAll(game);
        var masks = game.Stage.Root.Subtree().FindAll(node => node.ActiveInScene && node.Get<Sorting>()?.Order == MaskLayer);
        Assert.True(masks.Count == 0, $"Masks stayed: {string.Join(", ", masks.Select(node => node.Path))}");
    }

    /// <summary>Answers the open windows with no, or with their one button, and closes the modal pages.</summary>
    private static void CloseAll(GameJourney game)
    {
        for (var round = 0; round < 20; round++)
        {
            if (game.NodeIsShown("tipPage/window/noBtn"))
                game.Tap("tipPage/window/noBtn");
            else if (game.NodeIsShown("tipPage/window/confirmBtn"))
                game.Tap("tipPage/window/confirmBtn");
            else
                break;
            game.Frames(5);
        }

        game.CloseModalPages();
    }

    private static void AgreesWithTheServers(GameJourney game)
    {
        // The fight goes on meanwhile, so the two agree between its steps rather than at any moment.
        try
        {
            game.Until(() => RoleRecord.Shown() == RoleRecord.Saved(game.Saved), "the client to agree with the servers", seconds: 10);
        }
        catch (JourneyException disagreement)
        {
            throw new JourneyException($"{disagreement.Message}\nShown: {RoleRecord.Shown()}\nSaved: {RoleRecord.Saved(game.Saved)}");
        }
    }

    private const int MaskLayer = 60;

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;
}
