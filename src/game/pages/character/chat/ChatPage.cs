using Chat;
using MsgId = Chat.MsgId;

namespace Kestmoor.Game;

/// <summary>
/// The chat page: the system lines, the world channel and the guild's, and a line to send to either. What others wrote is
/// drawn as they wrote it, so that no one can dress a line up as the game's.
/// </summary>
public sealed partial class ChatPage : ScriptComponent
{
    public enum ChatKind
    {
        system,
        world,
        guild,
    }

    private const int LongestLine = 40;
    private const long SendGap = 30;

    private bool guildEnter;
    private ScrollView rect = null!;
    private Node content = null!;
    private InputField input = null!;
    private long lastSendTime;

    /// <summary>Whether the page is shown.</summary>
    public static bool openPage { get; private set; }

    /// <summary>The tab shown, which outlasts the page's closing.</summary>
    public static ChatKind chatType { get; private set; } = ChatKind.system;

    /// <summary>The page, once it has been made.</summary>
    public static ChatPage? instance { get; private set; }

    private static string GuildName => ServerData.roleInfo.GuildName ?? "";

    /// <summary>Draws a channel's lines, oldest at the top, if that channel's tab is shown.</summary>
    public void Show(List<ResChat>? lines, ChatKind kind)
    {
        if (kind != chatType)
            return;
        this.CFind("empty").Active = lines is not { Count: > 0 };
        if (lines is not { Count: > 0 })
        {
            content.CloseAllChild();
            return;
        }

        var nearEnd = rect.Progress.Y < 0.1f;
        content.FillRows(lines, (row, line) =>
        {
            row.Get<Label>()!.Text = TextOf(line);
            row.Btn(() => (line.SelfName ?? "").CopyToClibord());
        });
        FollowEnd(nearEnd);
    }

    /// <summary>Draws the system lines, if their tab is shown.</summary>
    public void Show()
    {
        if (!openPage || chatType != ChatKind.system)
            return;
        this.CFind("empty").Active = systemMsg.Count == 0;
        var nearEnd = rect.Progress.Y < 0.1f;
        content.FillRows(systemMsg, (row, line) =>
        {
            row.Get<Label>()!.Text = "系统: " + line;
            row.Btn((Action?)null);
        });
        FollowEnd(nearEnd);
    }

    /// <summary>Redraws the tab shown from what the chat service holds.</summary>
    public void Redraw()
    {
        switch (chatType)
        {
            case ChatKind.system:
                Show();
                break;
            case ChatKind.world:
                Show(ChatService.hisChat_world, ChatKind.world);
                break;
            default:
                Show(ChatService.hisChat_guild.GetValueOrDefault(GuildName), ChatKind.guild);
                break;
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        rect = this.Find<ScrollView>("chatList");
        content = this.CFind("chatList/Viewport/Content");
        input = this.Find<InputField>("input");
        EventManager.Add(SystemMsgEvent, Show);
        EventManager.Add(ChatService.HistoryEvent, OnReconnected);
        this.CFind("send").Btn(Send);
        this.CFind("close").Btn(() => UIManager.ClosePanel(UIManager.UIType.ChatPage));
        BindTab("chatKind/system", ChatKind.system);
        BindTab("chatKind/worldBtn", ChatKind.world);
        BindTab("chatKind/guildBtn", ChatKind.guild);
        content.CloseAllChild();
        Show(ChatService.hisChat_world, ChatKind.world);
    }

    protected override void OnShow()
    {
        ScrollToEnd(1);
        openPage = true;
        this.Find<Toggle>(chatType switch
        {
            ChatKind.system => "chatKind/system",
            ChatKind.world => "chatKind/worldBtn",
            _ => "chatKind/guildBtn",
        }).SetSilently(true);
        Redraw();
    }

    protected override void OnHide() => openPage = false;

    // Names and messages are what other players typed: shown as written, never read as markup.
    private static string TextOf(ResChat line)
    {
        var server = $"[{RichText.Escape(line.ServerName ?? "")}]".ColorText("green");
        var time = UtilsExtend.ConvertStringToDateTime(line.Time, "MM/dd hh:mm");
        var speaker = $"{RichText.Escape(line.SelfName ?? "")} Lv.{line.Level}".ColorText("yellow");
        return $"{server} {time} {speaker}: {RichText.Escape(line.Msg ?? "")}";
    }

    private void BindTab(string path, ChatKind kind) => this.Find<Toggle>(path).Changed = on =>
    {
        if (!on)
            return;
        chatType = kind;
        if (kind == ChatKind.guild)
        {
            OpenGuild();
            return;
        }

        Redraw();
        ScrollToEnd(1);
    };

    private void OpenGuild()
    {
        if (GuildName == "")
        {
            "你还没有工会".Fly();
            return;
        }

        if (guildEnter)
        {
            Redraw();
            ScrollToEnd(1);
            return;
        }

        JoinGuild();
    }

    // The room's history is added to what is kept, and the room counts as entered whatever the reply says.
    private void JoinGuild()
    {
        var guild = GuildName;
        ChatService.Net?.SendAndListen<ReqChangeTroop, ResChangeTroop>(MsgId.ChangeTroop, req => req.TroopId = guild, reply =>
        {
            guildEnter = true;
            if (!ChatService.hisChat_guild.TryGetValue(guild, out var lines))
                ChatService.hisChat_guild[guild] = lines = [];
            lines.AddRange(reply.HistoryChat[NotYetKept(reply.HistoryChat, lines)..]);
            Show(lines, ChatKind.guild);
        }, needWait: false);
    }

    // A room joined again after a reconnect sends the lines that are kept already: only those after the last kept line are
    // new. A history that holds none of it is new as a whole.
    private static int NotYetKept(List<ResChat> history, List<ResChat> kept)
    {
        if (kept.Count == 0)
            return 0;
        var last = kept[^1];
        return history.FindLastIndex(line => (line.Time, line.SelfUid, line.Msg) == (last.Time, last.SelfUid, last.Msg)) + 1;
    }

    // A new chat connection has forgotten the guild's channel, so it is joined again.
    private void OnReconnected()
    {
        Show(ChatService.hisChat_world, ChatKind.world);
        if (guildEnter && GuildName != "")
            JoinGuild();
    }

    private void Send()
    {
        if (chatType == ChatKind.system)
            return;
        var text = input.Text.Replace("\n", "").Replace("\r", "");
        if (text.Length == 0)
        {
            "无法发送空消息".Fly();
            return;
        }

        if (text.Length > LongestLine)
        {
            "消息过长".Fly();
            return;
        }

        var now = UtilsExtend.CurTimeOfSeconds();
        if (now - lastSendTime <= SendGap)
        {
            "发送太频繁啦".Fly();
            return;
        }

        var kind = chatType;
        ChatService.instance.SendChatMsg(req => (req.Kind, req.Msg, req.Level) = ((int)kind, text, ServerData.GetRoleLv()));
        if (kind == ChatKind.world)
            lastSendTime = now;
        ChatService.instance.ListenSelfChat(() =>
        {
            ScrollToEnd(0.5f);
            input.Text = "";
        });
    }

    private void FollowEnd(bool nearEnd)
    {
        if (nearEnd)
            ScrollToEnd(1);
    }

    private void ScrollToEnd(float seconds)
    {
        rect.KillTweens();
        rect.ScrollToY(1, seconds);
    }
}
