using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Kestmoor.Servers;
using ScriptBridge;
using Instance = PlanTable.Instance;
using JobEnum = LogicSer.JobEnum;

namespace Kestmoor.Journeys.Tests;

public sealed partial class FightJourneys
{
    // What a fight shows, and the longest a fresh role may need to have seen all of it and risen two levels.
    private const double Patience = 600;

    [Theory]
    [InlineData(JobEnum.Warrior)]
    [InlineData(JobEnum.Wizard)]
    [InlineData(JobEnum.Archer)]
    public void A_new_role_of_each_job_fights_on_the_first_map_rises_and_finds_all_of_it_again_after_a_new_login(JobEnum job)
    {
        using var game = GameJourney.Enter(job: job);
        var field = Rows.All<Instance>().First(map => map.Id == game.Saved.Info.InstanceMapId);
        game.Shows(field.Name);
        Assert.NotEqual(Travel.Town, field.Id);

        // A warrior's blows are lunges; the other jobs' skills fly.
        List<string> sights = [.. Sights, .. job == JobEnum.Warrior ? Array.Empty<string>() : ["projectile"]];
        var seen = Watch(game, until: seen => sights.All(seen.Contains) && game.Saved.Level >= 3);
        Assert.Superset(sights.ToHashSet(), seen.ToHashSet());
        game.Screenshot($"fight-{job}");

        // What the screen shows is what the servers hold when the player has gone.
        game.Until(() => OnScreen(game) == Live(game), "the screen to show the role as it is", 5);
        var (shown, bag) = (OnScreen(game), Contents(game.Saved.Bag.Items));
        game.Restart(() =>
        {
            while (game.Saved.IsOnline)
                game.Servers.Pump(TimeSpan.FromMilliseconds(10));
            Assert.Equal(shown, Live(game));
            Assert.Equal(bag, Contents(game.Saved.Bag.Items));
        }).Booted().ChooseServer().OnMainScreen();
        Assert.Equal(shown.Level, OnScreen(game).Level);
        game.Until(() => OnScreen(game) == Live(game), "the screen to show the role as it is", 5);
    }

    [Fact]
    public void By_hand_a_skill_waits_out_its_cooldown_and_a_potion_is_drunk_and_below_the_threshold_it_is_drunk_unasked()
    {
        var potion = Rows.All<PlanTable.Item>().First(row => row.Shape != "" && Rows.Numbers(row.Shape) is [2, > 0, 0, ..]).Id;
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 10;
            role.Give(new Goods(potion, 5));
        });

        game.Tap("Option").Tap("DrugSetting/Layout/slot").Shows(Rows.Get<PlanTable.Item>(potion).Name);
        game.Tap("DrugLayout/List/Viewport/Content/potion").Tap("close").Wait(0.5);
        game.Tap("DrugLayout/2").Until(() => game.Saved.Bag.Count(potion) == 4, "a potion by hand");
        game.Until(() => StockOnHud(game) == "4", "the HUD to count what is left");

        // Any wound at all is under the highest threshold.
        game.Tap("Option");
        var bar = game.PointOf("DrugSetting/SmallHp/Bar");
        game.Drag(bar, bar + new Vector2(400, 0)).Shows("100.0");
        game.Screenshot("options-potion");
        game.Tap("close").Wait(0.5);

        // A heavy blow; the next report of the role's health tells the client.
        game.Servers.World.Feature<Battles>().HeroOf(game.Saved)!.Hp /= 3;
        game.Until(() => game.Saved.Bag.Count(potion) <= 3, "a potion under the threshold", 30);
        game.Until(() => StockOnHud(game) == "3", "the HUD to count what is left");

        game.Tap("AutoBattle").Wait(0.5);
        string? cast = null;
        game.Until(() => (cast = CastByHand(game)) is not null, "a skill by hand", 30);
        var button = cast!;
        game.Screenshot("skill-cooldown");
        // A tap while the skill cools down casts nothing, so the count goes on falling.
        var left = SecondsLeft(game, button);
        game.Tap(button).Wait(0.5);
        Assert.True(!CoolingDown(game, button) || SecondsLeft(game, button) < left);
        game.Until(() => !CoolingDown(game, button), "the cooldown to pass", 30);
    }

    private static string StockOnHud(GameJourney game) =>
        game.Find("DrugLayout/2").Subtree().Select(node => node.Get<Label>()).OfType<Label>().FirstOrDefault(label => label.IsShown)?.PlainText ?? "";

    /// <summary>Taps each skill button once, and returns the one whose cooldown then runs.</summary>
    private static string? CastByHand(GameJourney game)
    {
        // A skill that is cooling down already was cast by the fight, not by hand, and a tap on it may rightly cast anew.
        foreach (var skill in new[] { "skill2", "skill3" })
        {
            if (CoolingDown(game, skill))
                continue;
            game.Tap(skill).Wait(0.6);
            if (CoolingDown(game, skill))
                return skill;
        }

        return null;
    }

    private static float SecondsLeft(GameJourney game, string skill) =>
        float.Parse(game.Find($"{skill}/mask/Text").Get<Label>()!.PlainText, CultureInfo.InvariantCulture);

    private static bool CoolingDown(GameJourney game, string skill) =>
        game.Stage.Root.Subtree().Exists(node => node.ActiveInScene && node.Path.EndsWith($"/{skill}/mask/Text", StringComparison.Ordinal));

    [Fact]
    public void A_role_that_falls_waits_twenty_seconds_and_comes_back_in_automatic_battle()
    {
        var crater = Rows.All<Instance>().Where(map => map.Kind == 0).MaxBy(map => map.EnterMinLv)!;
        using var game = GameJourney.Enter(role => role.Info.InstanceMapId = crater.Id);
        game.Shows(crater.Name).Tap("AutoBattle").Wait(0.5);

        game.Until(() => game.Texts().Exists(text => text.Contains("复活中...", StringComparison.Ordinal)), "the role to fall", 120);
        game.Screenshot("fallen");
        var fell = game.Stage.Time;
        game.Until(() => !game.Texts().Exists(text => text.Contains("复活中...", StringComparison.Ordinal)), "the revival", 30);
        Assert.InRange(game.Stage.Time - fell, 18, 22);
        Assert.True(game.Find("AutoBattle").Get<Toggle>()!.IsOn);
        game.Shows("阿灯");
    }

    [Fact]
    public void A_link_lost_in_mid_fight_comes_back_on_its_own_and_the_fight_goes_on()
    {
        using var game = GameJourney.Enter();
        game.Tap("AutoBattle").Wait(0.5);
        Watch(game, until: seen => seen.Contains("hit"));

        // The link drops as a network would drop it, from the servers' side.
        var link = typeof(Player).GetProperty("Connection", BindingFlags.NonPublic | BindingFlags.Instance)!;
        ((IDisposable)link.GetValue(game.Saved)!).Dispose();
        game.Until(() => game.Texts().Contains("重连成功"), "the link to come back", 60);
        game.Shows(Rows.All<Instance>().First(map => map.Id == game.Saved.Info.InstanceMapId).Name);
        game.Screenshot("reconnected");
        Assert.True(game.Saved.IsOnline);
        Assert.True(game.Find("AutoBattle").Get<Toggle>()!.IsOn);

        var level = game.Saved.Level;
        Watch(game, until: _ => game.Saved.Level > level);
        game.Until(() => OnScreen(game).Level == game.Saved.Level, "the new level on the screen", 5);
    }

    [Fact]
    public void Frames_far_apart_as_while_the_window_is_away_play_every_report_that_is_due_and_the_client_keeps_up()
    {
        using var game = GameJourney.Enter();
        game.Tap("AutoBattle").Wait(0.5);
        var reports = (ICollection)ScriptDomain.GetType("Kestmoor.Game.BattleInstance")!
            .GetField("queueMsg", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

        // A minute of frames a quarter of a second apart, while the servers play their beats in between, as on a thread of
        // their own, and send a report after each; the wire gets a moment of real time before each frame.
        var longest = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            for (var beat = 0; beat < 3; beat++)
            {
                game.Clock.Advance(TimeSpan.FromMilliseconds(Arena.Beat));
                game.Servers.Pump(TimeSpan.Zero);
            }

            Thread.Sleep(1);
            game.Clock.Advance(TimeSpan.FromMilliseconds(Arena.Beat / 2 - 20));
            game.Frames();
            longest = Math.Max(longest, reports.Count);
        }

        // The servers send at most four reports between two frames; a view that took one a frame would fall ever further behind.
        Assert.InRange(longest, 0, 8);
        game.Agrees().Until(() => OnScreen(game) == Live(game), "the screen to show the role as it is", 5);
    }

    private static readonly List<string> Sights = ["critical", "experience", "hit", "loot", "miss"];

    // On a player and on a monster.
    private static readonly Color[] CriticalColors = [ColorOf("#FF0080"), ColorOf("#FF00F7")];

    private static Color ColorOf(string hex) => Color.TryParse(hex, out var color) ? color : throw new FormatException(hex);

    /// <summary>Plays the fight until the condition holds, noting what passes on the screen.</summary>
    private static SortedSet<string> Watch(GameJourney game, Func<SortedSet<string>, bool> until)
    {
        SortedSet<string> seen = [];
        Dictionary<Node, (Vector2 At, int Moves)> effects = [];
        game.Until(() =>
        {
            for (var frame = 0; frame < 12; frame++)
            {
                game.Frames();
                if (Flying(game, effects))
                    seen.Add("projectile");
            }

            foreach (var text in game.Texts())
            {
                if (text == "MISS")
                    seen.Add("miss");
                else if (Damage().IsMatch(text))
                    seen.Add("hit");
                else if (text.Contains("被发现", StringComparison.Ordinal))
                    seen.Add("loot");
                else if (text.Contains("经验增加", StringComparison.Ordinal))
                    seen.Add("experience");
            }

            // A critical blow has a colour of its own, on a player or on a monster.
            if (HitLabels(game).Any(label => CriticalColors.Contains(label.Color)))
                seen.Add("critical");
            return until(seen);
        }, $"a fight with {string.Join(", ", Sights)} (seen: {string.Join(", ", seen)})", Patience);
        return seen;
    }

    /// <summary>
    /// Tells whether an effect has covered more in each of two frames than a walking role does: effects stand or follow a
    /// role, but a projectile flies. A pooled effect that is used again at once only jumps once.
    /// </summary>
    private static bool Flying(GameJourney game, Dictionary<Node, (Vector2 At, int Moves)> last)
    {
        var flying = false;
        var shown = game.Stage.Root.Subtree().Where(node => node.ActiveInScene && node.Name == "effect").ToList();
        foreach (var effect in shown)
        {
            var (at, moves) = last.GetValueOrDefault(effect, (effect.Position, 0));
            moves = Vector2.Distance(at, effect.Position) > 0.2f ? moves + 1 : 0;
            flying |= moves >= 2;
            last[effect] = (effect.Position, moves);
        }

        foreach (var gone in last.Keys.Except(shown).ToList())
            last.Remove(gone);
        return flying;
    }

    private static IEnumerable<Label> HitLabels(GameJourney game) =>
        from node in game.Stage.Root.Subtree()
        where node.ActiveInScene && node.Name.StartsWith("battle_hit", StringComparison.Ordinal)
        let label = node.Get<Label>()
        where label is not null && Damage().IsMatch(label.PlainText)
        select label;

    private static (int Level, long Gold) Live(GameJourney game) => (game.Saved.Level, game.Saved.Info.Package!.GoldCount);

    private static (int Level, long Gold) OnScreen(GameJourney game)
    {
        var level = game.Find("head/LvBG/Text").Get<Label>()!.PlainText;
        var gold = game.Find("TopUI/gold").Subtree().Select(node => node.Get<Label>()).OfType<Label>().Single().PlainText;
        return (int.Parse(level.Replace("Lv.", "", StringComparison.Ordinal), CultureInfo.InvariantCulture),
            long.Parse(gold, CultureInfo.InvariantCulture));
    }

    private static List<(int, long)> Contents(List<LogicSer.Item> items) =>
        [.. items.Where(item => item.Count > 0).Select(item => (item.ItemId, item.Count)).Order()];

    [GeneratedRegex(@"^-\d+$")]
    private static partial Regex Damage();
}
