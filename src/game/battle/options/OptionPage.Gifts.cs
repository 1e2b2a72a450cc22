/*
 * Sends a typed gift code to the server and offers the reward video, both wired by BindGifts;
 * GoldAdTimes rises only in the reply handler of the claim.
 */
namespace Kestmoor.Game;

// The gift code and the reward video.
public sealed partial class OptionPage
{
    private const int LongestCode = 100;
    private const int VideosPerDay = 6;

    private bool videosExplained;

    private static void Redeem(string code)
    {
        // Empty text and anything over 100 characters end here without a request; exactly 100
        // still goes out.
        if (code.Length is 0 or > LongestCode)
        {
            ExtentOfTips.Fly("无效激活码");
            return;
        }

        LogicService.Net.SendAndListen<ReqCdKeyReward, ResCdKeyReward>(MsgId.CdKeyReward, request => request.Key = code, reply =>
        {
            ServerData.ReadItemChange(reply.List);
            TipsManager.GetInstance().ItemShowWindows(reply.List, "获得奖励");
        });
    }

    private static void ClaimVideoGift() => LogicService.Net.SendAndListen<ReqWatchAd, ResWatchAd>(
        MsgId.WatchAd, _ => ServerData.roleInfo.AdTime.GoldAdTimes++, needWait: false);

    private void BindGifts()
    {
        var code = page.Find<InputField>("cdKey/val");
        Utils.Find(page, "cdKey/btn").Btn(() => Redeem(code.Text));
        Utils.Find(page, "adBtn").Btn(OfferVideo);
    }

    private void OfferVideo()
    {
        // Until the alert's callback has set the flag, a tap only explains, and the flag lives as
        // long as this component. After that, 5 counted videos still allow another, while 6 do
        // not.
        if (!videosExplained)
            ExtentOfTips.Alert("每天可以观看6次广告，再次点击按钮可以开始观看广告,本提示此次登录最后一次提示", () => videosExplained = true);
        else if (ServerData.roleInfo.AdTime.GoldAdTimes >= VideosPerDay)
            ExtentOfTips.Fly("观看次数不足");
        else
            UIManager.instance.GetAd(ClaimVideoGift, "礼包广告");
    }
}
