/*
 * Finds, creates and tracks roles, whose uid, account, realm and name are rows of the roles table.
 * Lookups ask the database only for uids and pass each through Get, which hands out one Player
 * object per uid, so whoever finds a role shares the same state. LogIn and LogOut keep the online
 * list and Player.Connection in step.
 */
namespace Kestmoor.Servers;

/// <summary>Every role, online or not.</summary>
public sealed class Players
{
    /// <summary>Clear of the uids that the client gives to the town's characters.</summary>
    private const long FirstUid = 100_001;
    private const int LongestName = 12;

    private readonly World world;
    private readonly Database database;
    private readonly Dictionary<long, Player> known = [];
    private readonly List<Player> online = [];

    internal Players(World world, Database database) => (this.world, this.database) = (world, database);

    /// <summary>
    /// This is the live list, so a foreach over it breaks if someone logs in or out meanwhile.
    /// </summary>
    public IReadOnlyList<Player> Online => online;

    /// <summary>Returns all roles, the oldest first.</summary>
    public List<Player> All() => Where("TRUE");

    public Player? Find(long uid) => Where("uid = ?1", uid).SingleOrDefault();

    public Player? Find(string name) => Where("name = ?1", name).SingleOrDefault();

    public Player? Find(Account account, Realm realm) =>
        Where("account = ?1 AND realm = ?2", account.Id, realm.Uid).SingleOrDefault();

    public Player Create(Account account, Realm realm, string? name, JobEnum job)
    {
        name = name?.Trim();
        Refusal.Unless(Find(account, realm) is null, "你在这个服务器已有角色");
        Refusal.Unless(job is JobEnum.Warrior or JobEnum.Wizard or JobEnum.Archer, "请选择职业");
        Refusal.Unless(!string.IsNullOrEmpty(name), "名字不能为空");
        Refusal.Unless(name.Length <= LongestName, $"名字不能超过{LongestName}个字");
        Refusal.Unless(!name.Any(letter => letter is '@' or '<' or '>' || char.IsControl(letter)), "名字不合法");
        Refusal.Unless(Find(name) is null, "这个名字已被使用");

        // An empty table has no maximum, so the first role gets 100001 and the next 100002.
        database.Execute(
            "INSERT INTO roles SELECT coalesce(max(uid) + 1, ?1), ?2, ?3, ?4 FROM roles", FirstUid, account.Id, realm.Uid, name);
        var player = Find(name)!;
        NewRole.Fill(player, account, realm, name, job);
        player.Raise(new RoleCreated());
        world.Involve(player);
        // Runs the RoleCreated listeners, then sums the stats, so the caller gets a finished
        // player.
        world.Settle();
        return player;
    }

    /// <summary>
    /// Makes a role that no account holds, under a negative account number of its own. Accounts are numbered from 1, so nobody
    /// can log in as such a role.
    /// </summary>
    public Player CreateUnowned(int number, Realm realm, string name, JobEnum job)
    {
        Refusal.Unless(number > 0, "没有这个角色");
        // Number 3 becomes account -3, and using it again in the same realm is refused by Create.
        return Create(new Account(-number, "", PasswordHash: null, LastRealm: null), realm, name, job);
    }

    internal Player? On(Connection connection) => online.Find(player => player.Connection == connection);

    internal void LogIn(Player player, Connection connection)
    {
        player.Connection = connection;
        online.Add(player);
    }

    internal void LogOut(Player player)
    {
        player.Connection = null;
        online.Remove(player);
        // Raised last, so listeners find the player already off the list and without a connection.
        player.Raise(new LoggedOut());
    }

    /// <summary>
    /// The condition becomes part of the SQL text, so values belong in the arguments, as ?1 and ?2.
    /// </summary>
    private List<Player> Where(string condition, params ReadOnlySpan<object?> arguments) =>
        database.Query($"SELECT uid FROM roles WHERE {condition} ORDER BY uid", row => Get(row.GetInt64(0)), arguments);

    private Player Get(long uid) => known.TryGetValue(uid, out var player) ? player : known[uid] = new Player(world, uid);
}
