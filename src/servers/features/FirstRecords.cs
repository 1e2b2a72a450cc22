using System.Globalization;

namespace Kestmoor.Servers;

/// <summary>
/// The server's first kills of the book's monsters and first drops of its items. Each entry rewards the first roles to make it,
/// as many as its target; the count shown is how many of those rewards are gone.
/// </summary>
public sealed class FirstRecords : Feature, IListener<MonsterKilled>, IListener<ItemGained>
{
    private const int NamesShown = 20;

    public void On(Player player, MonsterKilled happening)
    {
        if (Rows.All<TujianShow>().Find(row => row.MonName == happening.Monster.Id) is { } row)
            Record(player, ServerFirstType.KillMon, row.MonName, row.RewardNeed);
    }

    public void On(Player player, ItemGained happening)
    {
        if (Rows.All<ShouDiao>().Find(row => row.Item == happening.ItemId) is { } row)
            Record(player, ServerFirstType.DropItem, row.Item, row.RewardNeed);
    }

    [Handler]
    public ResServerFirstData Data(Player player, ReqServerFirstData request)
    {
        var book = Book(request.Tp);
        var own = player.State<OwnFirsts>().Of(request.Tp);
        return new()
        {
            RecordMap = book.ToDictionary(entry => entry.Key, entry => entry.Value.Firsts.Count),
            CurData = request.ValId != 0 && book.TryGetValue(request.ValId, out var entry) ? Lines(entry) : [],
            SelfComplete = new(own),
        };
    }

    [Handler]
    public ResServerFirstRewardTake Take(Player player, ReqServerFirstRewardTake request)
    {
        var own = player.State<OwnFirsts>().Of(request.Tp);
        var ids = request.TakeIdArr.Distinct().Where(id => own.TryGetValue(id, out var taken) && !taken).ToList();
        Refusal.Unless(ids.Count > 0, request.Tp == ServerFirstType.KillMon ? "没有可以领取的首杀" : "没有可以领取的首掉");
        // One reward for the lot, so that the player sees one window of what the take brought, with each kind of item once.
        ids.ForEach(id => own[id] = true);
        player.Reward(ids.SelectMany(id => Goods.Parse(RewardOf(request.Tp, id)))
            .GroupBy(goods => goods.ItemId, (itemId, same) => new Goods(itemId, same.Sum(goods => goods.Count))));

        return new() { TakeIds = ids };
    }

    private static List<string> RewardOf(ServerFirstType type, int id) => type == ServerFirstType.KillMon
        ? Rows.All<TujianShow>().First(row => row.MonName == id).RewardItem
        : Rows.All<ShouDiao>().First(row => row.Item == id).RewardItem;

    private static List<string> Lines(Entry entry) =>
    [
        .. entry.Firsts.Take(NamesShown).Select((first, place) => string.Format(
            CultureInfo.InvariantCulture, "第{0}名  {1}  {2:MM/dd HH:mm}", place + 1, first.Name,
            DateTimeOffset.FromUnixTimeSeconds(first.Time).ToLocalTime())),
    ];

    private Dictionary<int, Entry> Book(ServerFirstType type)
    {
        var records = World.Shared<ServerFirsts>();
        return type == ServerFirstType.KillMon ? records.Kills : records.Drops;
    }

    private void Record(Player player, ServerFirstType type, int id, int target)
    {
        var book = Book(type);
        if (!book.TryGetValue(id, out var entry))
            book[id] = entry = new Entry();

        var own = player.State<OwnFirsts>().Of(type);
        if (entry.Firsts.Count >= target || own.ContainsKey(id))
            return;
        entry.Firsts.Add(new First { Name = player.Name, Time = World.Now });
        own[id] = false;
        if (entry.Firsts.Count == 1)
            World.Broadcast(new SystemNoticeNotify { Notice = Announcement(player, type, id) });
    }

    // The server's very first of an entry is news to everyone online; the later finders are only in its lines.
    private static string Announcement(Player player, ServerFirstType type, int id) => type == ServerFirstType.KillMon
        ? $"恭喜{player.Name}成为全服首位击杀{WithoutDigits(Rows.Get<Monster>(id).Name)}的勇士"
        : $"恭喜{player.Name}成为全服首位获得{WithoutDigits(Rows.Get<PlanTable.Item>(id).Name)}的勇士";

    private static string WithoutDigits(string name) => string.Concat(name.Where(letter => !char.IsDigit(letter)));

    public sealed class First
    {
        public string Name = "";
        public long Time;
    }

    public sealed class Entry
    {
        public List<First> Firsts = [];
    }

    private sealed class ServerFirsts
    {
        public Dictionary<int, Entry> Kills = [], Drops = [];
    }

    /// <summary>The role's own firsts: true once their reward is taken.</summary>
    private sealed class OwnFirsts
    {
        public Dictionary<int, bool> Kills = [], Drops = [];

        public Dictionary<int, bool> Of(ServerFirstType type) => type == ServerFirstType.KillMon ? Kills : Drops;
    }
}
