/*
 * Lets a role fight by itself for some minutes and judges the pace from what a Watcher collects.
 * Watch is the core: it enters the game, samples the surroundings while Play runs, writes the
 * figures and asserts their bounds. One test plays a new role of each job and compares the result
 * with the save after a restart; the other uses Fit to equip a role for each later map first.
 */
using Xunit.Abstractions;

namespace Kestmoor.Servers.Tests;

/// <summary>Plays minutes of automatic battle on the manual clock. The figures go to the test's output.</summary>
public sealed class PacingTests(ITestOutputHelper output) : ServerTest
{
    private static readonly JobEnum[] jobs = [JobEnum.Warrior, JobEnum.Wizard, JobEnum.Archer];

    public static TheoryData<JobEnum> Jobs => [.. jobs];

    /// <summary>
    /// Maps open from level 1 are left out, as the untouched new role covers the start.
    /// </summary>
    public static TheoryData<int> LaterMaps => [.. Rows.All<Instance>().Where(map => map.EnterMinLv > 1).Select(map => map.Id)];

    [Theory]
    [MemberData(nameof(Jobs))]
    public void An_untouched_new_role_wins_finds_things_and_gains_levels(JobEnum job)
    {
        var bot = Join(job: job);

        var watcher = Watch(bot, minutes: 10);

        Assert.True(watcher.Level >= 7);
        // Cures are removed first, so a damage of 0 in this list is a blow that did nothing, not a
        // heal.
        var hits = watcher.OwnBlows.SelectMany(blow => blow.TargetDmg).Where(hit => hit.Cure == 0).ToList();
        Assert.Contains(hits, hit => hit.Dmg == 0);
        Assert.Contains(hits, hit => hit.Critical);
        // Both sides are sorted, so every starting skill must have been used and no other one.
        Assert.Equal(Skills.StartersOf((int)job).Order(), watcher.OwnBlows.Select(blow => blow.UseSkill).Distinct().Order());
        Assert.Contains(watcher.Bag, item => item.ItemType.IsEquipment());
        Assert.Contains(watcher.Bag, item => item.Row().Shape.StartsWith("2#", StringComparison.Ordinal));

        Restart();
        watcher.AgreesWith(LogInAgain(bot).Info);
    }

    [Theory]
    [MemberData(nameof(LaterMaps))]
    public void Each_job_holds_its_own_on_a_later_map_in_fitting_gear(int mapId)
    {
        foreach (var job in jobs)
        {
            // The job serves as the name because a name can be used only once.
            var bot = Join(player => Fit(player, Rows.Get<Instance>(mapId)), job, name: job.ToString());
            Watch(bot, minutes: 3).AgreesWith(bot.Player.Info);
            bot.Dispose();
        }
    }

    /// <summary>Makes a role just able to enter the map, with gear and skills that grow with its rebirths.</summary>
    private static void Fit(Player player, Instance map)
    {
        var (info, steps) = (player.Info, map.EneedMinLv);
        (info.InstanceMapId, info.RebornLevel, info.JobLevel) = (map.Id, steps, steps);
        player.Give(player.ExperienceTo(map.EnterMinLv));
        // Of returns a reference, so this assignment puts all the attribute points into one
        // attribute: number 4 for a Wizard, number 1 for the rest.
        info.CommonData.ExtraAttribute!.Of(info.Job == (int)JobEnum.Wizard ? 4 : 1) = info.CommonData.AttributePoint;

        var pieces = Armoury.PiecesFor(info.Job, map.EnterMinLv);
        (int, int)[] outfit = [(0, 4), (1, 1), (2, 6), (3, 10), (4, 12), (5, 9), (6, 7), (6, 8), (7, 2), (9, 3)];
        foreach (var (line, position) in outfit)
        {
            // The quality rises by one every three steps and stops at 3: step 1 gives 1, step 4
            // gives 2, step 7 and above give 3.
            info.Equip[position] = player.World.NewEquipment(pieces[line].Id, quality: Math.Min(3, (steps + 2) / 3));
            info.Equip[position].StrengthRank = steps;
        }

        var book = player.State<SkillBook>();
        var readable = Rows.All<PlanTable.Item>()
            .Where(row => row.Contrast is > 0 and < 34 && player.Meets(row))
            .OrderByDescending(row => row.Contrast);
        // The highest skill ids the role can read replace the first slots. With fewer than three,
        // the remaining slots keep what they had.
        foreach (var (slot, row) in readable.Take(3).Index())
        {
            book.Learned.Insert(0, new() { SkillId = row.Contrast, Level = 1 + steps });
            book.Slots(SkillOnPosIndex.One, active: true)[slot] = row.Contrast;
        }
    }

    /// <summary>
    /// The view is a rectangle of 7 by 11 cells around the role, edges included.
    /// </summary>
    private static bool IsInView(Vector2 cell, Vector2 own) => Math.Abs(cell.X - own.X) <= 3 && Math.Abs(cell.Y - own.Y) <= 5;

    private Watcher Watch(Bot bot, int minutes)
    {
        var watcher = new Watcher(bot);
        bot.EnterGame();
        List<int> inView = [];
        HashSet<Cell> visited = [];
        var (blows, lull, longestLull) = (0, 0.0, 0.0);
        Play(bot, 60 * minutes, () =>
        {
            bot.Logic.Inbox.Clear();
            // Only actions added since the last sample are searched, and one by the bot itself
            // ends the lull. Each sample counts as 0.2 s, so this must match the step at which
            // Play calls back.
            lull = watcher.Actions.Skip(blows).Any(action => action.Attacker == bot.Info.UUID) ? 0 : lull + 0.2;
            (blows, longestLull) = (watcher.Actions.Count, Math.Max(longestLull, lull));
            if (watcher.Self?.Location is not { } own)
                return;

            // One is subtracted for the bot's own role.
            inView.Add(watcher.Roles.Values.Count(role => IsInView(role.Location!, own)) - 1);
            visited.Add(new Cell(own.X, own.Y));
        });

        var secondsPerKill = 60.0 * minutes / watcher.Kills;
        // Written before the assertions, so a failing run still shows its figures.
        output.WriteLine($"map {bot.Info.InstanceMapId} {(JobEnum)bot.Info.Job}: {secondsPerKill:0.0} s a kill, "
            + $"{watcher.OwnBlows.Count() / minutes} blows a minute, longest lull {longestLull:0.0} s, "
            + $"{inView.Average():0.0} in view, {watcher.OwnDeaths} deaths, level {bot.Info.Level} to {watcher.Level}, "
            + $"{visited.Count} cells visited");
        // With no kills the division gives infinity, which falls outside the range and fails here.
        Assert.InRange(secondsPerKill, 0.5, 8);
        Assert.Equal(0, watcher.OwnDeaths);
        Assert.InRange(longestLull, 0, 3);
        Assert.InRange(inView.Average(), 2.5, 10);
        Assert.True(visited.Count >= 30);
        return watcher;
    }
}
