namespace Kestmoor.Game.Tests;

public sealed class SkillSlotTests : FrameTest
{
    [Fact]
    public void The_current_sets_slots_are_its_last_entry_or_a_new_empty_one_that_the_HUD_shares()
    {
        // The skill list that the loading screen fetches replaces the sets.
        Enter();
        ServerData.activeSkill =
        [
            new() { PosIndexNumber = SkillOnPosIndex.One, OnPosSkill = new() { [0] = 8 } },
            new() { PosIndexNumber = SkillOnPosIndex.One, OnPosSkill = new() { [0] = 9 } },
        ];
        ServerData.passiveSkill = [];
        Assert.Equal(9, SkillPage.GetCurPos().Active[0]);

        ServerData.roleInfo.PosIndexNumber = SkillOnPosIndex.Two;
        var (active, passive) = SkillPage.GetCurPos();
        Assert.Equal((0, 0), (active.Count, passive.Count));
        Assert.Equal((3, 2), (ServerData.activeSkill.Count, ServerData.passiveSkill.Count));

        // The skill page places skills in the very map that it was given, and the HUD reads the same one.
        active[1] = 9;
        EventManager.Invoke(SkillPage.SlotsChangedEvent);
        Assert.Same(active, SkillPage.GetCurPos().Active);
        var buttons = Stage.Root.Subtree().Select(node => node.Get<SkillButton>()).OfType<SkillButton>();
        Assert.Equal([null, 9, null], buttons.Select(button => button.Skill?.Id));
    }
}
