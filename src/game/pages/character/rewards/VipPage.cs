/*
 * Shows the role's activity level in one of three states, chosen by Draw: not activated at level
 * 0, on the way to a next level, or at the table's end. Draw runs on each showing and again after
 * a sign-in, and it rebinds the button each time, since at level 0 a tap only shows a message
 * while above it a tap asks for confirmation and then calls SignIn.
 */
namespace Kestmoor.Game;

/// <summary>The activity level: what it gives, the way to the next, and the daily activity sign-in that it opens.</summary>
public sealed class VipPage : ScriptComponent
{
    private static readonly Color Locked = new(0.45f, 0.45f, 0.5f, 1);

    private Image expBar = null!;
    private Label textInfo = null!;
    private Label levelText = null!;
    private Label expValText = null!;
    private Node rewardContent = null!;

    protected override void OnCreate()
    {
        expBar = this.Find<Image>("Exp/Val");
        textInfo = this.Find<Label>("Info");
        levelText = this.Find<Label>("Level/Text");
        expValText = this.Find<Label>("Exp/Text");
        rewardContent = this.CFind("Info/Tip/Reward");
    }

    protected override void OnShow() => Draw();

    /// <summary>
    /// A missing row reads as zeros, so the text can be built even when the table has no entry.
    /// </summary>
    private static string Benefits(string heading, VipLv? row) =>
        $"{heading}\n交易次数:{row?.Jiaoyi ?? 0}\n经验增强倍数:{row?.Zengqiang ?? 0}%\n";

    private void Draw()
    {
        var info = ServerData.roleInfo;
        levelText.Text = $"活跃等级:{info.VipLevel}";
        rewardContent.ShowRewards(extendOfConfig.GetConfigById<VipQiandao>(1)?.Give ?? [], size: 72);
        var button = this.CFind("Button");
        if (info.VipLevel == 0)
        {
            expValText.Text = "<color=red>未激活</color>";
            expBar.FillAmount = 1;
            // A dimmed bar, so that the red word stays readable on it.
            expBar.Color = Locked;
            textInfo.Text = Benefits("解锁后开放:", extendOfConfig.GetConfigById<VipLv>(1)).ColorText("red");
            button.Btn(() => "未避免工作室大量起号\n请联系群管理免费解锁活跃签到".Fly());
            return;
        }

        // A level past the table's last shows what the last row gives.
        expBar.Color = Color.White;
        var row = extendOfConfig.GetConfigById<VipLv>(info.VipLevel) ?? ConfigManager.GetConfigList<VipLv>()!.LastOrDefault();
        textInfo.Text = Benefits("当前等级获得:", row).ColorText("yellow");
        if (extendOfConfig.GetConfigById<VipLv>(info.VipLevel + 1) is { } next)
        {
            expValText.Text = $"{info.VipExp}/{next.upNeed}";
            // The cast keeps the fraction: 30 of 120 fills a quarter of the bar, where
            // whole-number division would give 0.
            expBar.FillAmount = (float)info.VipExp / next.upNeed;
        }
        else
        {
            expValText.Text = "Max";
            expBar.FillAmount = 1;
        }

        button.Btn(() => "领取签到会尝试观看广告，如果暂时没有广告也会签到成功，感谢您的理解和支持".Confirm(SignIn));
    }

    private void SignIn() => LogicService.Net.SendAndListen<ReqVipSignUpDay, ResVipSignUpDay>(MsgId.VipSignUpDay, _ =>
    {
        // The advertisement starts only after the server has answered, and its callback is empty,
        // so the sign-in does not depend on whether one was watched.
        UIManager.instance.GetAd(() => { }, "签到广告");
        "领取成功".Fly();
        Draw();
    });
}
