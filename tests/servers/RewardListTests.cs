namespace Kestmoor.Servers.Tests;

/// <summary>What a reward window lists: a first gain of gems and stones is an ordinary entry, not a shown-only one.</summary>
public sealed class RewardListTests : ServerTest
{
    private const int Stone = 428, Gem = 489;

    [Fact]
    public void New_gems_and_stones_are_listed_as_gains_and_a_second_gain_restates_the_stack()
    {
        var bot = Join();
        var watcher = new Watcher(bot);
        bot.Take<ItemChangeNotify>();

        World.Change(() => bot.Player.Reward(new Goods(Stone, 5), new Goods(Gem, 2)));
        var shown = bot.Take<ItemChangeNotify>().Single(push => push.Show).List;
        Assert.Equal([(Stone, 5L, ChangeType.Add), (Gem, 2L, ChangeType.Add)], shown.Select(Entry));

        World.Change(() => bot.Player.Reward(new Goods(Stone, 3)));
        bot.Logic.CatchUp();
        Assert.Equal(8, watcher.Bag.Single(item => item.ItemId == Stone).Count);
        watcher.AgreesWith(bot.Player.Saved<AccountInfo>());

        static (int, long, ChangeType) Entry(LogicSer.Item item) => (item.ItemId, item.Count, item.ChangeType);
    }
}
