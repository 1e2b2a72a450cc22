/*
 * Checks what the growth pages tell a player about gems, wing feathers and equipment sets. The
 * roles are prepared on the server side before the game enters, the pages are worked by taps, and
 * the outcome is read from the texts shown or from the saved role, where Set counts the gems at a
 * position.
 */
using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

public sealed class NumbersJourneys
{
    private const int Feather = 432;

    [Fact]
    public void After_the_gift_code_the_gems_go_in_all_at_once()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 60);
        game.Tap("GamePlay").Tap("Content/EmbedBtn").Shows("当前部位镶嵌属性:");
        // Without a gem in the bag the button has to say so, which sets the ground for the same
        // tap after the gift.
        game.Tap("btnAll").Shows("没有可以镶嵌的宝石了").Screenshot("gems-none-at-60");
        game.CloseModalPages();
        game.Tap("TopUI/Option").Shows("兑换");
        game.Fill("cdKey/val", "TOUR").Tap("cdKey/btn").Shows("获得奖励").Screenshot("gift-reward");
        game.CloseModalPages();
        game.Tap("GamePlay").Tap("Content/EmbedBtn").Shows("当前部位镶嵌属性:");
        game.Tap("btnAll").Until(() => Set(game, LogicSer.EquipIndex.Het) == 3, "the helmet's gems").Screenshot("gems-after-gift");
        // Nothing more goes into the helmet, yet the cloth takes three gems next, so this message
        // speaks for the chosen position and not for the whole bag.
        game.Tap("btnAll").Shows("没有可以镶嵌的宝石了").Screenshot("gems-none-left");
        game.Tap("tgeOptions/cloth").Tap("btnAll").Until(() => Set(game, LogicSer.EquipIndex.Cloth) == 3, "the cloth's gems");
        game.Wait(0.5).Screenshot("gems-cloth");
    }

    [Fact]
    public void One_feather_before_the_first_wing_says_what_it_gave()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 80;
            role.Bag.Add(new Goods(Feather, 1));
        });
        game.Tap("GamePlay").Tap("Content/Wing").Shows("一键投入");
        game.Tap("level/Page/btnAll").TapText("确定");
        game.Shows("翅膀经验+").Screenshot("wing-one-feather");
        game.Screenshot("wing-one-feather-small", new Viewport(405, 720));
        // One feather adds experience but does not reach the first level.
        Assert.Equal(0, game.Saved.Common.WingLevel);
    }

    /// <summary>
    /// Reads the saved role and not the page. A position without an entry counts as 0, so the waits
    /// above can ask before the first gem is in.
    /// </summary>
    private static int Set(GameJourney game, LogicSer.EquipIndex position) =>
        game.Saved.State<SetGems>().ByPosition.GetValueOrDefault((int)position)?.Items.Count ?? 0;

    [Fact]
    public void A_piece_of_a_set_above_the_roles_level_says_so_when_tapped()
    {
        var set = Rows.Get<PlanTable.EquipShow>(1);
        using var game = GameJourney.Enter(role =>
        {
            // One level short: a set that needs 30 gets a role of 29. With the pieces in the bag,
            // the level is what stands in the way.
            role.Info.Level = set.LevelNeed - 1;
            foreach (var id in set.EquipNeeds)
                role.Bag.Add(role.World.NewEquipment(id, quality: 0));
        });
        game.Tap("GamePlay").Tap("Content/Collection").Shows(set.Names).Wait(0.3).Screenshot("collection-dots");
        game.Tap("equipGroup/ring/itemPage").Shows("等级不足，无法加入收集").Screenshot("collection-too-low");
    }
}
