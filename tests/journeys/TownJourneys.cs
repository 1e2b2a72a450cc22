using System.Globalization;
using System.Text.RegularExpressions;
using Kestmoor.Servers;
using Instance = PlanTable.Instance;

namespace Kestmoor.Journeys.Tests;

public sealed class TownJourneys
{
    private const int Labyrinth = 12, Ticket = 435;

    [Fact]
    public void The_towns_characters_lead_to_a_timed_instance_that_takes_its_ticket_and_ends_on_time()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 25;
            role.Give(new Goods(Ticket, 2));
        });
        var field = game.Saved.Info.InstanceMapId;
        var instance = Rows.All<Instance>().Single(map => map.Id == Labyrinth);

        game.Tap("BackTown").Shows("前往城镇").Tap("yesBtn").Shows("守灯镇").Shows("引路人阿烛");
        game.Screenshot("town");

        // The market's keeper stands up to the left; the market opens at level 30.
        WalkNear((5, 5), game);
        game.Tap(CharacterOnScreen(game, "交易行掌柜")).Shows("等级达到30级后解锁交易所");
        Assert.DoesNotContain(game.Texts(), text => text.Contains("交易所交易所", StringComparison.Ordinal));

        WalkNear((1, 15), game);
        game.Tap(CharacterOnScreen(game, "副本守卫")).Shows(instance.Name);
        game.Screenshot("town-instances");
        game.TapText(instance.Name).Shows($"进入{instance.Name}需要下列道具");
        game.Screenshot("town-ticket");
        game.TapText("确定");
        game.Shows(instance.Name).Until(() => game.Saved.Bag.Count(Ticket) == 1, "the ticket to be taken");
        game.Hides("可停留15分钟").Wait(1).Screenshot("instance");

        game.Wait((instance.EnterTimeLimit * 60) - 5).Shows(instance.Name);
        game.Shows("副本已自动退出").Shows(Rows.All<Instance>().Single(map => map.Id == field).Name);
        game.Wait(1).Screenshot("instance-over");
    }

    [Fact]
    public void The_battlefield_closes_at_its_hour_and_the_server_takes_the_role_back_to_its_own_map()
    {
        const int Battlefield = 11, Token = 414;
        using var game = GameJourney.Enter(role =>
        {
            (role.Info.Level, role.Info.RebornLevel) = (120, 5);
            role.Give(new Goods(Token, 1));
        });
        // Two minutes before the battlefield closes at 23:00.
        var now = game.Clock.GetLocalNow();
        game.Clock.Advance(now.Date.AddHours(23).AddMinutes(-2) - now.DateTime);
        var field = Rows.All<Instance>().Single(map => map.Id == game.Saved.Info.InstanceMapId).Name;
        var battlefield = Rows.All<Instance>().Single(map => map.Id == Battlefield).Name;

        game.Tap("BackTown").Shows("前往城镇").Tap("yesBtn").Shows("守灯镇").Shows("引路人阿烛");
        WalkNear((1, 9), game);
        game.Tap(CharacterOnScreen(game, "战场守卫")).Shows(battlefield);
        game.Screenshot("battlefield-list");
        game.TapText(battlefield);
        game.Shows($"进入{battlefield}需要下列道具").TapText("确定");
        game.Until(() => game.Saved.Bag.Count(Token) == 0, "the token to be taken");
        game.Until(() => MapName(game) == battlefield, "the battlefield to show").Screenshot("battlefield");

        game.Until(() => MapName(game) == field, "the closing battlefield to send the role home", 180);
        game.Wait(1).Screenshot("battlefield-closed");
        Assert.Equal(game.Saved.Info.InstanceMapId, Rows.All<Instance>().Single(map => map.Name == field).Id);
    }

    private static string MapName(GameJourney game) => game.Find("mapName").Get<Label>()!.PlainText;

    [Fact]
    public void A_tap_walks_the_role_there_and_at_the_rim_the_wall_stops_it_and_the_camera_stays_inside_the_map()
    {
        using var game = GameJourney.Enter();
        game.Tap("BackTown").Shows("前往城镇").Tap("yesBtn").Shows("守灯镇").Shows("引路人阿烛");
        // The town's characters stand at once; the role comes with the server's next report.
        game.Until(
            () => OwnRole(game) is { } own && Vector2.Distance(own.Position, game.Stage.Camera.Node.Position) < 20, "the role in town", 10);
        var start = Location(game);

        // Two cells to the right of the role's token, on open ground.
        game.Tap(OwnOnScreen(game) + new Vector2(200, 0));
        game.Until(() => Location(game) == (start.X + 2, start.Y), "a walk of two cells", 10);

        // The town's west wall; the camera stops at the map's edge, so the role leaves the middle of the screen.
        var middle = OwnOnScreen(game).X;
        var centre = game.PointOf("ctrlArea/stick");
        game.Hold(centre).MoveTo(centre + new Vector2(-50, 0));
        var (last, since) = (Location(game), game.Stage.Time);
        game.Until(() =>
        {
            if (Location(game) != last)
                (last, since) = (Location(game), game.Stage.Time);
            return game.Stage.Time - since > 2;
        }, "the wall", 30);
        game.Release().Wait(0.5).Screenshot("town-west-wall");
        Assert.True(last.X <= 2, $"stopped at {last}");
        Assert.True(OwnOnScreen(game).X < middle - 150, $"the role is at {OwnOnScreen(game)} on the screen");
    }

    /// <summary>
    /// Steers with the joystick toward a cell until it is two cells away at most, as a player would: straight at it, and along
    /// one axis for a while where something stands in the way. Each push waits for its answer, however long the machine takes.
    /// </summary>
    internal static void WalkNear((int X, int Y) goal, GameJourney game)
    {
        var centre = game.PointOf("ctrlArea/stick");
        var detour = 0;
        for (var (at, pushes) = (Location(game), 0); Math.Max(Math.Abs(goal.X - at.X), Math.Abs(goal.Y - at.Y)) > 2; (at, pushes) = (Location(game), pushes + 1))
        {
            if (pushes == 150)
                throw new JourneyException($"Could not walk from {at} to {goal}.");
            var (dx, dy) = (Math.Sign(goal.X - at.X), Math.Sign(goal.Y - at.Y));
            (dx, dy) = (detour++ / 4 % 3) switch { 1 => (dx, 0), 2 => (0, dy), _ => (dx, dy) };
            // The screen's y is up, and the map's row numbers grow downward.
            game.Hold(centre).MoveTo(centre + (new Vector2(dx, -dy) * 50)).Release();
            // The server moves the role at once, the corner only when its reply arrives; then the joystick may push again.
            game.Until(() => Location(game) == ServerCell(game), "the answer to a step").Wait(0.3);
            if (Location(game) != at)
                detour = 0;
        }

        game.Wait(0.5);
    }

    /// <summary>Where the own role's token is on the screen.</summary>
    private static Vector2 OwnOnScreen(GameJourney game) => game.Stage.Camera.WorldToScreen(OwnRole(game)!.Position);

    /// <summary>The own role's figure nearest the camera, if it has one.</summary>
    private static Node? OwnRole(GameJourney game) =>
        // A role that has left the map waits out of view for a while before it goes back to the pool.
        game.Stage.Root.Subtree()
            .Where(node => node.ActiveInScene && node.Name == "role" && node.Find("Root/roleName")?.Get<Label>()?.PlainText == "阿灯")
            .MinBy(node => Vector2.Distance(node.Position, game.Stage.Camera.Node.Position));

    /// <summary>Where a town character's figure is on the screen, which is what takes the tap, under the name it wears.</summary>
    internal static Vector2 CharacterOnScreen(GameJourney game, string name)
    {
        var character = game.Stage.Root.Subtree()
            .First(node => node.ActiveInScene && node.Name == "role" && node.Find("Root/guild")?.Get<Label>()?.PlainText == name);
        return game.Stage.Camera.WorldToScreen(character.Position);
    }

    /// <summary>The own cell as the server knows it.</summary>
    private static (int X, int Y) ServerCell(GameJourney game) =>
        game.Servers.World.Feature<Battles>().HeroOf(game.Saved) is { } hero ? (hero.Cell.X, hero.Cell.Y) : default;

    /// <summary>The own cell as the map's corner shows it.</summary>
    private static (int X, int Y) Location(GameJourney game) =>
        Regex.Match(game.Find("mapName/mapLocation").Get<Label>()!.PlainText, @"X:(\d+) Y:(\d+)") is { Success: true } shown
            ? (int.Parse(shown.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(shown.Groups[2].Value, CultureInfo.InvariantCulture))
            : default;
}
