using System.Globalization;
using Chat;

namespace Kestmoor.Servers;

/// <summary>The world channel. There are no guilds here, and so no other.</summary>
internal sealed class ChatServer : Server
{
    private const int WorldChannel = 1;
    private const int LongestLine = 40, LinesKept = 50;

    private readonly Dictionary<Connection, Player> speakers = [];

    public ChatServer(World world) : base(world, Listeners.Open(world, "chat", world.Options.ChatPort))
    {
        Route<ReqAssignToServer>(Join);
        Route<ReqChat>(Say);
    }

    private List<ResChat> History => World.Shared<ChatHistory>().Lines;

    private protected override void Forget(Connection connection) => speakers.Remove(connection);

    // The request carries no token, and after a restart it comes before the logic login: any role is taken at its word.
    private ResAssignToServer Join(Connection connection, ReqAssignToServer request)
    {
        var player = long.TryParse(request.UserId, CultureInfo.InvariantCulture, out var uid) ? World.Players.Find(uid) : null;
        speakers[connection] = player ?? throw new Refusal("角色不存在");
        return new() { Succeed = true, ServerTime = World.Now, HistoryChat = History };
    }

    private ResChat Say(Connection connection, ReqChat request)
    {
        Refusal.Unless(speakers.TryGetValue(connection, out var speaker), "请先登录");
        Refusal.Unless(request.Kind <= WorldChannel, "你还没有加入行会");
        Refusal.Unless(!string.IsNullOrWhiteSpace(request.Msg), "无法发送空消息");
        Refusal.Unless(request.Msg.Length <= LongestLine, "消息过长");

        var line = new ResChat
        {
            Msg = request.Msg,
            Kind = WorldChannel,
            SelfUid = speaker.Uid.ToString(CultureInfo.InvariantCulture),
            SelfName = speaker.Name,
            Level = speaker.Level,
            Time = World.Now,
            ServerName = speaker.Info.ServerName,
        };
        History.Add(line);
        if (History.Count > LinesKept)
            History.RemoveAt(0);

        foreach (var listener in speakers.Keys.Where(other => other != connection))
            World.Outbox.Hold(listener, line);
        return line;
    }

    private sealed class ChatHistory
    {
        public List<ResChat> Lines = [];
    }
}
