/*
 * Plays server reports into the battle view and checks what the player ends up with: loot,
 * experience, positions, labels and potions. Most tests start with OnField, which enters a field
 * map and places the own role, a boar and a wolf around the tile home. Blow, Death and Spawn build
 * parts of a report, and Report delivers them. Effects and walking take time, so tests wait before
 * they look, and some act while an effect or a step is still under way.
 */
using static Kestmoor.Game.SecondPage;

namespace Kestmoor.Game.Tests;

public sealed class BattleViewTests : FrameTest
{
    private const long Own = 501, Boar = 1301, Wolf = 1302;

    /// <summary>
    /// The open tile where OnField puts the own role; the tests give other positions relative to
    /// it.
    /// </summary>
    private Cell home;
    /// <summary>
    /// Counts item change events from the end of OnField on, so items granted during setup are left
    /// out.
    /// </summary>
    private int bagRedraws;

    public BattleViewTests()
    {
        ServerData.roleInfo.UUID = Own;
        ServerData.roleInfo.RoleAttribute!.MoveSpeed = 250;
    }

    private static BattleInstance View => BattleInstance.instance;

    /// <summary>
    /// The first item whose Shape parses as a potion, so that the loot can also serve as a drink in
    /// the picker test.
    /// </summary>
    private static int LootId => ConfigManager.GetConfigList<PlanTable.Item>()!.First(row => Potion.Parse(row.Shape) is not null).Id;

    /// <summary>
    /// Each row gives the skill kind, whether effects are drawn and whether the battle panel is in
    /// front. Loot must not depend on any of them.
    /// </summary>
    public static TheoryData<string, bool, bool> Kills => new()
    {
        { "projectile", true, true },
        { "cast", true, true },
        { "lunge", true, true },
        { "projectile", false, true },
        { "lunge", false, true },
        { "cast", true, false },
        { "lunge", false, false },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_kill_grants_its_loot_and_experience_exactly_once_with_or_without_effects_and_behind_another_panel(
        string kind, bool effects, bool battleShown)
    {
        // The option is static, so the finally block turns it on again for later tests.
        OptionPage.skillEffect = effects;
        try
        {
            OnField();
            // Opening the role panel covers the battle, and the kill must still be settled there.
            if (!battleShown)
                Player.Tap("roleBtn");
            var (loot, exp) = (ServerData.GetItemCountByItemId(LootId), ServerData.roleInfo.CurExp);

            Report(new BattleDataBean { ListOfDmg = [Blow(SkillOf(kind), Own, Boar, Death(Boar))] });
            Player.Wait(3);

            // One death carries 3 items and 10 experience. A second settlement would show as 6, 20
            // or another redraw.
            Assert.Equal(loot + 3, ServerData.GetItemCountByItemId(LootId));
            Assert.Equal(exp + 10, ServerData.roleInfo.CurExp);
            Assert.Equal(1, bagRedraws);
            Assert.Null(View.FindRoleInMap(Boar));
        }
        finally
        {
            OptionPage.skillEffect = true;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_projectile_hurts_when_it_lands_and_only_the_servers_answer_moves_the_own_role(bool effects)
    {
        OptionPage.skillEffect = effects;
        try
        {
            OnField();
            var boar = View.FindRoleInMap(Boar)!;
            // The death names 7003 and not the boar, so the boar stays on the map and its health
            // can be read after the hit.
            var blow = Blow(SkillOf("projectile"), Own, Boar, Death(7003));
            blow.TargetDmg[0].HpCur = 420;
            Report(new BattleDataBean { ListOfDmg = [blow] });
            Player.Frames(2);
            // With effects the projectile is still in the air after two frames, so health stays at
            // 500; without them the 420 applies at once.
            Assert.Equal(effects ? 500 : 420, boar.roleNetBean!.Hp);
            Player.Wait(1.5);
            Assert.Equal(420, boar.roleNetBean!.Hp);

            var own = View.FindRoleInMap(Own)!;
            // A move notice for the own role is ignored, as its position follows only the answer
            // to its own step. The same notice does move the wolf.
            Server.Reply(MsgId.BattleRoleMovingNotify, new BattleRoleMovingNotify { RoleId = Own, NewPosition = new() { X = home.X - 1, Y = -home.Y } });
            Server.Reply(MsgId.BattleRoleMovingNotify, new BattleRoleMovingNotify { RoleId = Wolf, NewPosition = new() { X = home.X - 1, Y = -home.Y } });
            Player.Wait(1);
            Assert.Equal((home, new Cell(home.X - 1, home.Y)), (own.Tile, View.FindRoleInMap(Wolf)!.Tile));
        }
        finally
        {
            OptionPage.skillEffect = true;
        }
    }

    [Fact]
    public void Deaths_reach_the_player_when_the_attacker_is_gone_and_when_the_map_is_cleared_with_reports_waiting()
    {
        OnField();
        var loot = ServerData.GetItemCountByItemId(LootId);

        // An attacker that has already left, a target that has, and a buff tick that kills.
        Report(new BattleDataBean { ListOfDmg = [Blow(1, attacker: 9999, Boar, Death(Boar))] });
        Report(new BattleDataBean { ListOfDmg = [Blow(SkillOf("lunge"), Own, target: 9998, Death(9998))] });
        Report(new BattleDataBean { ListOfDmg = [new() { Attacker = Wolf, BuffDmg = new() { Uid = Wolf, DeadRole = [Death(Wolf)] } }] });
        Player.Wait(1);
        // Three deaths of 3 items each make 9.
        Assert.Equal(loot + 9, ServerData.GetItemCountByItemId(LootId));
        Assert.Null(View.FindRoleInMap(Wolf));

        // Reports that are still queued when the map changes, and a blow that is still on its way.
        Report(new BattleDataBean { RoleList = [Spawn(Boar, RoleKind.RoleTypeMonster, home.X + 1, home.Y)] });
        Player.Wait(0.1);
        Report(new BattleDataBean { ListOfDmg = [Blow(SkillOf("projectile"), Own, Boar, Death(Boar))] });
        // After three frames the projectile is on its way but has not landed, so its death is
        // unsettled when the map is cleared.
        Player.Frames(3);
        Report(new BattleDataBean { DeadRoles = [Death(7001)] });
        Report(new BattleDataBean { ListOfDmg = [new() { Attacker = 7002, BuffDmg = new() { Uid = 7002, DeadRole = [Death(7002)] } }] });
        // Clearing has to settle the blow in flight and both queued reports, not just drop them.
        View.ClearAllMon();
        Player.Wait(3);

        // Six deaths in all: 6 * 3 = 18 items, with one bag redraw for each.
        Assert.Equal(loot + 18, ServerData.GetItemCountByItemId(LootId));
        Assert.Equal(6, bagRedraws);
    }

    [Fact]
    public void A_role_taken_from_the_pool_keeps_nothing_of_its_last_use()
    {
        OnField();
        var boar = View.FindRoleInMap(Boar)!;
        // Selecting, wounding, killing and giving a buff leaves as many traces on the role as
        // possible before it returns to the pool.
        View.SetSelectRole(boar);
        var blow = Blow(SkillOf("cast"), Own, Boar, Death(Boar));
        // Takes a buff that has an effect, since one without would leave no node to find
        // afterwards.
        var buff = ConfigManager.GetConfigList<PlanTable.Buff>()!.First(row => row.effectId != "").Id;
        blow.TargetDmg[0].EffectBuff = [new() { Id = buff, Time = 60_000 }];
        Report(new BattleDataBean { ListOfDmg = [blow] });
        Player.Wait(8);

        // The pool hands out the oldest first: the town's characters and then the monster.
        Role? again = null;
        // Spawns new people until the view hands back the very object that was the boar.
        for (var uid = 2000L; again != boar; uid++)
        {
            // Ends the search with a failure after 101 tries, or a role that never returns would
            // make the loop endless.
            Assert.InRange(uid, 2000, 2100);
            Report(new BattleDataBean { RoleList = [Spawn(uid, RoleKind.RoleTypePerson, home.X + 1, home.Y)] });
            Player.Frames(2);
            again = View.FindRoleInMap(uid);
        }

        Player.Wait(1.5);
        var root = boar.Node.Find("Root")!;
        Assert.Equal(("云间剑客", 1f, true), (root.Find<Label>("roleName").PlainText, boar.Node.Alpha, root.Find("hud")!.Active));
        Assert.Equal(Color.White, root.Find<WorldSprite>("imgRoot/roleFrame").Color);
        // An effect node left active at the role's position would be the old buff still showing.
        Assert.DoesNotContain(Player.Stage.Root.Subtree(), node =>
            node.ActiveInScene && node.Name == "effect" && Vector2.Distance(node.Position, boar.Node.Position) < 0.1f);
    }

    /// <summary>
    /// With an empty name the monster gets a placeholder name, no picture and white text. With a
    /// name of its own it gets a picture and the boss colour.
    /// </summary>
    [Theory]
    [InlineData("", "未知怪物", false, "FFFFFF")]
    [InlineData("巡山怪", "巡山怪", true, "E4FF00")]
    public void A_monster_without_a_row_looks_a_world_boss_only_when_it_has_a_name(
        string name, string shown, bool pictured, string color)
    {
        OnField();
        // A MonId of 0 is what leaves this monster without a row in the table.
        var stranger = Spawn(3000, RoleKind.RoleTypeMonster, home.X - 1, home.Y);
        (stranger.BattleKind!.MonId, stranger.BattleKind.RoleName) = (0, name);
        Report(new BattleDataBean { RoleList = [stranger] });
        Player.Frames(2);

        var root = View.FindRoleInMap(3000)!.Node.Find("Root")!;
        var label = root.Find<Label>("roleName");
        var picture = root.Find<WorldSprite>("imgRoot/roleFrame").Sprite;
        Assert.Equal((shown, pictured, color.HexToColor()), (label.PlainText, picture is not null, label.Color));
    }

    [Fact]
    public void A_tapped_path_ends_with_the_own_death_and_with_a_map_change()
    {
        OnField();
        var goal = new Cell(home.X + 3, home.Y);
        // Starts a walk of three tiles. It goes step by step: one request is sent, and the next
        // waits for the answer.
        View.getTileCenter(goal);
        Report(new BattleDataBean { DeadRoles = [new() { RoleUid = Own }] });
        Player.Wait(1).Shows("复活中...");
        Report(new BattleDataBean { RoleList = [Spawn(Own, RoleKind.RoleTypePerson, home.X - 2, home.Y)] });
        Player.Wait(0.5).Hides("复活中...");

        // The answer to the step before the death comes late, from where the role stands now.
        AnswerStep(home.X - 2, home.Y);
        Player.Wait(2);
        // The late answer must not wake the old path, so the count stays at the one step sent
        // before the death.
        Assert.Equal(1, Server.CountOf(MsgId.BattleMoving));

        View.getTileCenter(goal);
        // The second walk is cut off by a map change after its first step, which brings the total
        // to two and no more.
        View.ClearAllMon();
        View.ChangeMap(Field);
        Report(new BattleDataBean { RoleList = [Spawn(Own, RoleKind.RoleTypePerson, home.X, home.Y)] });
        Player.Wait(0.2);
        AnswerStep(home.X, home.Y);
        Player.Wait(2);

        Assert.Equal(2, Server.CountOf(MsgId.BattleMoving));
        // A step is sent as a direction, here one tile to the right, and not as the goal.
        Assert.All(Server.Sent.Select(sent => sent.Request).OfType<ReqBattleMoving>(), step => Assert.Equal((1, 0), (step.X, step.Y)));
    }

    [Fact]
    public void Two_slots_drinking_at_once_each_get_their_own_answer_in_order()
    {
        var potions = ConfigManager.GetConfigList<PlanTable.Item>()!.Where(row => Potion.Parse(row.Shape) is not null).ToList();
        // One potion restores only health and the other only mana, so each slot has its own reason
        // to drink.
        var forHp = potions.First(row => Potion.Parse(row.Shape) is { Hp: > 0, Mp: 0 });
        var forMp = potions.First(row => Potion.Parse(row.Shape) is { Hp: 0, Mp: > 0 });
        OnField();
        ServerData.ReadItemChange([Item(forHp.Id, 5), Item(forMp.Id, 5)]);
        (PotionSlot.All[0].ItemId, PotionSlot.All[1].ItemId) = (forHp.Id, forMp.Id);
        (OptionPage.hpAutoVal, OptionPage.mpAutoVal) = (0.5f, 0.5f);
        // Health at 10 of 500 and mana at 10 of 50 both lie below the threshold of one half, so
        // both slots want to drink.
        Report(new BattleDataBean { RoleList = [Spawn(Own, RoleKind.RoleTypePerson, home.X, home.Y, hp: 10, mp: 10)] });
        Player.Wait(0.1);
        List<string> drunk = [];
        foreach (var slot in PotionSlot.All)
            EventManager.Add(slot.DrunkEvent, () => drunk.Add(slot.DrunkEvent));

        PotionSlot.DrinkWhatIsNeeded();
        // The second call comes before any answer, giving four waiting requests in the order slot
        // 1, slot 2, slot 1, slot 2.
        PotionSlot.DrinkWhatIsNeeded();
        Assert.Equal(4, Server.CountOf(MsgId.BattleQuickDrug));
        Server.InvokeWaitingEvent((int)MsgId.BattleQuickDrug, error: false);
        // This answers the first request of slot 2, so that slot reports one drink while slot 1
        // reports two.
        Server.InvokeWaitingEvent((int)MsgId.BattleQuickDrug, error: true);
        Server.InvokeWaitingEvent((int)MsgId.BattleQuickDrug, error: false);
        Server.InvokeWaitingEvent((int)MsgId.BattleQuickDrug, error: false);

        Assert.Equal(["药品1号", "药品1号", "药品2号"], drunk);
    }

    [Fact]
    public void The_potion_picker_shows_the_bag_as_it_is_now_and_a_slot_shows_one_icon()
    {
        var potion = LootId;
        Enter();
        var options = OpenSecondPage(PageType.OptionPage)!.GetComponent<OptionPage>()!;
        // The two cells share a name, and a tap finds the second.
        var slot = Player.Find("DrugSetting/Layout").Children[1].Path;
        // The bag changes while the page is already open, so the picker has to read it on each
        // tap.
        ServerData.ReadItemChange([Item(potion, 2)]);
        Player.Tap(slot).Wait(0.2);
        Assert.Equal(1, Rows());
        Player.Tap($"{options.DrugContent.Path}/potion").Wait(0.2);
        // Choosing the same potion a second time must replace the icon, not add another.
        Player.Tap(slot).Wait(0.2);
        Player.Tap($"{options.DrugContent.Path}/potion").Wait(0.2);

        Assert.Equal(potion, PotionSlot.All[1].ItemId);
        Assert.Single(Player.Find(slot).Subtree(), node => node.ActiveInScene && node.Get<ItemSlot>() is not null);

        // A negative count takes items away, so the bag is now empty of this potion.
        ServerData.ReadItemChange([Item(potion, -2)]);
        Player.Tap(slot).Wait(0.2);
        Assert.Equal(0, Rows());
        Player.Shows("背包里没有药品");

        // Counts only active rows, since hidden ones may remain under the content node.
        int Rows() => options.DrugContent.Children.Count(row => row.Active);
    }

    private static Instance Field => ConfigManager.GetConfigList<Instance>()!.First(map => map.Id != BattleInstance.TownId);

    /// <summary>
    /// Sorts skills by their effect columns: a flying effect makes a projectile, only a first
    /// effect a cast, and neither a lunge. The first match in the table is used.
    /// </summary>
    private static int SkillOf(string kind) => ConfigManager.GetConfigList<Magic>()!.First(skill => kind switch
    {
        "projectile" => skill.FlyEffect != "",
        "cast" => skill.FlyEffect == "" && skill.Atfirst != "",
        _ => skill.FlyEffect == "" && skill.Atfirst == "",
    }).Id;

    private static BattleSkillDmg Blow(int skill, long attacker, long target, BattleRoleDead death) => new()
    {
        Attacker = attacker,
        UseSkill = skill,
        MaxHp = 500,
        AttackerMp = 50,
        TargetDmg = [new() { Uid = target, Dmg = 80, HpCur = 0, DeadRole = [death] }],
    };

    /// <summary>
    /// The death belongs to the own role, which is what lets its loot and experience be counted in
    /// the tests.
    /// </summary>
    private static BattleRoleDead Death(long uid) => new() { RoleUid = uid, Belong = Own, ExpShare = 10, ItemList = [Item(LootId, 3)] };

    /// <summary>
    /// The server's Y runs opposite to the tile's, so it is negated here and in the move messages.
    /// </summary>
    private static SpawnRole Spawn(long uid, RoleKind kind, int x, int y, long hp = 500, int mp = 50) => new()
    {
        Uid = uid,
        Hp = hp,
        MaxHp = 500,
        Mp = mp,
        MaxMp = 50,
        Location = new() { X = x, Y = -y },
        BattleKind = new() { RoleKind = kind, RoleName = kind == RoleKind.RoleTypePerson ? "云间剑客" : "林地野猪", MonId = 1, MoveSpeed = 250 },
    };

    /// <summary>Enters the first field map, with the own role and two monsters beside it.</summary>
    private void OnField()
    {
        Enter();
        View.ClearAllMon();
        // The map must be changed before Passable runs, because that searches the map now loaded.
        View.ChangeMap(Field);
        home = Passable();
        Report(new BattleDataBean
        {
            RoleList =
            [
                Spawn(Own, RoleKind.RoleTypePerson, home.X, home.Y),
                Spawn(Boar, RoleKind.RoleTypeMonster, home.X + 1, home.Y),
                Spawn(Wolf, RoleKind.RoleTypeMonster, home.X, home.Y + 1),
            ],
        });
        Player.Wait(0.2);
        // Added after the monsters are placed, so each test starts counting from zero.
        EventManager.Add(EventManager.EType.ItemChangeChange, () => bagRedraws++);
    }

    // A tile with room around it: three tiles to the left, four to the right and one row below.
    private static Cell Passable()
    {
        var area = View.MapSize();
        // These limits keep the whole strip inside the map: the leftmost tile is 3 - 3 = 0 and the
        // rightmost is area.X - 5 + 4 = area.X - 1.
        for (var x = 3; x < area.X - 4; x++)
        {
            // Rows on both sides of zero are tried, and CanPassPoint decides which of them are
            // ground.
            for (var y = -(int)area.Y; y < area.Y; y++)
            {
                if (Enumerable.Range(-3, 8).All(i => View.CanPassPoint(x + i, y) && View.CanPassPoint(x + i, y + 1)))
                    return new Cell(x, y);
            }
        }

        throw new InvalidOperationException("The map has no open ground.");
    }

    private void Report(BattleDataBean bean)
    {
        // Lists that a test leaves out become empty ones, so a report can name just the part it is
        // about.
        bean.RoleList ??= [];
        bean.ListOfDmg ??= [];
        bean.DeadRoles ??= [];
        bean.RoleMoving ??= [];
        Server.Reply(MsgId.BattleDataNotify, new BattleDataNotify { Bean = bean });
    }

    /// <summary>
    /// Answers the own role's waiting step with the tile where the server says it stands.
    /// </summary>
    private void AnswerStep(int x, int y) => Server.Reply(MsgId.BattleMoving, new ResBattleMoving { CurPosition = new() { X = x, Y = -y } });
}
