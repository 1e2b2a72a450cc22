/*
 * Takes one training step on the strength track and one on the agility track through the client's
 * own page, then compares the page, the saved role and a fresh login.
 */
using Kestmoor.Servers;
using LogicSer;

namespace Kestmoor.Journeys.Tests;

public sealed class BodyRefiningJourneys
{
    [Fact]
    public void The_strength_and_agility_tracks_train_their_own_points_and_add_to_one_total()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 30;
            role.Give(Goods.Gold(2 * 100_000));
        });
        game.Tap("skillBtn").Tap("liantiBtn").Shows("脑力训练").TapText("力量训练").Find("RecycleSystem/肩井");
        Assert.False(game.NodeIsShown("Brain/灵台"));
        game.Tap("NeedNode/btn").Shows("力量加成1%").Shows("曲池");
        game.Tap("RecycleSystem/肩井").Shows("Lv.1").Shows("力量提升:1%").Screenshot("refining-strength");

        game.TapText("敏捷训练").Find("Leg/环跳");
        Assert.False(game.NodeIsShown("RecycleSystem/肩井"));
        game.Tap("NeedNode/btn").Shows("敏捷加成1%").Shows("风市");
        // Strength must still read 1% beside agility's 1%, so the second track adds to the total
        // without replacing the first.
        game.Tap("Leg/环跳").Shows("Lv.1").Shows("敏捷提升:1%").Shows("力量加成1%").Screenshot("refining-agility");

        foreach (var track in (LianTiType[])[LianTiType.Heart, LianTiType.Leg])
        {
            // A step at index 1 leaves it at level 1 and moves its track on to index 2.
            Assert.Equal(1, game.Saved.Common.LianTiLevelMap[(int)track].IndexLevelMap[1]);
            Assert.Equal(2, game.Saved.Common.LianTiIndex[(int)track]);
        }

        game.LogInAgain().Tap("skillBtn").Tap("liantiBtn").Shows("力量加成1%").Shows("敏捷加成1%");
        game.TapText("力量训练").Tap("RecycleSystem/肩井").Shows("力量提升:1%");
    }
}
