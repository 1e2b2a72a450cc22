namespace Kestmoor.Servers;

/// <summary>
/// Guilds: a name, a head and members, and the roles that ask to join. The head hears of each request, and lets roles in or
/// sends members away; the role concerned hears of it.
/// </summary>
public sealed class Guilds : Feature
{
    private const int LongestName = 8;

    [Handler]
    public ResGuildCreateGuild Create(Player player, ReqGuildCreateGuild request)
    {
        var name = request.GuildName?.Trim();
        Refusal.Unless(!string.IsNullOrEmpty(name) && name.Length <= LongestName, "行会名不合法");
        Refusal.Unless(!name.Any(letter => letter is '@' or '<' or '>' || char.IsControl(letter)), "行会名不合法");
        Refusal.Unless(string.IsNullOrEmpty(player.Info.GuildName), "你已经有行会了");
        var book = World.Shared<GuildBook>();
        Refusal.Unless(book.Named(name) is null, "这个行会名已被使用");

        var guild = new Guild { Id = ++book.LastId, Name = name, Head = player.Uid, Members = [player.Uid] };
        book.Guilds.Add(guild);
        (player.Info.GuildName, player.Info.GuildId) = (guild.Name, guild.Id);
        book.StopAsking(player.Uid);
        return new() { GuildId = guild.Id };
    }

    /// <summary>Asks to join a guild, whose head hears of it at once if online.</summary>
    [Handler]
    public ResGuildRequest Ask(Player player, ReqGuildRequest request)
    {
        Refusal.Unless(string.IsNullOrEmpty(player.Info.GuildName), "你已经有行会了");
        var book = World.Shared<GuildBook>();
        var guild = book.Named(request.GuildName?.Trim()) ?? throw new Refusal("没有这个行会");
        var asking = book.AskingOf(guild);
        Refusal.Unless(!asking.Contains(player.Uid), "已经申请过了，请等待审核");
        asking.Add(player.Uid);
        World.Players.Find(guild.Head)?.Push(new GuildRequestNotify { Person = PersonOf(player) });
        return new() { Succeed = true };
    }

    /// <summary>Lets in, or turns away, roles that asked to join the head's guild. Each one let in hears of it.</summary>
    [Handler]
    public ResGuildRequestOption Answer(Player player, ReqGuildRequestOption request)
    {
        var book = World.Shared<GuildBook>();
        var guild = HeadedBy(player);
        var asking = book.AskingOf(guild);
        foreach (var uid in request.UserId.Distinct().Where(asking.Remove))
        {
            // A role that has found a guild meanwhile stays where it is.
            if (request.Reject || World.Players.Find(uid) is not { } role || !string.IsNullOrEmpty(role.Info.GuildName))
                continue;
            guild.Members.Add(uid);
            (role.Info.GuildName, role.Info.GuildId) = (guild.Name, guild.Id);
            book.StopAsking(uid);
            role.Push(new GuildEnterNotify { GuildName = guild.Name, GuildId = guild.Id });
        }

        return new() { NewList = [.. asking.Select(World.Players.Find).OfType<Player>().Select(PersonOf)] };
    }

    /// <summary>Sends a member away from the head's guild; the member hears of it.</summary>
    [Handler]
    public ResGuildDelPerson Remove(Player player, ReqGuildDelPerson request)
    {
        var guild = HeadedBy(player);
        Refusal.Unless(request.PersonUid != player.Uid && guild.Members.Remove(request.PersonUid), "不是本行会成员");
        if (World.Players.Find(request.PersonUid) is { } member)
        {
            (member.Info.GuildName, member.Info.GuildId) = (null, 0);
            member.Push(new GuildEnterNotify());
        }

        return new() { Succeed = true };
    }

    private Guild HeadedBy(Player player) =>
        World.Shared<GuildBook>().Guilds.Find(guild => guild.Head == player.Uid) ?? throw new Refusal("只有会长可以操作");

    private static GuildPerson PersonOf(Player player) => new()
    {
        Name = player.Name,
        RoleId = player.Uid,
        Level = player.Level,
        Online = player.IsOnline,
        TypeOfPerson = GuildPersonType.Member,
    };

    public sealed class Guild
    {
        public int Id;
        public string Name = "";
        public long Head;
        public List<long> Members = [];
    }

    private sealed class GuildBook
    {
        public int LastId;
        public List<Guild> Guilds = [];

        /// <summary>The roles that have asked to join, by guild id.</summary>
        public Dictionary<int, List<long>> Asking = [];

        public Guild? Named(string? name) => Guilds.Find(guild => guild.Name == name);

        /// <summary>Withdraws a role's requests, once it has a guild.</summary>
        public void StopAsking(long uid)
        {
            foreach (var asking in Asking.Values)
                asking.Remove(uid);
        }

        public List<long> AskingOf(Guild guild)
        {
            if (!Asking.TryGetValue(guild.Id, out var asking))
                Asking[guild.Id] = asking = [];
            return asking;
        }
    }
}
