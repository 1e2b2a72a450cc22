/*
 * Pushes a stronger attribute sum while the attribute tab is open and expects the new combat power
 * on it.
 */
namespace Kestmoor.Game.Tests;

public sealed class RoleStateTests : FrameTest
{
    [Fact]
    public void The_attribute_push_redraws_the_combat_power_of_the_shown_panel()
    {
        Enter();
        LogicService.instance.RegisterNotify();
        Player.Tap("roleBtn").Tap("tabs/attribute").Shows("剩余属性点:");
        var stronger = new LogicSer.Attribute { AtkMin = 5000, AtkMax = 9000, Hp = 40000 };
        var shown = "战斗力:" + stronger.BattleCnt().NumShowChinese();
        // Rules out that the text was there beforehand, which would let the last check pass
        // without a redraw.
        Assert.DoesNotContain(shown, Player.Texts());

        Server.Reply(MsgId.AttributeNotify, new AttributeNotify { Sum = stronger });
        Player.Frames(2).Shows(shown);
    }
}
