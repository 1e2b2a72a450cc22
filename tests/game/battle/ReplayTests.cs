/*
 * Tests the round battle view by feeding it hand-made battle data and reading what the board then
 * shows. The constructor sets the shared options and clones a view; a test then hands
 * StartRoundBattle a list of timed steps, or passes beans and single roles straight to the view.
 * Small builders near the end make the records and look up monsters and skills in the config.
 * Tests move time on through Player, so the length of a wait picks the moment at which a step, a
 * text or an effect is checked. Options and role info are static, so a test sets those it depends
 * on before it acts.
 */
namespace Kestmoor.Game.Tests;

public sealed class ReplayTests : FrameTest
{
    private const long Hero = 7;
    private const long Stranger = 8;
    /// <summary>
    /// The kinds below are config ids of monsters, while Hero and Stranger are uids on the board.
    /// The two number ranges are separate: the boar of kind 1 stands on the board as uid 101.
    /// </summary>
    private const int Boar = 1;
    private const int Wolf = 2;
    private const int Boss = 9;

    private readonly BattleRoundInstance view;
    /// <summary>
    /// Grows over successive WatchTexts calls and is not cleared, so a short-lived text can be
    /// checked after it has gone from the screen.
    /// </summary>
    private readonly List<string> seen = [];

    public ReplayTests()
    {
        // The options are static and could carry over from another test. With no speed-ups left, a
        // replay keeps to its full gap between steps.
        OptionPage.battleSpeedUpTime = 0;
        (OptionPage.skillEffect, OptionPage.dmgTextEffect, OptionPage.qualitySet) = (true, true, true);
        view = ResourcesLoader.LoadPrefab("battle/roundBattle")!.Clone(Screen).Find<BattleRoundInstance>("view");
    }

    /// <summary>
    /// Four steps at a gap of one second: the roles enter, hero and wolf strike, a stranger joins
    /// while the wolf moves, and the boar dies as the hero recovers. The test looks in between the
    /// steps, so changing the gap or adding a step shifts the waits below.
    /// </summary>
    [Fact]
    public void A_scripted_replay_plays_to_its_end()
    {
        // Skills are picked by their properties, not by id. This one has no opening or flying
        // effect but does have a hit effect.
        var sword = Skill(skill => skill.Atfirst == "" && skill.FlyEffect == "" && skill.HitEffect != "");
        var bolt = Skill(skill => skill.FlyEffect != "" && skill.SkillType != 3);
        var ended = 0;
        List<BattleDataCollection> steps =
        [
            Step(new BattleDataBean
            {
                RoleList =
                [
                    Person(Hero, "持灯人", 2, 1), Monster(101, Boar, 3, 3), Monster(102, Wolf, 4, 2), Monster(103, Boss, 5, 5),
                ],
            }),
            Step(new BattleDataBean
            {
                ListOfDmg =
                [
                    Use(Hero, sword, new BattleDamage { Uid = 101, Dmg = 120, Critical = true, HpCur = 80 }),
                    Use(102, 99_999, new BattleDamage { Uid = Hero, HpCur = 900 }),
                ],
            }),
            Step(new BattleDataBean
            {
                RoleList = [Person(Stranger, "远方来客", 6, 1)],
                RoleMoving = new() { [102] = new LogicSer.Vector2 { X = 3, Y = 2 } },
                ListOfDmg = [Use(Stranger, bolt, new BattleDamage { Uid = 103, Dmg = 560, HpCur = 20_000 })],
            }),
            Step(new BattleDataBean
            {
                ListOfDmg =
                [
                    Use(Hero, sword, new BattleDamage
                    {
                        Uid = 101,
                        Dmg = 95,
                        HpCur = 0,
                        DeadRole = [new BattleRoleDead { RoleUid = 101 }],
                        EffectBuff = [new LogicSer.Buff { Id = 3, Time = 3000 }],
                    }),
                ],
            }, new BattleRoleRecover { Uid = Hero, Hp = 60, CurHp = 960, Mp = 12, CurMp = 80 }),
        ];

        // The callback counts instead of setting a flag, so that a second end would be noticed.
        view.StartRoundBattle(steps, () => ended++, maxMills: 60_000, gap: 1000);
        Assert.Contains("剩余时间:1分钟", Player.Texts());
        // Just past the first gap: the first step has played and the second, due at two seconds,
        // has not.
        Player.Wait(1.05);
        Assert.Equal(["持灯人", NameOf(Boar)], [view.FindRoleInMap(Hero)!.Name(), view.FindRoleInMap(101)!.Name()]);
        WatchTexts(1.5);
        // The critical hit of 120 carries a "C " before its number, which the plain hit of 560
        // further down lacks.
        Assert.Contains("C -120", seen);
        // The wolf's blow is the one hit in the script with no Dmg set, and it is the source of
        // this text.
        Assert.Contains("MISS", seen);
        Player.Wait(0.6).Screenshot("replay");

        WatchTexts(1.5);
        // The wolf entered at (4, 2); RoleMoving in the third step took it to (3, 2).
        Assert.Equal(GridPlace(3, 2), view.FindRoleInMap(102)!.Node.Position);
        Assert.Contains("-560", seen);
        Assert.Contains("+60", seen);
        Assert.Null(view.FindRoleInMap(101));
        // The waits add up to 4.65 seconds. The fourth step has played, but the end comes one more
        // gap later, at five seconds.
        Assert.Equal(0, ended);

        Player.Wait(1);
        Assert.Equal(1, ended);
        // The end clears the board: the hero was alive with 960 HP and is still gone.
        Assert.Null(view.FindRoleInMap(Hero));
        Assert.Contains("剩余时间:55秒", Player.Texts());
        Player.Wait(3);
        // Three idle seconds more must not call the end again.
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// A step plays after each gap, and the end follows one gap after the last step or when the
    /// time is up. With 3000 ms the third step falls on the limit, so two play and 0 seconds
    /// remain. With 60 seconds three steps and the closing gap use four, leaving 56. With a
    /// speed-up the same three steps finish with 59 left, and one of the two speed-ups is spent.
    /// </summary>
    [Theory]
    [InlineData(3000, 1000, 0, 2, "剩余时间:0秒", 0)]
    [InlineData(60_000, 1000, 0, 3, "剩余时间:56秒", 0)]
    [InlineData(60_000, 1000, 2, 3, "剩余时间:59秒", 1)]
    public void A_replay_ends_when_its_steps_or_its_time_run_out(
        int maxMills, int gap, int speedUps, int played, string countdown, int speedUpsLeft)
    {
        OptionPage.battleSpeedUpTime = speedUps;
        // Starts at -1 so that an end that never came differs from an end with an empty board.
        var shown = -1;
        var uids = Enumerable.Range(1, 3);
        // Each step brings one new boar with its own uid, so the number of boars on the board
        // equals the number of steps played.
        List<BattleDataCollection> steps =
            [.. uids.Select(uid => Step(new BattleDataBean { RoleList = [Monster(uid, Boar, uid, 0)] }))];
        // The boars are counted inside the callback, because the board is cleared once the replay
        // has ended.
        view.StartRoundBattle(steps, () => shown = uids.Count(uid => view.FindRoleInMap(uid) is not null), maxMills, gap);

        Player.Wait(5);
        Assert.Equal(played, shown);
        Assert.Contains(countdown, Player.Texts());
        Assert.Equal(speedUpsLeft, OptionPage.battleSpeedUpTime);
        // A spent speed-up must also reach the stored preferences, not just the static option.
        if (speedUps > 0)
            Assert.Equal(speedUpsLeft, PlayerCache.RestorePref<int>("battleSpeedUpTime"));
    }

    /// <summary>
    /// The colour and the HP text depend on the kind of monster. Kind 0 has no config row to name
    /// it, so its name comes from the record; the other kinds leave the record's name empty and
    /// take theirs from the config.
    /// </summary>
    [Theory]
    [InlineData(Boar, "", "999999", false)]
    [InlineData(7, "", "00A0E9", false)]
    [InlineData(8, "", "FFFFFF", true)]
    [InlineData(0, "巡山怪", "E4FF00", true)]
    public void A_monster_is_named_and_coloured_by_its_rank(int monId, string name, string color, bool showsHp)
    {
        var role = view.MakeBattleRole(Monster(1, monId, 0, 0, name), first: true);
        var label = role.Node.Find<Label>("Root/roleName");

        Assert.Equal(monId == 0 ? name : NameOf(monId), label.Text);
        Assert.Equal(color.HexToColor(), label.Color);
        Assert.Equal(showsHp, role.Node.Find("Root/hp/Text")!.Active);
        // Monsters show no MP bar, unlike the player checked further down.
        Assert.False(role.Node.Find("Root/mp")!.Active);
        Assert.NotNull(role.Node.Find<Image>("Root/imgRoot/roleFrame").Sprite);
    }

    [Fact]
    public void A_monster_of_no_kind_and_no_name_is_only_named_so()
    {
        // The pool hands it the role that a named world boss has left.
        view.MakeBattleRole(Monster(1, 0, 0, 0, "巡山怪"), first: true).Dead(leaveMap: true, clearMap: true);
        // Gives the dead role time to leave and go back to the pool. Without the wait the next
        // role might be a new one, and leftovers of the old would go unnoticed.
        Player.Wait(1.1);
        var role = view.MakeBattleRole(Monster(2, 0, 0, 0), first: true);

        var name = role.Node.Find<Label>("Root/roleName");
        // The boss before it had a yellow name, an HP text and a frame. Name, colour, text and
        // both sprites must be reset, not just left unset.
        Assert.Equal(("未知怪物", Color.White), (name.Text, name.Color));
        Assert.False(role.Node.Find("Root/hp/Text")!.Active);
        Assert.Null(role.Node.Find<Image>("Root/imgRoot/roleFrame").Sprite);
        Assert.Null(role.Node.Find<Image>("Root/imgRoot/bg").Sprite);
    }

    /// <summary>
    /// The player's own guild id is 5 in all three rows. Without a guild name of one's own the
    /// stranger gets the neutral frame and a white guild label; with one, id 5 matches and gives
    /// the friendly frame, and id 6 differs and gives the dangerous one.
    /// </summary>
    [Theory]
    [InlineData("", 0, "同行会玩家-10", "FFFFFF")]
    [InlineData("青灯会", 5, "同行会玩家", "FFEB04")]
    [InlineData("青灯会", 6, "危险玩家", "FF0000")]
    public void A_players_frame_tells_friend_from_foe(string ownGuild, int theirGuild, string frame, string guildColor)
    {
        (ServerData.roleInfo.GuildName, ServerData.roleInfo.GuildId) = (ownGuild, 5);
        var record = Person(Stranger, "远方来客", 1, 1);
        record.BattleKind!.GuildId = theirGuild;
        record.BattleKind.GuildName = "夜行会";
        // The pool hands the player the role that a boss has left.
        view.MakeBattleRole(Monster(Stranger, Boss, 1, 1), first: true).Dead(leaveMap: true, clearMap: true);
        // As with the nameless monster, the wait lets the boss's role return to the pool before
        // the player asks for one.
        Player.Wait(1.1);
        var role = view.MakeBattleRole(record, first: true);

        // Sprite names hold a path, so just the part after the last slash is compared.
        Assert.Equal(frame, role.Node.Find<Image>("Root/imgRoot/bg").Sprite?.Name.Split('/')[^1]);
        Assert.Equal(Color.White, role.Node.Find<Label>("Root/roleName").Color);
        Assert.Equal(guildColor.HexToColor(), role.Node.Find<Label>("Root/guild").Color);
        // The pooled role served a monster, which hides its MP bar; for a player it must be
        // switched on again.
        Assert.True(role.Node.Find("Root/mp")!.Active);
    }

    [Fact]
    public void Without_effects_hits_land_at_once_and_a_hidden_view_shows_no_texts()
    {
        OptionPage.skillEffect = false;
        var bolt = Skill(skill => skill.FlyEffect != "");
        view.ReadBattleDataNotify(new BattleDataBean { RoleList = [Person(Hero, "持灯人", 0, 0), Monster(101, Boar, 1, 1)] });
        view.ReadBattleDataNotify(new BattleDataBean
        {
            ListOfDmg =
            [
                Use(Hero, bolt, new BattleDamage { Uid = 101, Dmg = 30, DeadRole = [new BattleRoleDead { RoleUid = 101 }] }),
            ],
        });
        // Checked with no frame in between: with skill effects off, even a skill that has a flying
        // effect lands its hit and its kill inside the call itself.
        Assert.Null(view.FindRoleInMap(101));
        Player.Frames();
        Assert.Contains("-30", Player.Texts());

        view.Node.Active = false;
        // A hidden view must still keep the books: the HP goes down to 5, as checked at the end,
        // while no damage text may wait to appear once the view is shown again.
        view.FindRoleInMap(Hero)!.TakeDmg(new BattleDamage { Dmg = 5, HpCur = 5 });
        view.Node.Active = true;
        Player.Frames();
        Assert.DoesNotContain("-5", Player.Texts());
        Assert.Equal(5, view.FindRoleInMap(Hero)!.roleNetBean!.Hp);
    }

    [Fact]
    public void A_returning_role_is_refreshed_in_place_and_a_dying_one_drops_its_buffs()
    {
        view.ReadBattleDataNotify(new BattleDataBean { RoleList = [Person(Hero, "持灯人", 1, 1), Monster(101, Boar, 2, 2)] });
        var hero = view.FindRoleInMap(Hero)!;
        // The first list fills the board without an entrance effect.
        Assert.Equal(0, Effects());
        List<SpawnRole> again = [Person(Hero, "持灯人", 4, 4), Person(Stranger, "远方来客", 6, 6)];
        view.ReadBattleDataNotify(new BattleDataBean { RoleList = again });
        // The uid is already on the board, so the same role object is kept and moved to (4, 4)
        // instead of being replaced.
        Assert.Same(hero, view.FindRoleInMap(Hero));
        Assert.Equal(GridPlace(4, 4), hero.Node.Position);
        // The second list names two roles, yet one effect plays.
        Assert.Equal(1, Effects());
        Player.Wait(1.5);
        Assert.Equal(0, Effects());

        OptionPage.qualitySet = false;
        var boar = view.FindRoleInMap(101)!;
        var portrait = boar.Node.Find<Image>("Root/imgRoot/roleFrame");
        // The buff lasts a minute, far longer than the test. When its effect goes, Dead must have
        // removed it, not the clock.
        boar.TakeDmg(new BattleDamage { Dmg = 10, HpCur = 190, EffectBuff = [new LogicSer.Buff { Id = 3, Time = 60_000 }] });
        // The same buff once more must not stack a second effect on the role.
        boar.BuffEffectPlay(new BattleDamage { EffectBuff = [new LogicSer.Buff { Id = 3, Time = 60_000 }] });
        Player.Frames(3);
        Assert.Equal(Color.White, portrait.Color);
        Assert.Equal(1, Effects());
        boar.Dead(leaveMap: false, clearMap: false);
        Assert.Equal(0, Effects());
        Assert.Null(view.FindRoleInMap(101));

        var arrived = 0.0;
        view.Node.Active = false;
        // In a hidden view the role jumps to its target at once, but the callback still waits the
        // 300 ms, so whatever follows the move keeps its timing.
        hero.MakeMoving(new LogicSer.Vector2 { X = 5, Y = 4 }, () => arrived = Stage.Time, 300);
        var start = Stage.Time;
        Assert.Equal(GridPlace(5, 4), hero.Node.Position);
        Player.Wait(0.5);
        // The range leaves room for frame steps around 0.3 seconds. Had the callback not run,
        // arrived would still be 0 and the difference negative.
        Assert.InRange(arrived - start, 0.29, 0.33);
    }

    [Fact]
    public void A_role_killed_in_its_lunge_still_lands_its_blow()
    {
        view.ReadBattleDataNotify(new BattleDataBean { RoleList = [Person(Hero, "持灯人", 1, 1), Monster(101, Boar, 2, 1)] });
        var hero = view.FindRoleInMap(Hero)!;
        var landed = 0;
        hero.MoveToTarget(view.FindRoleInMap(101)!, () => landed++);
        Player.Frames();
        // One frame into the lunge the role dies. Its blow must still land, and just once, or
        // whatever waits for the callback would hang.
        hero.Dead(leaveMap: false, clearMap: false);

        Player.Wait(0.2);
        Assert.Equal(1, landed);
        // The portrait must not keep an offset from the broken-off lunge.
        Assert.Equal(Vector2.Zero, hero.Node.Find("Root/imgRoot")!.Position);
    }

    [Fact]
    public void A_buff_whose_atlas_has_no_pictures_still_waits_its_time()
    {
        var skills = HUResources.Backup().Single(bundle => bundle.Name == "skill_p");
        // The assets of the removed bundle are read again below to build its replacement, hence
        // isUnload: false.
        HUResources.RemoveAssetBundle("skill_p", isUnload: false);
        Asset blank = new("skill_p/blank", AssetKind.Atlas, new Atlas([]).ToBytes());
        // The new bundle has the same name and the same assets plus one atlas without sprites, so
        // other lookups in skill_p still work.
        HUResources.AddAssetBundle(Stage.Bundles.Open(Bundle.Write("skill_p", [.. skills.Assets, blank])));
        view.ReadBattleDataNotify(new BattleDataBean { RoleList = [Person(Hero, "持灯人", 1, 1)] });
        var hero = view.FindRoleInMap(Hero)!;

        Assert.NotNull(view.SkillBuffEffect(new PlanTable.Buff { Id = 3, effectId = "blank" }, 2000, hero));
        Player.Wait(1.5);
        // At 1.5 of its 2 seconds the effect is still there without a picture; at 2.2 seconds it
        // is gone. An empty atlas must neither end it early nor keep it for good.
        var effect = Assert.Single(view.Node.Children, node => node.Active && node.Get<SrcAnimator>() is not null);
        Assert.Null(effect.Get<Image>()!.Sprite);
        Player.Wait(0.7);
        Assert.Equal(0, Effects());
    }

    [Fact]
    public void A_skill_without_a_row_sounds_as_the_first_one()
    {
        view.ReadBattleDataNotify(new BattleDataBean { RoleList = [Person(Hero, "持灯人", 1, 1)] });
        // A lazy query: it walks the tree anew for each assertion, and so also sees sources that
        // PlaySkillSound adds or starts.
        var sources = Player.Stage.Root.Subtree().SelectMany(node => node.Components).OfType<SoundSource>();
        Assert.DoesNotContain(sources, source => source.IsPlaying);

        // No skill row has this id, and a sound must play all the same.
        view.FindRoleInMap(Hero)!.PlaySkillSound(99_999);
        Assert.Contains(sources, source => source.IsPlaying);
    }

    [Fact]
    public void A_pooled_node_waits_hidden_where_it_was_and_is_handed_out_once()
    {
        var pool = new WorldPool<SrcAnimator>("battle/fly_round", holder: null);
        var first = pool.Take(view.Node);
        pool.Return(first);
        // The second return must be ignored. If the pool held the node twice, the two takes below
        // would give the same one to two users.
        pool.Return(first);
        Assert.False(first.Node.Active);
        Assert.Same(view.Node, first.Node.Parent);

        var again = pool.Take(view.Node);
        var fresh = pool.Take(view.Node);
        Assert.Same(first, again);
        Assert.NotSame(again, fresh);
        Assert.True(again.Node.Active && fresh.Node.Active);
        Assert.Same(view.Node.Children.Last(), fresh.Node);

        // A pool outlives the view it served: what closed with the view is not handed out again.
        pool.Return(fresh);
        // Destroying the view also destroys the returned node under it, while the pool still holds
        // a reference. The next take has to pass over it.
        view.Node.DestroyNow();
        var later = pool.Take(Screen);
        Assert.False(later.IsDestroyed);
        Assert.Same(Screen, later.Node.Parent);
    }

    /// <summary>
    /// Labels show the config name after replaceAllDigt, so expected names go through the same
    /// call.
    /// </summary>
    private static string NameOf(int monId) => extendOfConfig.GetConfigById<Monster>(monId)!.Name.replaceAllDigt();

    /// <summary>
    /// Takes the first row that fits, in config order, and throws if none does.
    /// </summary>
    private static int Skill(Func<Magic, bool> fits) => ConfigManager.GetConfigList<Magic>()!.First(fits).Id;

    private static BattleDataCollection Step(BattleDataBean data, params BattleRoleRecover[] recover) =>
        new() { Data = data, Recover = [.. recover] };

    /// <summary>
    /// MaxHp and AttackerMp are fixed and agree with what Person gives a player.
    /// </summary>
    private static BattleSkillDmg Use(long attacker, int skill, BattleDamage hit) =>
        new() { Attacker = attacker, UseSkill = skill, MaxHp = 1000, AttackerMp = 50, TargetDmg = [hit] };

    private static SpawnRole Person(long uid, string name, int x, int y) => new()
    {
        Uid = uid,
        Hp = 1000,
        MaxHp = 1000,
        Mp = 50,
        MaxMp = 100,
        Location = new LogicSer.Vector2 { X = x, Y = y },
        BattleKind = new RoleBaseInfo { RoleKind = RoleKind.RoleTypePerson, RoleName = name, Job = 1 },
    };

    /// <summary>
    /// Sets no MP. The name is needed just for kind 0; for other kinds it stays empty.
    /// </summary>
    private static SpawnRole Monster(long uid, int monId, int x, int y, string name = "") => new()
    {
        Uid = uid,
        Hp = 200,
        MaxHp = 200,
        Location = new LogicSer.Vector2 { X = x, Y = y },
        BattleKind = new RoleBaseInfo { RoleKind = RoleKind.RoleTypeMonster, MonId = monId, RoleName = name, Belong = "mon5" },
    };

    /// <summary>Counts the effects that play on the board.</summary>
    private int Effects() => view.Node.Children.Count(node => node.Active && node.Get<SrcAnimator>() is not null);

    /// <summary>
    /// Asks the view itself for the place of a cell, so tests speak in cells and don't depend on
    /// the board's measures.
    /// </summary>
    private Vector2 GridPlace(int x, int y) => view.GetPostionByXY(x, y);

    /// <summary>Notes every text that shows, frame by frame, for a while.</summary>
    private void WatchTexts(double seconds)
    {
        // Reckons with 50 frames a second: 1.5 seconds make 75 frames. Looking at single frames
        // catches texts that come and go between two waits.
        for (var frame = 0; frame < seconds * 50; frame++)
            seen.AddRange(Player.Frames().Texts());
    }
}

internal static class RoundRoleLooks
{
    public static string Name(this RoundRole role) => role.Node.Find<Label>("Root/roleName").Text;
}
