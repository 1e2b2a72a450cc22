namespace Kestmoor.Game;

// What follows a reconnection, once the login server has given a fresh token.
public sealed partial class LogicService
{
    private static void Resume(ResLogin login)
    {
        if (login.Info is null)
            return;
        // The fight's reports from before the cut are played out first: the new record holds their loot already.
        BattleInstance.instance?.ClearAllMon();
        ServerData.SetRoleData(login.Info);
        // A reply lost with the old connection may have changed the level, the job or the currencies.
        TopUI.instance?.FlashTopStateBar();
        Net.SendDataToServer<ReqEnterGame>(MsgId.EnterGame);
        Net.SendAndListen<ReqMailList, ResMailList>(MsgId.MailList, ReloadMail, needWait: false);
        BattlePage.instance?.FlashSkillIcon();
        BattleInstance.instance?.StartBattle();
        ExtentOfTips.Fly("重连成功");
    }

    private static void ReloadMail(ResMailList mail)
    {
        ServerData.mailBox.Clear();
        ServerData.mailBox.AddRange(mail.MailList);
        Net.SendAndListen<ReqEmbedInfo, ResEmbedInfo>(MsgId.EmbedInfo, ReloadGems, needWait: false);
    }

    private static void ReloadGems(ResEmbedInfo gems)
    {
        ServerData.EmbedInfos = gems.EmbedInfos;
        EventManager.Invoke(EventManager.EType.Reconnected);
    }

    private void LogInAgain(string newToken)
    {
        if (inGame)
        {
            SendLogin(newToken, Resume);
            return;
        }

        // There is no game to resume yet, so the way in starts over.
        token = newToken;
        UIManager.instance.EnterGame();
    }
}
