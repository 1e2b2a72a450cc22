namespace Kestmoor.Game;

/// <summary>The job transfer: the title, picture and bonus of the role's job step beside those of the next one.</summary>
public sealed class JobTransferPage : ScriptComponent
{
    private Image roleImg_old = null!;
    private Label roleName_old = null!;
    private Image roleImg_new = null!;
    private Label roleName_new = null!;
    private Label attribute_old = null!;
    private Label attribute_new = null!;
    private Node needLayout = null!;

    private static AccountInfo Role => ServerData.roleInfo;

    public void Redraw()
    {
        if (JobSteps.Step(Role.JobLevel) is { } current)
        {
            roleImg_old.Sprite = ResourcesLoader.GetRoleFrameImage(current.Pic);
            roleName_old.Text = current.Transfer;
            attribute_old.Text = current.Transfer + "额外属性:\n" + Bonus(current);
        }

        if (JobSteps.Step(Role.JobLevel + 1) is { } next)
        {
            roleImg_new.Node.Active = true;
            roleImg_new.Sprite = ResourcesLoader.GetRoleFrameImage(next.Pic);
            roleName_new.Text = next.Transfer;
            attribute_new.Text = next.Transfer + "额外属性:\n" + Bonus(next);
        }
        else
        {
            roleImg_new.Node.Active = false;
            (roleName_new.Text, attribute_new.Text) = ("Max", "无下一级转职");
        }

        JobSteps.ShowCosts(needLayout, JobSteps.Step(Role.JobLevel)?.ZhuanzhiItem);
    }

    protected override void OnCreate()
    {
        roleImg_old = this.Find<Image>("RoleImage/Old/Role");
        roleName_old = this.Find<Label>("RoleImage/Old/Text");
        roleImg_new = this.Find<Image>("RoleImage/New/Role");
        roleName_new = this.Find<Label>("RoleImage/New/Text");
        attribute_old = this.Find<Label>("Attribute/Text1");
        attribute_new = this.Find<Label>("Attribute/Text2");
        needLayout = this.CFind("Need/Layout");
        this.CFind("btn").Btn(Transfer);
        // The way to a rebirth, which each further job step needs. The rebirth is gated only at the town's elder; here the
        // page opens at any level, and its own button asks for the level that a rebirth needs.
        this.CFind("rebirthBtn").Btn(() => SecondPage.OpenSecondPage(SecondPage.PageType.RebirthPage));
    }

    protected override void OnShow() => Redraw();

    private static string Bonus(Reincarnation step)
    {
        var block = new LogicSer.Attribute();
        block.Add(step.ZhuanzhiGive);
        return block.GetAttributeText("\n");
    }

    private void Transfer()
    {
        if (Role.JobLevel >= Role.RebornLevel)
        {
            ExtentOfTips.Fly("需要先转生方可继续转职");
            return;
        }

        // Without a row for the step the role stands on there are no terms to meet, so nothing is asked of the server.
        if (JobSteps.Step(Role.JobLevel) is null)
        {
            ExtentOfTips.Fly("无法转职");
            return;
        }

        ExtentOfTips.Confirm("是否确定转职", () =>
            LogicService.Net.SendAndListen<ReqRebirth, ResRebirth>(MsgId.Rebirth, request => request.Zhuanzhi = true, _ =>
            {
                Role.JobLevel++;
                TopUI.instance.FlashTopStateBar();
                Redraw();
            }));
    }
}
