/*
 * Tests what enters and leaves a player's bag: stacks, pieces on the grid, refusals, mail
 * attachments and the gift code. A test joins a bot, hangs a Watcher on it that rebuilds the
 * client's view from what the server sends, and changes the player inside World.Change. CatchUp
 * has to come before the watcher is read, since pushes arrive over the connection. AgreesWith then
 * compares the client's view with the player's live or saved data.
 */
namespace Kestmoor.Servers.Tests;

public sealed class BagTests : ServerTest
{
    private const int Potion = 374, Stone = 428, Gem = 489, Sword = 80;

    [Theory]
    [InlineData(Potion)]
    [InlineData(Stone)]
    [InlineData(Gem)]
    public void Goods_lie_in_one_stack_that_the_client_can_follow(int itemId)
    {
        var bot = Join();
        var (player, watcher) = (bot.Player, new Watcher(bot));
        var shown = new List<LogicSer.Item>();
        // Collects the changes pushed with Show set; deletions are left out because they are not
        // gains.
        bot.Logic.Received += frame =>
        {
            if ((MsgId)frame.Id == MsgId.ItemChangeNotify && frame.As<ItemChangeNotify>() is { Show: true } push)
                shown.AddRange(push.List.Where(change => change.ChangeType != ChangeType.Del));
        };
        player.Give(new Goods(itemId, 5));
        var uid = player.Bag.Items.Single().ItemUUID;

        // 5 + 2 + 1 makes 8 in the same stack, while the shown counts must add up to the 3 gained.
        Step(() => player.Reward(new Goods(itemId, 2), new Goods(itemId, 1)), expected: 8);
        // The reward window shows what was gained, never the stack's new count nor a mark of goods sold.
        Assert.All(shown, change => Assert.Equal(itemId, change.ItemId));
        Assert.DoesNotContain(shown, change => change.ChangeType == ChangeType.Cover);
        Assert.Equal(3, shown.Sum(change => change.Count));
        Step(() => player.Pay(new Goods(itemId, 1), new Goods(itemId, 2)), expected: 5);
        // Taking 4 of 5 splits them off under a new uid, and the remaining 1 keeps the old one.
        Step(() => Assert.NotEqual(uid, player.Take(uid, 4).ItemUUID), expected: 1);
        Step(() => player.Spend(uid), expected: 0);

        // Runs one change, waits for its pushes, and expects a single stack under the first uid,
        // or an empty bag for 0. Comparing with the saved account also catches a change that was
        // pushed but not stored.
        void Step(Action change, long expected)
        {
            World.Change(change);
            bot.Logic.CatchUp();
            Assert.Equal(expected == 0 ? [] : [(uid, expected)], watcher.Bag.Select(item => (item.ItemUUID, item.Count)));
            watcher.AgreesWith(player.Saved<AccountInfo>());
        }
    }

    [Fact]
    public void Gems_new_to_the_bag_gained_twice_in_one_message_arrive_as_one_stack()
    {
        var bot = Join();
        var watcher = new Watcher(bot);

        // The gem is named twice with another item between, so 2 + 3 has to be joined within one
        // message. Sorting the result by item id keeps the check free of bag order.
        World.Change(() => bot.Player.Reward(new Goods(Gem, 2), new Goods(Stone, 1), new Goods(Gem, 3)));

        bot.Logic.CatchUp();
        watcher.AgreesWith(bot.Player.Saved<AccountInfo>());
        Assert.Equal([(Stone, 1L), (Gem, 5L)], watcher.Bag.Select(item => (item.ItemId, item.Count)).Order());
    }

    [Fact]
    public void A_list_that_the_client_both_applies_and_shows_names_a_stone_by_what_it_gained()
    {
        var bot = Join();
        bot.Player.Give(new Goods(Stone, 10));
        var watcher = new Watcher(bot);

        // As a drop's list does: the stack's restatement goes ahead by itself, and the list shows one line for the find.
        var list = new List<LogicSer.Item>();
        // The stack grows from 10 to 11, yet the list must say 1. The watcher applies that list as
        // well, so the final comparison fails if the shown 1 replaces the real count or is added
        // to it again.
        World.Change(() => list = bot.Player.ShownAsGained([.. bot.Player.Bag.Add(new Goods(Stone, 1)), .. bot.Player.Bag.Add(new Goods(Potion, 2))]));
        watcher.Apply(list);

        bot.Logic.CatchUp();
        Assert.Equal([(Stone, 1L), (Potion, 2L)], list.Select(change => (change.ItemId, change.Count)));
        watcher.AgreesWith(bot.Player.Saved<AccountInfo>());
    }

    [Fact]
    public void Pieces_fill_the_grid_and_then_the_temporary_storage()
    {
        var bot = Join();
        var watcher = new Watcher(bot);

        // Twelve swords find room and the thirteenth goes to the temporary storage. The potion,
        // given after it, still fits into the free cell at (0, 9).
        World.Change(() => bot.Player.Give(new Goods(Sword, 13), new Goods(Potion, 1)));

        bot.Logic.CatchUp();
        watcher.AgreesWith(bot.Player.Info);
        Assert.Equal(13, watcher.Bag.DistinctBy(item => (item.StartAxis!.X, item.StartAxis.Y)).Count());
        Assert.Equal((0, 9), (watcher.Bag[^1].StartAxis!.X, watcher.Bag[^1].StartAxis!.Y));
        Assert.Equal(Sword, watcher.Overflow.Values.Single().ItemId);
        // Give sends what does not fit to the temporary storage, but Put refuses when the bag has
        // no room.
        Assert.Throws<Refusal>(() => bot.Player.Put(World.NewItem(Sword)));
    }

    [Fact]
    public void A_refusal_undoes_all_that_went_before_it_and_nothing_earlier()
    {
        var (bot, other) = (Join(), Join(name: "阿烛"));
        var player = bot.Player;
        player.Give(Goods.Gold(100));

        // The first payment leaves 40 gold, so the second one of 60 is refused and World.Change
        // takes back the whole block, including the mail to another player and the new account.
        var refusal = Assert.Throws<Refusal>(() => World.Change(() =>
        {
            player.Give(new Goods(Potion, 1), Goods.Experience(1000));
            player.Pay(Goods.Gold(60));
            PostOffice.Send(other.Player, "标题", "正文");
            World.Accounts.Register("ghost", "pw");
            player.Pay(Goods.Gold(60));
        }));

        Assert.Equal("金币不足", refusal.Message);
        Assert.Equal((100, 1, 0), (player.Bag.Count(Goods.GoldId), player.Level, player.Bag.Items.Count));
        // The one push is that of the 100 gold given beforehand; pushes from the refused block
        // never go out.
        Assert.Equal(100, bot.Take<ItemChangeNotify>().Single().List.Single().Count);
        Assert.Empty(other.Take<NewMailNotify>());
        Assert.Empty(other.Player.State<Mailbox>().Mails);
        Assert.Null(World.Accounts.Find("ghost"));
    }

    [Fact]
    public void Negative_counts_foreign_uids_and_locked_pieces_pay_for_nothing()
    {
        // The potion is given first, so it is Items[0] and the sword is Items[1]; the lines below
        // rely on that order.
        var player = Join(player => player.Give(new Goods(Potion, 1), new Goods(Sword, 1))).Player;
        var foreign = Join(player => player.Give(new Goods(Potion, 1)), name: "阿烛").Player.Bag.Items[0].ItemUUID;
        player.Bag.Items[1].Locked = true;

        Assert.Throws<Refusal>(() => player.Pay(Goods.Gold(-1)));
        Assert.Throws<Refusal>(() => player.Give(new Goods(Potion, -1)));
        Assert.Throws<Refusal>(() => player.Spend(player.Bag.Items[0].ItemUUID, -1));
        Assert.Throws<Refusal>(() => player.Spend(player.Bag.Items[0].ItemUUID, 2));
        Assert.Throws<Refusal>(() => player.Spend(foreign));
        // The sword is in the bag, but its lock keeps it from being counted as payment.
        Assert.Throws<Refusal>(() => player.Pay(new Goods(Sword, 1)));
    }

    [Fact]
    public void A_mail_is_taken_once_and_saved_and_its_items_come_before_the_reply()
    {
        var bot = Join(player => PostOffice.Send(player, "标题", "正文", Goods.Gold(5000)));
        var ids = new Dictionary<string, bool> { [bot.Ask<ResMailList>(new ReqMailList()).MailList.Single().MailId!] = false };
        var order = new List<int>();
        Assert.Equal("请先领取附件", bot.Refusal(new ReqDeleteMail { MailUidList = ids }));
        // Attached after the refused deletion, so that answer is not in the recorded order.
        bot.Logic.Received += frame => order.Add(frame.Id);

        Assert.Null(bot.Refusal(new ReqTakeRewardMail { MailUidList = ids }));

        Assert.Equal([3003, 603], order);
        // The mail itself is still there after its goods are taken, so a second claim has to be
        // refused by its state.
        Assert.NotNull(bot.Refusal(new ReqTakeRewardMail { MailUidList = ids }));
        Assert.Equal(5000, bot.Player.Saved<AccountInfo>().Package.GoldCount);
        Assert.Null(bot.Refusal(new ReqDeleteMail { MailUidList = ids }));
        Assert.Empty(bot.Player.Saved<Mailbox>().Mails);
    }

    [Theory]
    [InlineData(JobEnum.Warrior)]
    [InlineData(JobEnum.Wizard)]
    [InlineData(JobEnum.Archer)]
    public void The_gift_code_opens_every_system_once_and_all_of_it_fits_the_bag(JobEnum job)
    {
        var bot = Join(job: job);
        var watcher = new Watcher(bot);
        Assert.Equal("无效激活码", bot.Refusal(new ReqCdKeyReward { Key = "GUESS" }));

        // The goods come in the reply and not in a push, so the watcher has to be handed the list.
        // The code is accepted in lower case, and its upper-case form then counts as already used.
        watcher.Apply(bot.Ask<ResCdKeyReward>(new ReqCdKeyReward { Key = "tour" }).List);

        Assert.NotNull(bot.Refusal(new ReqCdKeyReward { Key = "TOUR" }));
        watcher.AgreesWith(LogInAgain(bot).Info);
        Assert.All(Rows.All<SystemUnlock>(), system => Assert.True(watcher.Level >= system.OpenCross));
        Assert.Empty(watcher.Overflow);
    }
}
