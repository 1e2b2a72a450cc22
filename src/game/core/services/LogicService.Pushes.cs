namespace Kestmoor.Game;

// The pushes that keep the player state in step outside any request.
public sealed partial class LogicService
{
    /// <summary>The event that announces a line in a service's <c>lineMsg</c>.</summary>
    public const string BroadcastEvent = "New_Broadcast";

    /// <summary>The event that follows a purchase.</summary>
    public const string ChargeEvent = "充值";

    public void RegisterNotify()
    {
        Net.RegistFunc<SystemNoticeNotify>(
            MsgId.SystemNoticeNotify, push => ChatPage.AddSystemMsg($"<color=yellow>{push.Notice}</color>"));
        Net.RegistFunc<AchievementChangeNotify>(MsgId.AchievementChangeNotify, OnAchievement);
        Net.RegistFunc<GameLineNoticeNotify>(MsgId.GameLineNoticeNotify, push => OnBroadcast(push, lineMsg));
        Net.RegistFunc<NewMailNotify>(MsgId.NewMailNotify, OnNewMail);
        Net.RegistFunc<ZeroTimeInvokeNotify>(MsgId.ZeroTimeInvokeNotify, _ => OnNewDay());
        ListenItemChangeNotify(OnItemChange);
        Net.RegistFunc<GuildEnterNotify>(MsgId.GuildEnterNotify, OnGuildChange);
        Net.RegistFunc<AttributeNotify>(MsgId.AttributeNotify, OnAttributes);
        Net.RegistFunc<GuildRequestNotify>(MsgId.GuildRequestNotify, _ => ExtentOfTips.Fly("新的成员申请"));
        Net.RegistFunc<ChargeNotify>(MsgId.ChargeNotify, OnCharge);
    }

    /// <summary>Replaces the handler of item changes, and with it the one that applies them.</summary>
    public void ListenItemChangeNotify(Action<ItemChangeNotify> action) => Net.RegistFunc(MsgId.ItemChangeNotify, action);

    internal static void OnBroadcast(GameLineNoticeNotify push, Queue<string> lines)
    {
        // A line without text still takes its turn on the marquee, as the server sent one.
        lines.Enqueue(push.Msg ?? "");
        EventManager.Invoke(BroadcastEvent);
    }

    internal static void OnNewMail(NewMailNotify push)
    {
        ServerData.mailBox.AddRange(push.MailList);
        EventManager.Invoke(EventManager.EType.NewMail_Received);
    }

    private static void OnAchievement(AchievementChangeNotify push)
    {
        // The rewards are the server's grant, and an achievement completed before its data has loaded still brings them;
        // only the achievement's own state waits for that data, which will hold it when it comes.
        if (ServerData.AchievementData is { } state)
            Record(push, state);
        ServerData.ReadItemChange(push.Rewards);
        var name = extendOfConfig.GetConfigById<Achieve>(push.CnfId)?.AchieveName;
        ExtentOfTips.Fly($"完成{name}，获得：{push.Rewards.ToText("\t")}");
    }

    private static void Record(AchievementChangeNotify push, ResAchievementData state)
    {
        (state.AchievementLevel, state.CurExp) = (push.AchievementLv, push.CurExp);
        (state.AchievementLeftPoint, state.AchievementTotalPoint) = (push.AchievementLeftPoint, push.AchievementTotalPoint);

        var progress = state.Data ??= new Achievement();
        progress.TakedList.Add(push.CnfId);
        if (!progress.List.Exists(counter => counter.Type == push.Type))
            progress.List.Add(new AchievementVal { Type = push.Type });
        foreach (var counter in progress.List.Where(counter => counter.Type == push.Type))
            counter.Count += push.Count;
    }

    private static void OnNewDay()
    {
        // Before a role is known there is no day of its to roll over, and nothing to ask the server for.
        if (ServerData.GetRoleData() is null)
            return;
        EventManager.Invoke(EventManager.EType.ZeroTime_Out);
        ServerData.ZeroTime();
        Net.SendAndListen<ReqFlashOnlineTask, ResFlashOnlineTask>(MsgId.FlashOnlineTask, _ =>
        {
            ServerData.RestartOnlineTask();
            EventManager.Invoke(OnlineTaskPage.RestartedEvent);
        });
    }

    private static void OnItemChange(ItemChangeNotify push)
    {
        if (push.Show)
            TipsManager.GetInstance().ItemShowWindows(push.List, "恭喜获得");
        ServerData.ReadItemChange(push.List);
        EventManager.Invoke(EventManager.EType.ItemChangeChange);
    }

    private static void OnGuildChange(GuildEnterNotify push)
    {
        if (ServerData.GetRoleData() is { } role)
            (role.GuildName, role.GuildId) = (push.GuildName, push.GuildId);
        ExtentOfTips.Fly(string.IsNullOrEmpty(push.GuildName)
            ? "你被会长请离行会，另谋高就吧"
            : $"你已经通过行会  {RichText.Escape(push.GuildName)}  的审核");
    }

    private static void OnAttributes(AttributeNotify push)
    {
        if (ServerData.GetRoleData() is not { } role || push.Sum is not { } sum)
            return;
        role.RoleAttribute = sum;
        BattleCntFly.Show(sum);
        // The attribute panel of the role page redraws on this while it is shown, as points added elsewhere change it.
        EventManager.Invoke(EventManager.EType.AttributeChange);
    }

    private static void OnCharge(ChargeNotify push)
    {
        ServerData.ReadItemChange(push.Item);
        EventManager.Invoke(ChargeEvent);
        TipsManager.GetInstance().ItemShowWindows(push.Item, "购买成功");
    }
}
