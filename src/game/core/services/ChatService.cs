using System.Globalization;
using Chat;
using MsgId = Chat.MsgId;

namespace Kestmoor.Game;

/// <summary>Owns the connection to the chat server, and keeps what was said on each channel.</summary>
public sealed class ChatService : ScriptComponent
{
    /// <summary>The event that follows each replacement of the world channel's history.</summary>
    public const string HistoryEvent = "聊天历史";

    /// <summary>The <c>Kind</c> of a guild's messages. All others belong to the world channel.</summary>
    public const int GuildKind = 2;

    private const int HistoryLength = 50;

    /// <summary>The world channel, oldest first.</summary>
    public static readonly List<ResChat> hisChat_world = [];

    /// <summary>Each guild's channel, by the guild's name.</summary>
    public static readonly Dictionary<string, List<ResChat>> hisChat_guild = [];

    private static string? addr;
    private static int port;

    private SocketTcp? net;

    /// <summary>The role has been assigned to the chat server once, so later assignments are not logged.</summary>
    private bool joined;

    public static ChatService instance { get; private set; } = null!;

    /// <summary>The connection, or null while the game has no chat.</summary>
    public static SocketTcp? Net
    {
        get => instance.net;
        set => instance.net = value;
    }

    /// <summary>Runs once, when the next message arrives, whoever sent it.</summary>
    public Action? chatcall { get; set; }

    public static ChatService GetInstance() => instance;

    /// <summary>Keeps the endpoint that came with the server choice.</summary>
    public static void InitSer(string? addr, int port) => (ChatService.addr, ChatService.port) = (addr, port);

    /// <summary>Refuses a text with "@". Of a <paramref name="name"/> it returns only what is no digit, blank or mark.</summary>
    public static string maskWords(string msg, bool name, out bool illegal)
    {
        illegal = msg.Contains('@');
        if (illegal)
            return "*";
        return name ? replaceThis(msg.replaceAllDigt(), " ", ",", ".", "#", "*", "-") : msg;
    }

    /// <summary>Removes each of the texts from the line, one after another.</summary>
    public static string replaceThis(string line, params string[] mask) =>
        mask.Aggregate(line, (rest, text) => rest.Replace(text, ""));

    /// <summary>Sorts in place, oldest first. Messages of the same second keep their order.</summary>
    public static void sortChat(List<ResChat> list)
    {
        var sorted = list.OrderBy(message => message.Time).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>Joins the chat as the logged-in role, on a new connection. Without an endpoint there is no chat.</summary>
    public void StartServer()
    {
        if (string.IsNullOrEmpty(addr) || port == 0)
            return;
        // One connection serves every role of the run: a later start points it at the new endpoint and joins again, where a
        // second connection would leave the first one's handlers and reconnections running beside it.
        if (net is not null)
        {
            net.CloseAll();
            net.ChangeAddrPort(addr, port);
            net.Reconnect(Join);
            return;
        }

        net = SocketTcp.NewInstance(addr, port, Node, Join);
        net.RegisterErrorMsg(Join);
        // Registered now rather than once connected: after a first attempt that fails only reconnections follow, and the
        // chat must work on them too.
        net.RegistFunc<ResAssignToServer>(MsgId.AssignToServer, OnHistory);
        net.RegistFunc<ResChat>(MsgId.Chat, OnMessage);
    }

    public void SendChatMsg(Action<ReqChat> req) => net?.SendDataToServer(MsgId.Chat, req);

    /// <inheritdoc cref="chatcall"/>
    public void ListenSelfChat(Action? call) => chatcall = call;

    protected override void OnCreate() => instance = this;

    private static void OnHistory(ResAssignToServer res)
    {
        hisChat_world.Clear();
        hisChat_world.AddRange(res.HistoryChat);
        sortChat(hisChat_world);
        ChatPage.instance?.Show(hisChat_world, ChatPage.ChatKind.world);
        EventManager.Invoke(HistoryEvent);
    }

    private static List<ResChat> GuildHistory(string guild) =>
        hisChat_guild.TryGetValue(guild, out var history) ? history : hisChat_guild[guild] = [];

    private void Join()
    {
        if (!joined)
            Log.Error("聊天服登录成功");
        joined = true;
        net?.SendDataToServer<ReqAssignToServer>(
            MsgId.AssignToServer, req => req.UserId = ServerData.GetRoleUid().ToString(CultureInfo.InvariantCulture));
    }

    private void OnMessage(ResChat message)
    {
        chatcall?.Invoke();
        chatcall = null;

        var history = message.Kind == GuildKind ? GuildHistory(message.Way ?? "") : hisChat_world;
        history.Add(message);
        if (history.Count > HistoryLength)
            history.RemoveAt(0);
        ChatPage.instance?.Show(history, message.Kind == GuildKind ? ChatPage.ChatKind.guild : ChatPage.ChatKind.world);
        EventManager.Invoke(EventManager.EType.NewChat);
    }
}
