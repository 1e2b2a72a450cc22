using Kestmoor.Servers;
using LogicSer;

namespace Kestmoor.Journeys.Tests;

public sealed class SkillJourneys
{
    private const int Smash = 26, Fervour = 34, Sweep = 4, Shield = 5;

    [Fact]
    public void A_dragged_skill_is_cast_from_the_HUD_levels_up_and_stays_in_its_set()
    {
        using var game = GameJourney.Enter(role =>
        {
            var book = role.State<SkillBook>();
            book.Learned.AddRange([new SkillInfo { SkillId = Smash, Level = 1 }, new SkillInfo { SkillId = Fervour, Level = 1 }]);
            role.Give(new Goods(442, 24), new Goods(420, 4));
        });
        game.Tap("skillBtn").Shows("技能方案").Shows("震岳锤");

        game.Drag("skill26/Icon/Img", "active/Pos/2").Frames(5);
        game.Drag("skill34/Icon/Img", "active/Pos/1").Frames(5);
        game.Drag("skill34/Icon/Img", "passive/Pos/0").Frames(5).Screenshot("skills-placed");
        var slots = game.Saved.State<SkillBook>();
        Assert.Equal(Smash, slots.Slots(SkillOnPosIndex.One, active: true)[2]);
        Assert.Equal(Sweep, slots.Slots(SkillOnPosIndex.One, active: true)[1]);
        Assert.Equal(Fervour, slots.Slots(SkillOnPosIndex.One, active: false)[0]);

        // Without its items the level-up is refused, and the level stays.
        game.Tap("skill5/StrengthBtn").TapText("确定").Shows("不足").Frames(5);
        Assert.Equal(1, slots.LevelOf(Shield));
        game.Tap("skill26/StrengthBtn").Shows("升级至2级需求道具").TapText("确定").Shows("震岳锤 Lv.2");
        Assert.Equal(2, game.Saved.State<SkillBook>().LevelOf(Smash));

        game.Tap("active/Pos/1").Frames(5);
        Assert.False(game.Saved.State<SkillBook>().Slots(SkillOnPosIndex.One, active: true).ContainsKey(1));

        game.Tap("btnGroup/2").Frames(5);
        Assert.Equal(SkillOnPosIndex.Two, game.Saved.Info.PosIndexNumber);
        game.Tap("btnGroup/1").Frames(5);

        game.Tap("battleBtn").Tap("AutoBattle").Frames(5).Tap("skill3").Find("skill3/mask/Text");

        game.LogInAgain().Tap("skillBtn").Shows("技能方案");
        Assert.Equal(SkillOnPosIndex.One, game.Saved.Info.PosIndexNumber);
        Assert.Contains(game.Texts(), text => text.Contains("震岳锤 Lv.2", StringComparison.Ordinal));
    }
}
