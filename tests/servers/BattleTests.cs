/*
 * Tests fighting, travel and loot on running arenas. Enter joins a bot, attaches the Watcher and
 * enters the game, and EnterAlone also empties the map so that a test can spawn its own foes. Both
 * fill the shared bot and watcher fields, which the Hero property and the tests read, so one of
 * them has to run first. Play and Skip move the clock, and the results are read from the hero on
 * the server, from the watcher's view or from pushes taken off the bot.
 */
namespace Kestmoor.Servers.Tests;

public sealed class BattleTests : ServerTest
{
    private const int Boss = 9, Potion = 375;

    private Bot bot = null!;
    private Watcher watcher = null!;

    /// <summary>
    /// Looked up anew on each use, so after a change of map it gives the hero in the present arena.
    /// It needs bot to be set.
    /// </summary>
    private Hero Hero => World.Feature<Battles>().HeroOf(bot.Player)!;

    [Fact]
    public void Every_map_has_room_to_fight_and_the_town_is_at_peace()
    {
        Enter();
        foreach (var map in Rows.All<Instance>())
        {
            World.Feature<Travel>().Transfer(bot.Player, map.Id);
            bot.Logic.CatchUp();

            Assert.True(Hero.Arena.Ground.Cells.Count > 150, map.maps);
            Assert.NotNull(watcher.Self);
            // Roles includes the hero himself, so a count of 1 means he is alone.
            Assert.Equal(map.Id != Travel.Town, watcher.Roles.Count > 1);
        }
    }

    [Fact]
    public void Steps_by_hand_stop_at_walls_and_at_the_towns_characters_and_others_see_them()
    {
        Enter();
        bot.Ask<ResChangeMap>(new ReqChangeMap { MapId = Travel.Town });
        var other = Join(name: "阿烛").EnterGame();
        other.Ask<ResChangeMap>(new ReqChangeMap { MapId = Travel.Town });

        // Two of the four steps end in an error push, and the last reply still tells where the
        // hero stands.
        Assert.Equal(new Cell(11, 15), Walk(0, 5, steps: 4));
        Assert.Equal(2, bot.Take<BattleMovingErrorNotify>().Count);
        // Six free steps from 15 would end at 9; stopping at 11 shows that something stands in the
        // way.
        Assert.Equal(new Cell(11, 11), Walk(0, -1, steps: 6));
        Assert.Equal(11, other.Take<BattleRoleMovingNotify>()[^1].NewPosition!.Y);

        Assert.Equal("阿烛", watcher.Roles[other.Info.UUID].BattleKind!.RoleName);
        other.Dispose();
        // The server learns of the closed connection in its own time, so this waits for the role
        // to vanish.
        bot.Logic.WaitUntil(() => watcher.Roles.Count == 1);

        // ToList makes the lazy query send its requests one after another before the last cell is
        // picked.
        Cell Walk(int x, int y, int steps) => Enumerable.Range(0, steps)
            .Select(_ => bot.Ask<ResBattleMoving>(new ReqBattleMoving { X = x, Y = y }).CurPosition!)
            .Select(cell => new Cell(cell.X, cell.Y))
            .ToList()[^1];
    }

    [Fact]
    public void A_skill_by_hand_needs_a_place_a_target_mana_and_its_cooldown()
    {
        EnterAlone(job: JobEnum.Wizard);
        // No foe is on the map yet, so the skill has no target.
        Assert.False(Use(8));
        Hero.Arena.Spawn(6, Hero.Cell.Plus(2, 0));
        // Read before the refused skill 10, so the loss of exactly 14 also shows that a refusal
        // costs no mana.
        var mana = Hero.Mp;

        Assert.False(Use(10));
        Assert.True(Use(8));
        Assert.Equal(mana - 14, Hero.Mp);
        // 1.8 seconds are too few and 2.0 in all are enough, which puts the cooldown between the
        // two.
        Play(bot, 1.8);
        Assert.False(Use(8));
        Play(bot, 0.2);
        Assert.True(Use(8));
        // Lowers the mana just before the last request, so that skill 9 is refused.
        Hero.Mp = 20;
        Assert.False(Use(9));

        bot.Logic.CatchUp();
        Assert.Equal([8, 8], watcher.OwnBlows.Select(blow => blow.UseSkill));

        bool Use(int skill) => bot.Ask<ResBattleUseSkill>(new ReqBattleUseSkill { Skill = skill }).HaveUse;
    }

    [Fact]
    public void A_hero_on_a_fixed_spot_stays_and_the_monsters_come()
    {
        Enter();
        // PointerBattleOn ties the automatic battle to the present cell. The check passed to Play
        // runs along the way, so a hero who strays and returns is caught too.
        bot.Ask<ResAutoBattleSwitch>(new ReqAutoBattleSwitch { Open = true, PointerBattleOn = true });
        var spot = Hero.Cell;

        Play(bot, 60, () => Assert.Equal(spot, Hero.Cell));

        Assert.True(watcher.Kills >= 10);
    }

    [Fact]
    public void A_potion_is_taken_from_the_bag_and_works_for_its_seconds()
    {
        EnterAlone(player => player.Give(player.ExperienceTo(30), new(Potion, 2), new(420, 1)));
        // Leaves room for the full recovery; near full health part of the 200 would be lost.
        Hero.Hp = 1;

        // The goods lie in the order given: potion first, then the item that is no medicine.
        Assert.Equal("这不是药品", bot.Refusal(new ReqBattleQuickDrug { ItemUid = watcher.Bag[1].ItemUUID }));
        Assert.Null(bot.Refusal(new ReqBattleQuickDrug { ItemUid = watcher.Bag[0].ItemUUID }));
        Play(bot, 12);

        var recoveries = bot.Take<RecoverNotify>().SelectMany(push => push.MsgList).ToList();
        Assert.Equal(200, recoveries.Sum(recovery => recovery.Hp));
        Assert.Equal((Hero.Hp, Hero.Mp), (recoveries[^1].CurHp, recoveries[^1].CurMp));
        // One of the two potions is gone, and the refused item is still there.
        Assert.Equal([1, 1], watcher.Bag.Select(item => item.Count));
    }

    [Fact]
    public void A_fallen_hero_returns_whole_and_automatic_after_twenty_seconds()
    {
        EnterAlone();
        var boss = Hero.Arena.Spawn(Boss, Hero.Cell.Plus(2, 0));
        // Short steps stop the clock at most 0.2 seconds after the death, which the timing below
        // depends on. The limit of 100 steps ends the loop after 20 seconds if the hero survives.
        for (var step = 0; step < 100 && watcher.OwnDeaths == 0; step++)
            Play(bot, 0.2);
        // With the boss gone, nothing can strike the hero on his return. The level gained while he
        // is dead means he must come back with the new maximum, not the old one.
        Hero.Arena.Dismiss(boss);
        World.Change(() => bot.Player.Give(bot.Player.ExperienceTo(2)));

        // Between 19.6 and 19.8 seconds after the death he is still away; 0.4 later, the twenty
        // seconds have passed in either case.
        Play(bot, 19.6);
        Assert.Null(watcher.Self);
        Play(bot, 0.4);

        Assert.Equal(bot.Player.Stats.Hp, watcher.Self!.Hp);
        // EnterAlone had switched the automatic battle off, so the return is what turns it on.
        Assert.True(Hero.IsAutomatic);
    }

    [Fact]
    public void A_new_level_heals_and_sends_the_role_anew()
    {
        EnterAlone();
        Hero.Hp = 1;

        World.Change(() => bot.Player.Give(bot.Player.ExperienceTo(5)));

        bot.Logic.CatchUp();
        Assert.Equal((bot.Player.Stats.Hp, bot.Player.Stats.Mp), (watcher.Self!.Hp, watcher.Self.MaxMp));
    }

    [Fact]
    public void A_buff_ticks_as_an_entry_of_its_bearer_and_its_kill_pays_the_caster()
    {
        EnterAlone(job: JobEnum.Wizard, prepare: player =>
        {
            // The skill has to be both learned and placed in an active slot before it can be used
            // by hand.
            player.State<SkillBook>().Learned.Add(new() { SkillId = 10, Level = 2 });
            player.State<SkillBook>().Slots(SkillOnPosIndex.One, active: true)[0] = 10;
            player.Give(player.ExperienceTo(30));
        });
        var foe = Hero.Arena.Spawn(6, Hero.Cell.Plus(2, 0));
        bot.Ask<ResBattleUseSkill>(new ReqBattleUseSkill { Skill = 10 });
        // Set after the blow has landed, so the first tick of the buff is what kills the foe.
        foe.Hp = 10;

        Play(bot, 1);

        Assert.Equal(8, watcher.OwnBlows.Single().TargetDmg.Single().EffectBuff.Single().Id);
        var tick = watcher.Actions.Single(action => action.BuffDmg is not null);
        // The tick names the foe, who bears the buff, as the attacker, yet the kill is counted for
        // the hero.
        Assert.Equal((foe.Uid, 10, 1), (tick.Attacker, tick.BuffDmg!.EffectBuff.Single().DmgPer, watcher.Kills));
    }

    [Fact]
    public void An_instance_asks_for_level_and_ticket_and_ends_with_the_way_home()
    {
        Enter(player => player.Give(player.ExperienceTo(35), new(435, 1)));
        Assert.Equal("进入等级不符", bot.Refusal(new ReqChangeMap { MapId = 4 }));
        Assert.Equal("进入等级不符", bot.Refusal(new ReqChangeMap { MapId = 19 }));
        // Level 35 is enough for this map, but something else it asks for is lacking.
        Assert.EndsWith("不足", bot.Refusal(new ReqChangeMap { MapId = 18 }), StringComparison.Ordinal);

        Assert.Equal(900, bot.Ask<ResChangeMap>(new ReqChangeMap { MapId = 12 }).LeftSec);
        Assert.Equal(0, bot.Player.Bag.Count(435));
        // 899 of the 900 seconds pass without a notice, and the last one brings it.
        Skip(TimeSpan.FromSeconds(899));
        Assert.Empty(bot.Take<MapAutoKickNotify>());
        Skip(TimeSpan.FromSeconds(1));
        Assert.Single(bot.Take<MapAutoKickNotify>());

        // The stored map is 1 before the bot asks to leave, so the instance is not kept as the
        // place to return to.
        Assert.Equal(1, bot.Player.Info.InstanceMapId);
        Assert.Null(bot.Refusal(new ReqChangeMap { MapId = 1 }));
        Assert.Null(bot.Refusal(new ReqChangeMap { MapId = 2 }));
        Assert.Equal(2, LogInAgain(bot).Info.InstanceMapId);
    }

    [Fact]
    public void The_battlefield_closes_at_its_hour_and_the_server_takes_everyone_on_it_home()
    {
        const int Battlefield = 11;
        Enter(player =>
        {
            (player.Info.Level, player.Info.RebornLevel) = (120, 5);
            player.Give(new Goods(414, 1));
        });
        var home = bot.Player.Info.InstanceMapId;
        bot.Ask<ResChangeMap>(new ReqChangeMap { MapId = Battlefield });

        // It is noon; the battlefield closes at 23:00.
        Skip(TimeSpan.FromHours(11) - TimeSpan.FromSeconds(1));
        // One second before closing the hero is still there and has been told nothing.
        Assert.Equal((Battlefield, 0), (Hero.Arena.Map.Id, bot.Take<BattleFieldAutoChangeNotify>().Count));
        Skip(TimeSpan.FromSeconds(1));
        Assert.Equal(home, bot.Take<BattleFieldAutoChangeNotify>().Single().MpId);
        Assert.Equal(home, Hero.Arena.Map.Id);
    }

    [Fact]
    public void Gains_are_saved_within_five_seconds_and_stop_with_the_connection()
    {
        Enter();
        Play(bot, 20);
        // With the fight stopped, five seconds are enough for the last gains to reach the saved
        // account.
        Hero.IsAutomatic = false;
        Play(bot, 5);
        Assert.True(watcher.Kills > 0);
        watcher.AgreesWith(bot.Player.Saved<AccountInfo>());

        Hero.IsAutomatic = true;
        Servers.Logic.CutConnections();
        // Passes the time in single seconds, so that a fight still going on would have its chances
        // to add gains. The new login must match what the client last saw.
        for (var second = 0; second < 30; second++)
            Skip(TimeSpan.FromSeconds(1));

        watcher.AgreesWith(LogInAgain(bot).Info);
    }

    [Fact]
    public void An_endless_fight_does_not_fill_the_temporary_storage_without_end()
    {
        Enter(player => (player.Common.MultiDropValue, player.Common.MultiDropEndSec) = (100, long.MaxValue));

        Play(bot, 120);

        // The multiplied drops overfill the bag; the upper bound shows that the surplus is
        // limited.
        Assert.InRange(watcher.Overflow.Values.Count(item => item.ItemType.IsEquipment()), 20, 40);
        Assert.Contains(watcher.Bag.Concat(watcher.Overflow.Values), item => item.StarRank > 0);
        Assert.All(watcher.Bag, item => Assert.Equal(item.StarRank, item.SuperGroup.Count));
        watcher.AgreesWith(bot.Player.Info);
    }

    [Fact]
    public void Loot_that_the_sell_rules_match_is_paid_for_in_gold_and_never_reaches_the_bag()
    {
        Enter(player =>
        {
            (player.Common.MultiDropValue, player.Common.MultiDropEndSec) = (100, long.MaxValue);
            // A piece at a threshold is kept, so the value 1 picks pieces with neither
            // strengthening nor plus level.
            RankSellData Below(int level) => new() { Enable = true, StrengtheningLevel = 1, AdditionalLevel = 1, ELevel = level };
            player.Info.SellData = new() { RankAutoSellData = { [0] = Below(AutoSelling.MostThreshold), [1] = Below(AutoSelling.MostThreshold) } };
        });
        // Remembers the pieces owned before the fight, which the rules for loot do not touch.
        var kept = watcher.Bag.Select(item => item.ItemUUID).ToHashSet();

        Play(bot, 30);

        // Sold loot appears in the drop's list under the mark Cover.
        var sold = watcher.Deaths.SelectMany(death => death.ItemList).Where(item => item.ChangeType == ChangeType.Cover && item.ItemType.IsEquipment()).ToList();
        Assert.NotEmpty(sold);
        Assert.All(sold, piece => Assert.InRange(piece.StarRank, 0, 1));
        var gained = watcher.Bag.Concat(watcher.Overflow.Values).Where(item => item.ItemType.IsEquipment() && !kept.Contains(item.ItemUUID)).ToList();
        Assert.NotEmpty(gained);
        Assert.All(gained, piece => Assert.True(piece.StarRank >= 2));
        watcher.AgreesWith(bot.Player.Info);
    }

    private void Enter(Action<Player>? prepare = null, JobEnum job = JobEnum.Warrior)
    {
        bot = Join(prepare, job);
        // The watcher is attached before the bot enters the game, so it sees the first frames of
        // the map.
        watcher = new Watcher(bot);
        bot.EnterGame().Logic.CatchUp();
    }

    /// <summary>Enters the first map with no monsters and no automatic battle.</summary>
    private void EnterAlone(Action<Player>? prepare = null, JobEnum job = JobEnum.Warrior)
    {
        Enter(prepare, job);
        Hero.Arena.IsWild = false;
        // Copies the list first, because Dismiss changes Foes while it is being walked.
        Hero.Arena.Foes.ToList().ForEach(Hero.Arena.Dismiss);
        bot.Ask<ResAutoBattleSwitch>(new ReqAutoBattleSwitch());
    }
}
