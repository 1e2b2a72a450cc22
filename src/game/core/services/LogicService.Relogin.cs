namespace Kestmoor.Game;

// What follows a reconnection, once the login server has given a fresh token.
public sealed partial class LogicService
{
    private static void Resume(ResLogin login)
    {
        if (login.Info is null)
            return;
        // The map is cleared before the new record is taken, not after: clearing plays out the reports that came before the
        // cut, whose experience and loot the new record already holds, and would count them twice.
        BattleInstance.instance?.ClearAllMon();
        ServerData.SetRoleData(login.Info);
        // What was lost with the old connection may have changed the level, the experience or the job, which the new record
        // holds and the top bar would otherwise go on showing as they were; the record's currencies redraw themselves.
        TopUI.instance?.FlashTopStateBar();
        Net.SendDataToServer<ReqEnterGame>(MsgId.EnterGame);
        Net.SendAndListen<ReqMailList, ResMailList>(MsgId.MailList, ReloadMail, needWait: false);
        BattlePage.instance?.FlashSkillIcon();
        BattleInstance.instance?.ChangeMap(extendOfConfig.GetConfigById<Instance>(ServerData.CurMap()));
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

        // There is no game to resume yet, so the way in starts over, with the new token.
        token = newToken;
        UIManager.instance.EnterGame();
    }
}
