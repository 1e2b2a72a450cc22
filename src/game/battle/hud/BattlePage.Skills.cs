namespace Kestmoor.Game;

public sealed partial class BattlePage
{
    private SkillButton[] skillButtons = [];

    /// <summary>Sweeps the cooldown over a skill's button, if the skill has one.</summary>
    public static void UseSkillAndSetCd(int skillId)
    {
        foreach (var button in instance?.skillButtons ?? [])
        {
            if (button.Skill?.Id == skillId)
                button.SetCd();
        }
    }

    /// <summary>Puts the active skills of the current set on the buttons.</summary>
    public void FlashSkillIcon()
    {
        var slots = SkillPage.GetCurPos().Active;
        foreach (var (slot, button) in skillButtons.Index())
            button.Show(slots.TryGetValue(slot, out var id) ? extendOfConfig.GetConfigById<Magic>(id) : null, Cast);
    }

    private void BindSkills()
    {
        skillButtons = [.. controls.GetAllBelow<SkillButton>()];
        EventManager.Add(SkillPage.SlotsChangedEvent, FlashSkillIcon);
    }

    private void Cast(SkillButton button, Magic skill)
    {
        if (autoBattleToggle.IsOn)
        {
            ExtentOfTips.Fly("需要先停止自动战斗");
            return;
        }

        LogicService.Net.SendAndListen<ReqBattleUseSkill, ResBattleUseSkill>(
            MsgId.BattleUseSkill, request => request.Skill = skill.Id, OnReply, needWait: false);

        void OnReply(ResBattleUseSkill reply)
        {
            if (reply.HaveUse)
                button.LockForCooldown();
        }
    }
}
