/*
 * Chat lines travel from one connection to the others that share its channel. A connection must
 * first be tied to a role by Join, and for guild talk also to a guild by JoinGuild; Say looks up
 * both, stores the line in that channel's history and holds it in the world's outbox for the other
 * listeners. Both joins hand back the history so far.
 */
using System.Globalization;
using Chat;

namespace Kestmoor.Servers;

/// <summary>The world channel, and a channel for each guild, which a member joins by the guild's name.</summary>
internal sealed class ChatServer : Server
{
    private const int WorldChannel = 1, GuildChannel = 2;
    private const int LongestLine = 40, LinesKept = 50;

    private readonly Dictionary<Connection, Player> speakers = [];
    private readonly Dictionary<Connection, string> guilds = [];

    public ChatServer(World world) : base(world, Listeners.Open(world, "chat", world.Options.ChatPort))
    {
        Route<ReqAssignToServer>(Join);
        Route<ReqChat>(Say);
        Route<ReqChangeTroop>(JoinGuild);
    }

    private List<ResChat> History => World.Shared<ChatHistory>().Lines;

    /// <summary>
    /// Drops only what hangs on the connection; the histories live in the world's shared state and
    /// stay.
    /// </summary>
    private protected override void Forget(Connection connection)
    {
        speakers.Remove(connection);
        guilds.Remove(connection);
    }

    // The request carries no token, and after a restart it comes before the logic login: any role is taken at its word.
    private ResAssignToServer Join(Connection connection, ReqAssignToServer request)
    {
        var player = long.TryParse(request.UserId, CultureInfo.InvariantCulture, out var uid) ? World.Players.Find(uid) : null;
        // An id that does not parse is refused like an unknown one, and the throw comes before the
        // assignment, so a refused connection is not entered among the speakers.
        speakers[connection] = player ?? throw new Refusal("角色不存在");
        return new() { Succeed = true, ServerTime = World.Now, HistoryChat = History };
    }

    // Only a member may join a guild's channel; another is answered with its failure and no history.
    private ResChangeTroop JoinGuild(Connection connection, ReqChangeTroop request)
    {
        Refusal.Unless(speakers.TryGetValue(connection, out var speaker), "请先登录");
        var guild = speaker.Info.GuildName;
        if (string.IsNullOrEmpty(guild) || guild != request.TroopId)
            return new() { Succeed = false };
        guilds[connection] = guild;
        return new() { Succeed = true, HistoryChat = HistoryOf(guild) };
    }

    /// <summary>
    /// No guild means the world's history. A guild's first use stores its new empty list before
    /// returning it, so that lines added later land in the stored list.
    /// </summary>
    private List<ResChat> HistoryOf(string? guild) =>
        guild is null ? History : World.Shared<ChatHistory>().Guilds.TryGetValue(guild, out var lines) ? lines
        : World.Shared<ChatHistory>().Guilds[guild] = [];

    private ResChat Say(Connection connection, ReqChat request)
    {
        Refusal.Unless(speakers.TryGetValue(connection, out var speaker), "请先登录");
        // From here on a null guild stands for the world channel; the next check refuses any other
        // kind, and guild talk from a connection that has not joined one.
        var guild = request.Kind == GuildChannel ? guilds.GetValueOrDefault(connection) : null;
        Refusal.Unless(request.Kind == WorldChannel || guild is not null, "你还没有加入行会");
        Refusal.Unless(!string.IsNullOrWhiteSpace(request.Msg), "无法发送空消息");
        Refusal.Unless(request.Msg.Length <= LongestLine, "消息过长");

        var line = new ResChat
        {
            Msg = request.Msg,
            Kind = request.Kind,
            Way = guild,
            SelfUid = speaker.Uid.ToString(CultureInfo.InvariantCulture),
            SelfName = speaker.Name,
            Level = speaker.Level,
            Time = World.Now,
            ServerName = speaker.Info.ServerName,
        };
        var history = HistoryOf(guild);
        history.Add(line);
        // Each call adds one line, so removing one is enough: the 51st line pushes out the oldest.
        if (history.Count > LinesKept)
            history.RemoveAt(0);

        var listeners = guild is null ? speakers.Keys : guilds.Where(member => member.Value == guild).Select(member => member.Key);
        // The sender is left out because it gets the line as the answer to its own request.
        foreach (var listener in listeners.Where(other => other != connection))
            World.Outbox.Hold(listener, line);
        return line;
    }

    private sealed class ChatHistory
    {
        public List<ResChat> Lines = [];
        public Dictionary<string, List<ResChat>> Guilds = [];
    }
}
