using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

public sealed class TradeJourneys
{
    [Fact]
    public void Both_prayers_are_paid_and_bring_prizes_and_too_few_diamonds_cost_nothing()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 80;
            role.Bag.Add(Goods.Gold(3_000_000), Goods.Diamonds(30_000));
        });
        game.Tap("GamePlay").Tap("Content/Prayer").Shows("钻石×3000").Shows("钻石×28000").Wait(0.5).Screenshot("prayer-diamond");

        game.Tap("prayer/btnList/btn2").TapText("确定").Shows("恭喜获得").Screenshot("prayer-hundred");
        game.Until(() => game.Saved.Bag.Count(Goods.DiamondsId) == 2000, "a hundred prayers paid");
        var prizes = game.Saved.Bag.Items.Count;
        game.TapText("确定");

        game.Tap("prayer/btnGroup/gold").Shows("金币×3000000").Tap("prayer/btnList/btn1").TapText("确定").Shows("恭喜获得");
        game.Until(() => game.Saved.Bag.Count(Goods.GoldId) == 0, "a gold prayer paid");
        game.TapText("确定");

        game.Tap("prayer/btnGroup/diamond").Tap("prayer/btnList/btn1").TapText("确定").Shows("钻石不足");
        Assert.Equal(2000, game.Saved.Bag.Count(Goods.DiamondsId));
        Assert.True(game.Saved.Bag.Items.Count >= prizes);
        game.LogInAgain().Tap("GamePlay").Tap("Content/Prayer").Shows("钻石×3000");
    }
}
