/*
 * Plays the growth pages behind the hub (position upgrades, gems, wings, collected sets) through a
 * client and checks what is drawn against what the servers saved. Each test seeds a role in the
 * callback given to GameJourney.Enter, then taps nodes by path or by text. Saved values are read
 * after a Shows or Until on the same action, because the servers' answer comes after the tap.
 * Several tests log in again at the end, so that the last check rests on saved state and not on
 * what the client remembered. The helpers turn nodes and saved state into plain lists and
 * dictionaries to compare.
 */
using Kestmoor.Servers;
using EquipIndex = LogicSer.EquipIndex;

namespace Kestmoor.Journeys.Tests;

public sealed class GrowthJourneys
{
    /// <summary>
    /// The keys of SlotList, once cast to int. The full-set stage follows the lowest level among
    /// them, so the ladder test must give each of them a level.
    /// </summary>
    private static readonly EquipIndex[] positions =
    [
        EquipIndex.Cloth, EquipIndex.WeaponMainHand, EquipIndex.WeaponSecondHand, EquipIndex.Het, EquipIndex.Hand,
        EquipIndex.RingLeft, EquipIndex.RingRight, EquipIndex.NeckLace, EquipIndex.LegArm, EquipIndex.Medal, EquipIndex.Shoes,
        EquipIndex.Jewel,
    ];

    [Fact]
    public void The_hub_offers_every_entry_and_its_own_pages_go_back_to_the_board()
    {
        // Level 80 lies above the unlock levels that the hub's locked entries name (15, 20, 22 and
        // 30), so no entry turns the tap away.
        using var game = GameJourney.Enter(role => role.Info.Level = 80);
        game.Tap("GamePlay").Shows("装备收集").Shows("交易行").Screenshot("hub");
        game.Tap("Content/Task").Shows("任务").Screenshot("hub-task");
        game.Tap("task/back").Shows("交易行");
    }

    [Fact]
    public void A_red_packet_from_the_hub_waits_a_minute_before_the_next_unless_it_was_refused()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 80;
            role.Give(Goods.Diamonds(1200));
        });
        game.Tap("GamePlay").Tap("Content/RedPaper").TapText("1份·100钻").Shows("发送成功");
        // One share of 100 was sent out of 1200, which leaves 1100.
        Assert.Equal(1100, game.Saved.Bag.Count(Goods.DiamondsId));

        // The wait is counted in whole seconds, so it may read a second more or less.
        game.Wait(15).Tap("Content/RedPaper").Until(
            () => game.Texts().Exists(text => text is "大佬发的太频繁了，休息44秒吧" or "大佬发的太频繁了，休息45秒吧" or "大佬发的太频繁了，休息46秒吧"),
            "to be asked to wait about 45 s");
        // 15 s and 45 s make up the minute, so the entry opens its page again instead of asking to
        // wait.
        game.Wait(45).Tap("Content/RedPaper").Shows("选择红包大小");

        // The servers spend the diamonds behind the client's back, so that they refuse the next packet.
        game.Servers.World.Change(() => game.Saved.Bag.Remove(Goods.Diamonds(1100)));
        // The balance is 0 by now while the client still believes in 1100, so it lets the tap
        // through. The half second leaves time for an answer before the count is read.
        game.TapText("10份·1000钻").Hides("发送成功").Wait(0.5);
        Assert.Equal(0, game.Saved.Bag.Count(Goods.DiamondsId));
        // The page opens at once, which shows that the refused packet started no new minute.
        game.CloseModalPages().Tap("Content/RedPaper").Shows("选择红包大小");
    }

    [Fact]
    public void A_position_climbs_all_four_ladders_and_a_full_set_earns_its_bonus()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 80;
            // The helmet alone stands at 4 and the others at 5, so the set counts as +4. One
            // upgrade of the helmet lifts the lowest level to 5, and with it the whole set.
            role.Info.SlotList = positions.ToDictionary(index => (int)index, index => index == EquipIndex.Het ? 4 : 5);
            role.Common.JueXingEquipLevelMap = new() { [(int)EquipIndex.Cloth] = 12 };
            // A level equal to the number of rows is the top of the refining ladder, so the shoes
            // start with nothing left to climb.
            role.Common.JinglianEquipLevelMap = new() { [(int)EquipIndex.Shoes] = Rows.All<PlanTable.Jinglian>().Count };
            role.Bag.Add(Goods.Gold(50_000_000), new(712, 500), new(426, 500), new(430, 500), new(428, 900), new(429, 900));
        });
        game.Tap("GamePlay").Tap("Content/Strength").Shows("全套强化 +4").Hover(game.PointOf("strength/Suit"))
            .Shows("下一阶段 全套+5:").Screenshot("strength-before");

        game.Tap("strength/equipGroup/helmat").Shows("部位全属性增加").Tap("strength/btn").Shows("全套强化 +5");
        Assert.Equal(5, game.Saved.Info.SlotList[(int)EquipIndex.Het]);
        game.Hover(game.PointOf("strength/Suit")).Shows("下一阶段 全套+10:").Screenshot("strength-full-set");

        game.Tap("jihuoTab").Tap("jihuo/equipGroup/helmat").Tap("jihuo/btn").Shows("1%").Wait(2).Screenshot("activation");
        game.Tap("jinglianTab").Tap("jinglian/equipGroup/helmat").Tap("jinglian/btn").Shows("全套 0 星");
        // The text cannot tell that the level arrived: with one star on the helmet and none on
        // most positions the set still reads 0 stars. The saved level is polled instead.
        game.Until(() => game.Saved.Common.JinglianEquipLevelMap.GetValueOrDefault((int)EquipIndex.Het) == 1, "a refined helmet");

        // At the top of a ladder the bonus stays, nothing is asked for, and the servers refuse another level.
        game.Tap("jinglian/equipGroup/shoes").Shows("已升到最高级").Shows("部位全属性提升").Screenshot("refining-top");
        // The button still answers at the top, so the refusal is checked twice: by its message,
        // and by the saved level that stays at the row count.
        game.Tap("jinglian/btn").Shows("已经升到最高级了");
        Assert.Equal(Rows.All<PlanTable.Jinglian>().Count, game.Saved.Common.JinglianEquipLevelMap[(int)EquipIndex.Shoes]);

        game.Tap("juexingTab").Tap("juexing/equipGroup/cloth").Shows("累计 12 星").Screenshot("awakening");
        // Moving the pointer on to another node is what closes the hint, so the second hover
        // stands for leaving the first.
        game.Hover(game.PointOf("juexing/RateNode")).Shows("1星失败概率:").Hover(game.PointOf("juexing/equipGroup/cloth")).Hides("1星失败概率:");
        // An awakening fails by chance, so the button is pressed until the failure message is
        // seen. The limit of 40 keeps a run of successes from looping on, and the Shows after the
        // loop fails the test if no failure came.
        for (var tries = 0; tries < 40 && !game.Texts().Contains("觉醒失败 返还一半材料"); tries++)
            game.Tap("juexing/btn").Wait(0.3);
        game.Shows("觉醒失败 返还一半材料");

        // How many stars the tries won or lost is not known beforehand, so the expected total is
        // read from the save and then compared with what the page draws after a new login.
        var saved = game.Saved.Info.CommonData.JueXingEquipLevelMap[(int)EquipIndex.Cloth];
        game.LogInAgain().Tap("GamePlay").Tap("Content/Strength").Shows("全套强化 +5").Tap("juexingTab")
            .Shows($"累计 {saved} 星");
    }

    [Fact]
    public void The_worn_equipment_and_the_upgrade_board_call_each_position_by_the_same_name()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 80);
        game.Tap("roleBtn").Tap("tabs/equip").Shows("战斗力:").Screenshot("worn-positions");
        game.Screenshot("worn-positions-small", new Viewport(405, 720));
        // The names are copied into a dictionary while the equipment page is open, since the next
        // taps leave it for the upgrade board.
        var worn = PositionNames(game.Find("equipGroup"));
        game.Tap("GamePlay").Tap("Content/Strength").Shows("全套强化 +0").Screenshot("strength-positions");
        game.Screenshot("strength-positions-small", new Viewport(405, 720));
        var board = PositionNames(game.Find("strength/equipGroup"));

        Assert.Equal(12, board.Count);
        // The two rings are left out of the comparison. Comparing pairs makes a failure name the
        // position along with both texts, and a position missing from the worn page throws at the
        // lookup.
        foreach (var (position, name) in board.Where(entry => entry.Key is not ("ring1" or "ring2")))
            Assert.Equal((position, worn[position]), (position, name));
        // Fixed names for four positions, because the comparison above would also pass if both
        // pages shared the same wrong name.
        Assert.Equal(["护手", "腿甲", "战靴", "宝石"], new[] { "hand", "leg", "shoes", "drug" }.Select(position => board[position]));

        // Children without a name label are skipped, so the count of 12 covers named positions
        // only. Two children with the same node name would throw in ToDictionary.
        static Dictionary<string, string> PositionNames(Node group) => group.Children
            .Where(position => position.Find("itemPage/name") is not null)
            .ToDictionary(position => position.Name, position => position.Find("itemPage/name")!.Get<Label>()!.Text);
    }

    [Fact]
    public void Too_little_gold_refuses_the_upgrade_and_costs_nothing()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 80;
            // Material is given but no gold, so the refusal must name the gold, and the 50 pieces
            // must still be there afterwards.
            role.Bag.Add(new Goods(712, 50));
        });
        // Until a position is picked, its boxes ask for one and the button asks first.
        game.Tap("GamePlay").Tap("Content/Strength").Shows("查看升级消耗").Shows("查看部位属性").Screenshot("strength-opened");
        game.Tap("strength/btn").Shows("请先选择格子");
        game.Tap("strength/equipGroup/cloth").Hides("查看升级消耗").Shows("该部位尚未升级").Screenshot("strength-picked");
        game.Tap("strength/btn").Shows("金币不足");
        Assert.Equal(50, game.Saved.Bag.Count(712));
        // SlotList may still be null for a role that never upgraded, and that counts as empty
        // here.
        Assert.Empty(game.Saved.Info.SlotList ?? []);
    }

    [Fact]
    public void Gems_are_set_one_by_one_and_all_at_once_and_a_refused_take_off_keeps_them_drawn()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 80;
            // Two of 489 let the test tell a gem set singly from the whole stack: one goes in and
            // one must stay in the bag.
            role.Bag.Add(new Goods(489, 2), new(490, 1), new(499, 1), new(509, 1));
        });
        game.Tap("GamePlay").Tap("Content/EmbedBtn").Shows("当前部位镶嵌属性:");
        game.Tap("tgeDiamonds/socket0").Shows("选择宝石");
        // The tap lands 45 units away from the gem's name rather than on the text, and the short
        // wait comes before the confirming button is looked for.
        game.Tap(game.PointOfText("石榴石+1") + new System.Numerics.Vector2(0, 45)).Wait(0.2).TapText("确定").Shows("攻击:1-2");

        // One of the two garnets went in, and its slot holds just that one.
        Assert.Equal("", game.Find("tgeDiamonds/socket0").Subtree().First(node => node.Name == "count").Get<Label>()!.Text);
        // One gem was set by hand and the button adds 499 and 509, which makes three. The spare
        // 489 and the 490 stay out, so a second press finds nothing to set although the bag still
        // holds gems.
        game.Tap("btnAll").Until(() => SetGems(game).Count == 3, "three gems set").Screenshot("gems-set");
        Assert.Equal([489, 499, 509], SetGems(game).Values.Select(gem => gem.ItemId).Order());
        Assert.Equal(1, game.Saved.Bag.Count(489));
        game.Tap("btnAll").Shows("没有可以镶嵌的宝石了");

        // Another position holds none of them; the helmet's come back with its tab.
        game.Tap("tgeOptions/cloth").Until(() => game.Find("tgeDiamonds/socket0").Find("Label")!.Active, "the cloth's empty slots");
        game.Tap("tgeOptions/het").Until(() => !game.Find("tgeDiamonds/socket0").Find("Label")!.Active, "the helmet's gems again");

        // The bag fills behind the client's back, which learns of it only at the next login.
        game.Waiving(GameJourney.Agreement, () =>
        {
            game.Servers.World.Change(() =>
            {
                // Pieces first, then single gems of other kinds into the gaps that the pieces leave.
                var world = game.Servers.World;
                var bag = game.Saved.Bag;
                var piece = Armoury.PiecesFor(game.Saved.Info.Job, 1)[0].Id;
                // Room is asked for again before each piece. The limit of 500 ends the loop even
                // if the bag never reports itself full.
                for (var added = 0; added < 500 && bag.HasRoomFor(world.NewEquipment(piece, quality: 0)); added++)
                    bag.Add(world.NewEquipment(piece, quality: 0));
                // TakeWhile runs lazily, so room is tested anew after each filler has gone in;
                // turning the sequence into a list first would test the same bag each time. The
                // test asks for room for 499, one of the gems to be taken off, while the fillers
                // run from 510 to 567.
                foreach (var filler in Enumerable.Range(510, 58).TakeWhile(_ => bag.HasRoomFor(world.NewItem(499))))
                    bag.Add(world.NewItem(filler));
            });
            game.Tap("btnRemove").Shows("背包空间不足").Wait(0.3);
            // The refusal must leave both sides alone: the slot still draws its gem, and the save
            // still holds three.
            Assert.False(game.Find("tgeDiamonds/socket0").Find("Label")!.Active);
            Assert.Equal(3, SetGems(game).Count);

            game.LogInAgain();
        });
        game.Tap("GamePlay").Tap("Content/EmbedBtn").Shows("攻击:1-2");
        Assert.False(game.Find("tgeDiamonds/socket2").Find("Label")!.Active);
    }

    [Fact]
    public void Wings_grow_on_materials_and_a_look_worn_shows_on_the_map()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 80;
            role.Bag.Add(new Goods(432, 10), new Goods(433, 5));
        });
        game.Tap("GamePlay").Tap("Content/Wing").Shows("一键投入").Shows("即可孵化第一对翅膀。").Wait(0.3).Screenshot("wing-none");
        // Below level 1 no look is named yet, not even the first.
        var first = Rows.Get<PlanTable.Exterior>(Rows.Get<PlanTable.Chibang>(1).FashionId).Name;
        Assert.DoesNotContain(game.Texts(), text => text.Contains(first, StringComparison.Ordinal));
        // No look yet: no row without a picture or a name, but a line that says how to get one.
        game.Tap("looksTab").Shows("升级翅膀即可解锁外观").Screenshot("wing-no-looks");
        var looks = game.Find("WingView/Viewport/Content");
        game.Screenshot("wing-no-looks-small", new Viewport(405, 720));
        // The list may hold row nodes that are not drawn, so the check is on rows active in the
        // scene, not on an empty list.
        Assert.DoesNotContain(looks.Children, row => row.ActiveInScene);
        game.Tap("levelTab").Shows("一键投入");
        game.Tap("level/Page/btnAll").TapText("确定");
        game.Until(() => game.Saved.Common.WingLevel > 0, "a wing").Shows("星LV").Hides("尚未拥有翅膀").Wait(0.3).Screenshot("wing-level");
        Assert.Equal(0, game.Saved.Bag.Count(432));

        game.Tap("looksTab").Hides("升级翅膀即可解锁外观").TapText("灰雀之翼").TapText("确定");
        // The save changes first and the client's tick follows, hence two waits: one on the
        // servers and one on the drawn row.
        game.Until(() => game.Saved.Common.FashionList.Exists(look => look.Use), "a look worn");
        game.Until(() => looks.Children.Any(row => row.Find("Used")?.Get<Toggle>()?.IsOn == true), "the worn look ticked").Screenshot("wing-looks");

        // Asked again, the question follows what the look is now.
        game.TapText("灰雀之翼").Shows("确定卸载 灰雀之翼 吗?").Tap("noBtn").Hides("确定卸载 灰雀之翼 吗?");
        var look = game.Saved.Common.FashionList.Single(look => look.Use).Id;
        game.CloseModalPages().Tap("battleBtn");
        // The Effects cell of the look's row is also the name under which its node is found on the
        // map.
        var effects = Rows.Get<PlanTable.Exterior>(look).Effects;
        game.Find(effects);
        game.Screenshot("wing-on-map");

        game.LogInAgain().Find(effects);
        Assert.Equal(look, game.Saved.Common.FashionList.Single(worn => worn.Use).Id);
    }

    [Fact]
    public void Wearing_another_look_with_the_looks_scrolled_down_keeps_the_rows_in_view_and_moves_the_tick()
    {
        // Sorting by Id gives the order the list is expected to draw: all[0] at the top and
        // all[^1] at the bottom, out of view until scrolled to.
        var all = Rows.All<PlanTable.Exterior>().OrderBy(row => row.Id).ToList();
        using var game = GameJourney.Enter(role =>
        {
            (role.Info.Level, role.Common.WingLevel) = (80, 15);
            // The role owns each look but wears only the first, so exactly one tick has to move.
            role.Common.FashionList.AddRange(all.Select(row => new LogicSer.FashionInfo { Id = row.Id, Use = row.Id == all[0].Id }));
        });
        game.Tap("GamePlay").Tap("Content/Wing").Shows("一键投入").Tap("looksTab").Shows(all[0].Name);
        var content = game.Find("WingView/Viewport/Content");
        // Scrolls until the last row comes into view, for at most 20 turns. The checks after the
        // loop fail if it never came, or if the first row is still visible and nothing was really
        // scrolled.
        for (var turn = 0; turn < 20 && !LooksInView(game).Contains(all[^1].Name); turn++)
            game.Wheel("WingView/Viewport", 10);
        var shown = LooksInView(game);
        Assert.Contains(all[^1].Name, shown);
        Assert.DoesNotContain(all[0].Name, shown);

        game.TapText(all[^1].Name).Shows($"确定穿戴 {all[^1].Name} 吗?").TapText("确定");
        game.Until(() => game.Saved.Common.FashionList.SingleOrDefault(look => look.Use)?.Id == all[^1].Id, "the last look worn");
        // Comparing the whole sequence waits for the old tick to vanish as well as for the new one
        // to appear.
        game.Until(() => Ticked(content).SequenceEqual([all[^1].Name]), "only the last look ticked").Screenshot("wing-looks-scrolled");
        // The same names in the same order mean that the redraw did not throw the list back to its
        // top.
        Assert.Equal(shown, LooksInView(game));
    }

    /// <summary>The names of the look rows shown at least partly inside the looks list's view, in order.</summary>
    private static List<string> LooksInView(GameJourney game)
    {
        var view = game.Find("WingView/Viewport");
        // View and rows are both brought into global space, where their edges can be compared
        // whatever the scroll offset.
        var box = view.Rect.Transform(view.GlobalMatrix);
        // A row must reach more than 1 unit into the view: one that overlaps the edge by 0.5 is
        // left out. The "is var at" pattern always matches and only names the rectangle.
        return [.. view.Find("Content")!.Children
            .Where(row => row.ActiveInScene && row.Rect.Transform(row.GlobalMatrix) is var at && at.Max.Y > box.Min.Y + 1 && at.Min.Y < box.Max.Y - 1)
            .Select(row => row.Find("Name")!.Get<Label>()!.Text)];
    }

    /// <summary>
    /// Evaluated lazily from the live nodes, so each call inside an Until sees the current ticks. A
    /// row without a toggle counts as not ticked.
    /// </summary>
    private static IEnumerable<string> Ticked(Node content) => content.Children
        .Where(row => row.ActiveInScene && row.Find("Used")?.Get<Toggle>()?.IsOn == true)
        .Select(row => row.Find("Name")!.Get<Label>()!.Text);

    [Fact]
    public void A_piece_is_collected_and_taken_back_and_the_total_bonus_follows()
    {
        var (set, pieceId, cell) = FirstSetPiece();
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 80;
            role.Bag.Add(role.World.NewEquipment(pieceId, quality: 2));
        });
        game.Tap("GamePlay").Tap("Content/Collection").Shows(set.Names).Wait(0.3).Screenshot("collection");
        game.Tap(cell).Shows("选择投入的装备");
        game.Tap(game.PointOfText(Rows.Get<PlanTable.Item>(pieceId).Name) + new System.Numerics.Vector2(0, 45)).Wait(0.2).TapText("确定");
        // The set may have no entry before its first piece arrives; the lookup then yields null,
        // which is not true, and the wait goes on.
        game.Until(() => game.Saved.State<CollectedSets>().ById.GetValueOrDefault(set.Id)?.ItemNameList.ContainsKey(pieceId) == true,
            "the piece collected");
        Assert.Empty(game.Saved.Bag.Items.FindAll(item => item.ItemId == pieceId));

        game.Tap(cell).TapText("取回");
        game.Until(() => game.Saved.Bag.Items.Exists(item => item.ItemId == pieceId), "the piece back in the bag");

        // The set's sixteen tiers, whose panel the veil around it closes, and another job's sets.
        game.Tap("toggles/btn1").Shows("全套强化0属性:").Shows("全套强化15属性:");
        game.Tap(game.PointOf("attribute/page") + new System.Numerics.Vector2(0, 400)).Hides("全套强化0属性:");
        var archers = Rows.All<PlanTable.EquipShow>().First(row => row.Group == 3).Names;
        game.Tap("jobToggle/archer").Shows(archers).Screenshot("collection-archer");
        game.LogInAgain().Tap("GamePlay").Tap("Content/Collection").Shows(set.Names);
        // A set without an entry and one with an empty list both count as holding nothing.
        Assert.Empty(game.Saved.State<CollectedSets>().ById.GetValueOrDefault(set.Id)?.ItemNameList ?? []);
    }

    [Fact]
    public void Taking_back_a_piece_of_a_full_set_drops_its_bonus_from_the_total()
    {
        var (set, pieceId, cell) = FirstSetPiece();
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 80;
            // Seeds a complete set, so its bonus is already in the total. Distinct is needed
            // because a repeated id in EquipNeeds would make ToDictionary throw.
            role.State<CollectedSets>().ById[set.Id] = new()
            {
                CnfId = set.Id,
                ItemNameList = set.EquipNeeds.Distinct().ToDictionary(id => id, id => role.World.NewEquipment(id, quality: 2)),
            };
        });
        game.Tap("GamePlay").Tap("Content/Collection").Tap("toggles/btn2").Shows("物防:11").Screenshot("collection-total");
        var outside = game.PointOf("attribute/page") + new System.Numerics.Vector2(0, 440);
        game.Tap(outside).Hides("物防:11");

        game.Tap(cell).TapText("取回");
        game.Until(() => game.Saved.Bag.Items.Exists(item => item.ItemId == pieceId), "the piece back in the bag");

        // The total comes with a second answer after the take-back, which each frame waits for as it waits for the first.
        game.Tap("toggles/btn2").Shows("收集属性");
        // The absence proves something only because the panel's heading was required first; a
        // panel not yet open would lack the text too.
        Assert.DoesNotContain(game.Texts(), text => text.Contains("物防:11", StringComparison.Ordinal));
    }

    /// <summary>
    /// Maps an item's Type to the node name of its cell on the collection page. Types not listed
    /// here are passed over by FirstSetPiece.
    /// </summary>
    private static readonly Dictionary<int, string> cellOfType = new()
    {
        [3] = "weapon1",
        [4] = "cloth",
        [5] = "helmat",
        [6] = "necklace",
        [7] = "ring",
        [8] = "hand",
        [12] = "leg",
        [13] = "shoes",
    };

    // The first warrior set, and its first piece that has a cell of its own.
    private static (PlanTable.EquipShow Set, int PieceId, string Cell) FirstSetPiece()
    {
        var set = Rows.Get<PlanTable.EquipShow>(1);
        // First throws when no needed piece has a mapped type, so a change in the tables shows up
        // here and not as a tap on a wrong cell.
        var pieceId = set.EquipNeeds.First(id => cellOfType.ContainsKey(Rows.Get<PlanTable.Item>(id).Type));
        return (set, pieceId, $"equipGroup/{cellOfType[Rows.Get<PlanTable.Item>(pieceId).Type]}/itemPage");
    }

    /// <summary>
    /// Reads the helmet's gems only. A position without an entry gives an empty dictionary, so
    /// callers can poll its Count before anything is set.
    /// </summary>
    private static Dictionary<int, LogicSer.Item> SetGems(GameJourney game) =>
        game.Saved.State<SetGems>().ByPosition.GetValueOrDefault((int)EquipIndex.Het)?.Items ?? [];
}
