using System.Globalization;

namespace Kestmoor.Game;

/// <summary>The rebirth: back to a lower level for more attribute points and the next rung of the job's ladder.</summary>
public sealed class RebornPage : ScriptComponent
{
    private Label txtCondition = null!;
    private Label txtTarget = null!;
    private Label txtNumber = null!;
    private Node needItem = null!;

    private static AccountInfo Role => ServerData.roleInfo;

    public void Redraw()
    {
        txtNumber.Text = Role.RebornLevel.ToString(CultureInfo.InvariantCulture);
        if (JobSteps.Step(Role.RebornLevel) is not { } step)
        {
            needItem.CloseAllChild();
            (txtCondition.Text, txtTarget.Text) = ("Max", "");
            return;
        }

        JobSteps.ShowCosts(needItem, step.TransferItem);
        txtCondition.Text = string.Create(CultureInfo.InvariantCulture,
            $"转生条件：达{step.LevelNeed}级\n<color=red><size=18>每次转生经验倍率都会降低20%</size></color>");
        txtTarget.Text = string.Create(CultureInfo.InvariantCulture, $"下降到：{step.ReLevel}级\n\n保留当前加点并额外获得{step.Need}点分配点");
    }

    protected override void OnCreate()
    {
        txtCondition = this.Find<Label>("Level/Condition");
        txtTarget = this.Find<Label>("Bg/Target");
        txtNumber = this.Find<Label>("Level/Number");
        needItem = this.CFind("Need/Layout");
        this.CFind("btnRebirth").Btn(Rebirth);
    }

    protected override void OnShow() => Redraw();

    private void Rebirth()
    {
        // Without a row for the step the role stands on there are no terms to meet, so nothing is asked of the server.
        if (JobSteps.Step(Role.RebornLevel) is not { } step)
        {
            ExtentOfTips.Fly("无法转生");
            return;
        }

        if (Role.Level < step.LevelNeed)
        {
            ExtentOfTips.Fly("需求等级不足");
            return;
        }

        ExtentOfTips.Confirm("确定转生吗", () =>
            LogicService.Net.SendAndListen<ReqRebirth, ResRebirth>(MsgId.Rebirth, _ =>
            {
                ExtentOfTips.Fly("转生成功");
                Role.CommonData.AttributePoint += step.Need;
                Role.RebornLevel++;
                Role.Level = step.ReLevel;
                TopUI.instance.FlashTopStateBar();
                Redraw();
            }));
    }
}
