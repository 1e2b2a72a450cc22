namespace Kestmoor.Game;

public sealed partial class BattlePage
{
    // The skills on the HUD, by id, to the icons that show them.
    private static readonly Dictionary<int, Image> iconSkillIdMap = [];

    private Image skill1Icon = null!;
    private Image skill2Icon = null!;
    private Image skill3Icon = null!;

    // A cast that the server has taken locks its button until the skill's cooldown has passed.
    private bool cd_skill1;
    private bool cd_skill2;
    private bool cd_skill3;

    /// <summary>Sweeps the cooldown over a skill's button, if the skill has one.</summary>
    public static void UseSkillAndSetCd(int skillId)
    {
        if (iconSkillIdMap.TryGetValue(skillId, out var icon))
            ButtonOf(icon).SetCd();
    }

    /// <summary>Puts the active skills of the current set on the buttons.</summary>
    public void FlashSkillIcon()
    {
        iconSkillIdMap.Clear();
        var slots = SkillPage.GetCurPos().Active;
        foreach (var (slot, icon) in ((Image[])[skill1Icon, skill2Icon, skill3Icon]).Index())
        {
            var skill = slots.TryGetValue(slot, out var id) ? extendOfConfig.GetConfigById<Magic>(id) : null;
            ButtonOf(icon).Show(skill, () => Cast(slot, skill!));
            if (skill is not null)
                iconSkillIdMap[skill.Id] = icon;
        }
    }

    private static SkillButton ButtonOf(Image icon) => icon.Node.Parent!.Get<SkillButton>()!;

    private void BindSkills()
    {
        (skill1Icon, skill2Icon, skill3Icon) =
            (controls.Find<Image>("skill1/Icon"), controls.Find<Image>("skill2/Icon"), controls.Find<Image>("skill3/Icon"));
        EventManager.Add(SkillPage.SlotsChangedEvent, FlashSkillIcon);
    }

    private void Cast(int slot, Magic skill)
    {
        if (IsCooling(slot))
            return;
        if (autoBattleToggle.IsOn)
        {
            ExtentOfTips.Fly("需要先停止自动战斗");
            return;
        }

        LogicService.Net.SendAndListen<ReqBattleUseSkill, ResBattleUseSkill>(
            MsgId.BattleUseSkill, request => request.Skill = skill.Id, OnReply, needWait: false);

        void OnReply(ResBattleUseSkill reply)
        {
            if (!reply.HaveUse)
                return;
            SetCooling(slot, true);
            UIManager.NewTask(SkillCooldowns.Mills(skill, ServerData.roleInfo.RoleAttribute.SkillCdDown), () => SetCooling(slot, false));
        }
    }

    private bool IsCooling(int slot) => slot switch { 0 => cd_skill1, 1 => cd_skill2, _ => cd_skill3 };

    private void SetCooling(int slot, bool cooling)
    {
        switch (slot)
        {
            case 0:
                cd_skill1 = cooling;
                break;
            case 1:
                cd_skill2 = cooling;
                break;
            default:
                cd_skill3 = cooling;
                break;
        }
    }
}
