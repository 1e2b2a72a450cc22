using System.Globalization;
using System.Text.RegularExpressions;
using Kestmoor.Servers;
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

        var seen = Watch(game, until: seen => seen.Count == Sights.Count && game.Saved.Level >= 3);
        Assert.Equal(Sights, seen.Order());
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

    private static readonly List<string> Sights = ["critical", "experience", "hit", "loot", "miss"];

    /// <summary>Plays the fight until the condition holds, noting what passes on the screen.</summary>
    private static SortedSet<string> Watch(GameJourney game, Func<SortedSet<string>, bool> until)
    {
        SortedSet<string> seen = [];
        game.Until(() =>
        {
            game.Wait(0.25);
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

            // A critical blow is written larger than the others.
            var sizes = HitLabels(game).Select(label => label.FontSize).Distinct().ToList();
            if (sizes.Count > 1 && sizes.Max() / sizes.Min() > 1.3f)
                seen.Add("critical");
            return until(seen);
        }, $"a fight with {string.Join(", ", Sights)} and two levels", Patience);
        return seen;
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
