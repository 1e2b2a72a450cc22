/*
 * Guards the monster table against unintended changes. Sample rows are compared column by column,
 * and the other tests check rules over the whole table: speeds by rank or event tier, bounds of
 * figures, shares of each kind, names and sprites. The last two tests hold boss trials and the
 * book of first kills against the same rows. A deliberate change of the data therefore has to be
 * carried into the counts and limits written here.
 */
using PlanTable;
using static Kestmoor.Tables.Tests.Rows;

namespace Kestmoor.Tables.Tests;

public class MonsterTests
{
    /// <summary>
    /// Read once and shared by the tests, which only query it.
    /// </summary>
    private static readonly List<Monster> monsters = All<Monster>();

    /// <summary>
    /// Values stand in the order of the column lists below, separated by " | ", so a new column
    /// needs its value at the same place in every case.
    /// </summary>
    [Theory]
    [InlineData(1, "1_03 | 1 | 0 | 2 | 1 | 3 | 6 | 1 | 0 | 13 | 2 | 1000 | 833 | 1", "300 | 200 | 1 | 2 | 1 | 1 | 0 | 0")]
    [InlineData(9, "1_06 | 1 | 3 | 5 | 3 | 80 | 9 | 1 | 15 | 61 | 22 | 1000 | 833 | 2",
        "45000 | 30000 | 202 | 305 | 60 | 125 | 0 | 0")]
    [InlineData(202, "2_20 | 1 | 2 | 219 | 1 | 113 | 9 | 2 | 0 | 2297 | 22 | 806 | 671 | 2",
        "3693600000 | 194400000 | 255552 | 286218 | 7730 | 9276 | 0 | 0")]
    [InlineData(1090, "01 (81) | 1 | 3 | 1 | 3 | 80 | 9 | 1 | 2000 | 698 | 22 | 1000 | 833 | 2",
        "416826222400 | 29773301600 | 9824333 | 16841714 | 5316 | 11075 | 234086 | 81530")]
    public void A_monster_has_its_designed_habits_and_figures(int id, string habits, string figures)
    {
        var monster = Row<Monster>(id);

        Assert.Equal(habits, RowText.Only(monster,
            "HeadImg Skill MonLevel level AtkNum DmgDesc View AtkRange Hprecovery Hit ACmiss AttackSpeed MovingSpeed Shtype"));
        Assert.Equal(figures, RowText.Only(monster, "Exp Hp Dc DcMax AC MC DrkC ZsC"));
    }

    [Fact]
    public void The_exceptions_override_the_rules()
    {
        // Single values that the general rules do not give are listed one by one, in id order.
        Assert.Equal([2, 4, 8, 10, 13, 15, 16, 22], Ids("1..8").Select(id => Row<Monster>(id).ACmiss));
        Assert.Equal([65, 70, 72, 75, 80, 84, 88, 92, 80], Ids("97..105").Select(id => Row<Monster>(id).DmgDesc));
    }

    [Theory]
    [InlineData(144, 870, 863, 725, 719)]
    [InlineData(168, 826, 820, 688, 683)]
    [InlineData(192, 812, 805, 676, 671)]
    [InlineData(216, 768, 761, 640, 634)]
    public void A_later_event_tier_attacks_and_steps_a_little_faster_from_monster_to_monster(
        int firstId, int firstAttack, int lastAttack, int firstStep, int lastStep)
    {
        // A tier is a run of twelve ids, starting at the first one given.
        var tier = Ids($"{firstId}..{firstId + 11}").Select(Row<Monster>).ToList();

        Assert.Equal((firstAttack, firstStep), (tier[0].AttackSpeed, tier[0].MovingSpeed));
        Assert.Equal((lastAttack, lastStep), (tier[^1].AttackSpeed, tier[^1].MovingSpeed));
        // Neighbours may differ by 0 or 1, never the other way: from 870 to 863 the eleven steps
        // lose seven in all, so some pairs are equal.
        Assert.All(tier.Zip(tier.Skip(1)), pair =>
        {
            Assert.InRange(pair.First.AttackSpeed - pair.Second.AttackSpeed, 0, 1);
            Assert.InRange(pair.First.MovingSpeed - pair.Second.MovingSpeed, 0, 1);
        });
    }

    [Fact]
    public void Elsewhere_the_rank_sets_how_fast_a_monster_attacks_and_steps()
    {
        (int, int)[] byRank = [(1000, 833), (800, 666), (600, 500), (1000, 833)];
        // These four tiers have their own speeds; the event monsters 73 to 84 and 120 to 131
        // follow the rank like everyone else.
        var laterTiers = Ids("144..155 168..179 192..203 216..227").ToHashSet();

        Assert.All(
            monsters.Where(monster => !laterTiers.Contains(monster.Id)),
            monster => Assert.Equal(byRank[monster.MonLevel], (monster.AttackSpeed, monster.MovingSpeed)));
    }

    [Fact]
    public void The_derived_figures_stay_within_their_bounds()
    {
        // The lower damage is at least 1 and strictly below the upper one.
        Assert.All(monsters, monster => Assert.InRange(monster.Dc, 1, monster.DcMax - 1));
        // Beyond the first eight monsters MC is greater than AC; monster 1 has 1 for both.
        Assert.Equal(Ids("1..8"), monsters.Where(monster => monster.AC >= monster.MC).Select(monster => monster.Id));
        Assert.Equal((10_276_800, 17_617_600), (monsters.Max(monster => monster.Dc), monsters.Max(monster => monster.DcMax)));
        Assert.Equal((303_000, 568_100), (monsters.Max(monster => monster.AC), monsters.Max(monster => monster.MC)));

        // Experience and hit points need 64 bits. Monster 202 gives 3,693,600,000 experience, too
        // much for a signed 32-bit number but not for an unsigned one, so it is among the 51 and
        // not the 38.
        Assert.Equal((51, 38), CountAbove32Bits(monster => monster.Exp));
        Assert.Equal((12, 6), CountAbove32Bits(monster => monster.Hp));

        // The second count is part of the first, as whatever exceeds the unsigned limit exceeds
        // the signed one too.
        static (int Signed, int Unsigned) CountAbove32Bits(Func<Monster, long> figure) =>
            (monsters.Count(monster => figure(monster) > int.MaxValue),
                monsters.Count(monster => figure(monster) > uint.MaxValue));
    }

    [Fact]
    public void Ranks_ranges_damage_kinds_and_clips_have_their_designed_shares()
    {
        // Shares are listed by ascending value, and each list adds up to the 243 monsters of the
        // table. Changing one monster's rank moves two of these numbers.
        Assert.Equal([126, 35, 47, 35], Shares(monster => monster.MonLevel));
        Assert.Equal([177, 66], Shares(monster => monster.AtkRange));
        Assert.Equal([181, 62], Shares(monster => monster.Shtype));
        Assert.Equal(228, monsters.Count(monster => monster.DieSound.EndsWith('死')));
        // Clips are counted once across all three columns, even when several monsters or uses
        // share one.
        Assert.Equal(94, monsters.SelectMany(row => new[] { row.MonSound, row.AtkSound, row.DieSound }).Distinct().Count());

        // A value that no monster has is absent from the list instead of showing as 0, so the
        // list's length is checked too.
        static IEnumerable<int> Shares(Func<Monster, int> value) =>
            monsters.CountBy(value).OrderBy(share => share.Key).Select(share => share.Value);
    }

    [Fact]
    public void Only_event_monsters_share_names_and_carry_their_tier()
    {
        // Six tiers of twelve, given in tier order, because the name check below relies on that
        // order.
        var events = Ids("73..84 120..131 144..155 168..179 192..203 216..227").Select(Row<Monster>).ToList();
        var others = monsters.Except(events).Select(monster => monster.Name).ToList();
        // The first tier without its closing digit gives the names that the other tiers repeat.
        var lineUp = events.Take(12).Select(monster => monster.Name[..^1]).ToList();

        Assert.Equal("123456".SelectMany(tier => lineUp.Select(name => name + tier)), events.Select(monster => monster.Name));
        // Twelve places but ten names, so the line-up itself repeats some; it is made distinct
        // before it is compared with the other monsters.
        Assert.Equal(10, lineUp.Distinct().Count());
        Assert.Distinct(others.Concat(lineUp.Distinct()));
        // Apart from the tier digit, a name is two to six Chinese characters, with no spaces,
        // letters or digits.
        Assert.All(others.Concat(lineUp), name => Assert.Matches(@"^\p{IsCJKUnifiedIdeographs}{2,6}$", name));
    }

    [Fact]
    public void Outside_the_events_only_three_bosses_borrow_a_sprite()
    {
        // All monsters outside the events, plus 78 and 84 from the first event tier.
        var sharing = Ids("1..72 78 84 97..105 1001..1090").GroupBy(id => Row<Monster>(id).HeadImg).Where(ids => ids.Count() > 1);

        // Groups appear in the order of their lowest id; 84 is in the list but shares its sprite
        // with none of them.
        Assert.Equal([[33, 36], [45, 78], [67, 72]], sharing.Select(ids => ids.ToArray()));
    }

    [Fact]
    public void A_boss_trial_ends_with_its_toughest_monster()
    {
        foreach (var map in All<Instance>().Where(map => map.BossShilian.Count > 0))
        {
            // The entries keep the order of the trial, so the last value belongs to the final
            // monster; a tie with an earlier one is allowed.
            var hitPoints = map.BossShilian.Select(entry => Row<Monster>(IdIn(entry)).Hp).ToList();
            Assert.Equal(hitPoints.Max(), hitPoints[^1]);
        }
    }

    /// <summary>
    /// MonName holds the monster's id, not its name, which is in ShowName. Both sides are compared
    /// in table order, so a monster added up to 1018 needs its entry at the same place.
    /// </summary>
    [Fact]
    public void The_book_of_first_kills_shows_the_monsters_up_to_1018_in_build_order() => Assert.Equal(
        monsters.Where(monster => monster.Id <= 1018).Select(monster => (monster.Id, monster.Name, monster.HeadImg)),
        All<TujianShow>().Select(entry => (entry.MonName, entry.ShowName, entry.Img)));
}
