/*
 * Tests what several roles learn of one another: guild membership, notices to the whole server,
 * and a purchase announced to its buyer. The bots act in turn, and the order matters, as
 * membership, open requests and first kills carry over from step to step. Take hands over the
 * pushes of one type and removes them, so a later Take shows just what came since.
 */
namespace Kestmoor.Servers.Tests;

public sealed class GuildTests : ServerTest
{
    [Fact]
    public void The_head_hears_of_each_request_lets_roles_in_and_sends_them_away_and_each_role_hears_of_it()
    {
        var head = Join(name: "会长");
        var (asker, late) = (Join(name: "求入者"), Join(name: "迟来者"));
        Assert.Equal("行会名不合法", head.Refusal(new ReqGuildCreateGuild { GuildName = "<守灯会>" }));
        // The name is stored without the spaces around it, which is why the next request for the
        // bare name is refused as taken.
        var id = head.Ask<ResGuildCreateGuild>(new ReqGuildCreateGuild { GuildName = " 守灯会 " }).GuildId;
        Assert.Equal(("守灯会", id), (head.Player.Info.GuildName, head.Player.Info.GuildId));
        Assert.Equal("这个行会名已被使用", asker.Refusal(new ReqGuildCreateGuild { GuildName = "守灯会" }));
        Assert.Equal("没有这个行会", asker.Refusal(new ReqGuildRequest { GuildName = "雾泽会" }));

        var ask = new ReqGuildRequest { GuildName = "守灯会" };
        Assert.True(asker.Ask<ResGuildRequest>(ask).Succeed);
        late.Ask<ResGuildRequest>(ask);
        Assert.Equal("已经申请过了，请等待审核", asker.Refusal(ask));
        Assert.Equal(["求入者", "迟来者"], head.Take<GuildRequestNotify>().Select(push => push.Person!.Name));
        Assert.Equal("只有会长可以操作", asker.Refusal(new ReqGuildRequestOption { UserId = [late.Player.Uid] }));

        // The uid 404 belongs to no request and is passed over without a refusal. NewList holds
        // the requests still open, not those just accepted.
        var answer = head.Ask<ResGuildRequestOption>(new ReqGuildRequestOption { UserId = [asker.Player.Uid, 404] });
        Assert.Equal(["迟来者"], answer.NewList.Select(person => person.Name));
        var entered = Assert.Single(asker.Take<GuildEnterNotify>());
        Assert.Equal(("守灯会", id), (entered.GuildName, entered.GuildId));
        Assert.Equal("你已经有行会了", asker.Refusal(ask));
        Assert.Empty(head.Ask<ResGuildRequestOption>(new ReqGuildRequestOption { UserId = [late.Player.Uid], Reject = true }).NewList);
        Assert.Empty(late.Take<GuildEnterNotify>());
        Assert.Null(late.Player.Info.GuildName);

        Assert.Equal("不是本行会成员", head.Refusal(new ReqGuildDelPerson { PersonUid = late.Player.Uid }));
        // The head is answered as though he were no member, so he cannot remove himself.
        Assert.Equal("不是本行会成员", head.Refusal(new ReqGuildDelPerson { PersonUid = head.Player.Uid }));
        Assert.True(head.Ask<ResGuildDelPerson>(new ReqGuildDelPerson { PersonUid = asker.Player.Uid }).Succeed);
        // Leaving uses the same push as entering, with an empty guild name.
        Assert.True(string.IsNullOrEmpty(Assert.Single(asker.Take<GuildEnterNotify>()).GuildName));
        var again = LogInAgain(asker).Info;
        Assert.Equal(("", 0), (again.GuildName ?? "", again.GuildId));
    }

    [Fact]
    public void Only_the_servers_very_first_of_an_entry_is_told_to_everyone()
    {
        var row = Rows.All<TujianShow>()[0];
        var monster = Rows.Get<Monster>(row.MonName);
        var (first, second) = (Join(name: "先锋"), Join(name: "后来者"));
        // The order decides the outcome: the first hunter takes the record, and the second kill
        // must cause no further notice.
        foreach (var hunter in new[] { first, second })
            World.Change(() => hunter.Player.Raise(new MonsterKilled(monster, hunter.Player.Level)));

        // The notice gives the monster's name without its digits, so the expected text drops them
        // as well.
        var name = string.Concat(monster.Name.Where(letter => !char.IsDigit(letter)));
        foreach (var hunter in new[] { first, second })
            Assert.Equal([$"恭喜先锋成为全服首位击杀{name}的勇士"], hunter.Take<SystemNoticeNotify>().Select(push => push.Notice));
    }

    [Fact]
    public void A_paid_tier_brings_its_goods_once_and_its_window_shows_them_as_gained()
    {
        var buyer = Join();
        var tier = Rows.All<Recharge>()[0];
        // The buyer already owns the same goods, so the paid ones land on existing stacks. Only
        // then can the check below tell the amount gained from a stack's new total.
        buyer.Player.Give(Goods.Parse(tier.Reward));
        var watcher = new Watcher(buyer);
        World.Change(() => World.Feature<Recharges>().Paid(buyer.Player, tier));

        var push = Assert.Single(buyer.Take<ChargeNotify>());
        Assert.Equal(tier.Spend, push.Count);
        // Deletions are part of the list for the client's bookkeeping but are not among the goods
        // shown.
        var shown = push.Item.Where(item => item.ChangeType != ChangeType.Del);
        Assert.Equal(Goods.Parse(tier.Reward).Select(goods => (goods.ItemId, goods.Count)), shown.Select(item => (item.ItemId, item.Count)));
        // The window's list also has to bring the client's bag up to date, so it is applied before
        // the comparison.
        watcher.Apply(push.Item);
        watcher.AgreesWith(buyer.Player.Saved<AccountInfo>());
        // Counts the goods given by hand and the paid ones together, after a new login.
        Assert.Equal(20, LogInAgain(buyer).Player.Bag.Count(431));
    }
}
