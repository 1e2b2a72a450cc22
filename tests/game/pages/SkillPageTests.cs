/*
 * Switches skill sets on the skill page and checks that the lit tab and the stored set agree after
 * a refusal and after a consent.
 */
namespace Kestmoor.Game.Tests;

public sealed class SkillPageTests : FrameTest
{
    [Fact]
    public void A_refused_switch_of_sets_leaves_the_current_set_lit()
    {
        Enter();
        Player.Tap("skillBtn").Shows("技能方案").Tap("btnGroup/2");
        Assert.Equal(SkillOnPosIndex.Two, Assert.IsType<ReqSwitchSkillPosIndex>(Server.Sent[^1].Request).TpIndex);

        // Answers the waiting request with an error. The tap alone must leave set One both stored
        // and lit.
        Server.InvokeWaitingEvent((int)MsgId.SwitchSkillPosIndex, error: true);
        Player.Frames(2);
        Assert.Equal(SkillOnPosIndex.One, ServerData.roleInfo.PosIndexNumber);
        Assert.Equal([true, false, false], Lit());

        // The switch that is agreed to moves the light for good.
        Player.Tap("btnGroup/3");
        Server.Reply(MsgId.SwitchSkillPosIndex, new ResSwitchSkillPosIndex());
        Assert.Equal(SkillOnPosIndex.Three, ServerData.roleInfo.PosIndexNumber);
        Assert.Equal([false, false, true], Lit());

        // Reads the three toggles in tab order, so exactly one true is expected.
        IEnumerable<bool> Lit() => new[] { "1", "2", "3" }.Select(tab => Player.Find("btnGroup/" + tab).Get<Toggle>()!.IsOn);
    }
}
