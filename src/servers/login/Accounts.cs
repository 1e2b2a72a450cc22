namespace Kestmoor.Servers;

/// <summary>Everyone who may log in.</summary>
public sealed class Accounts
{
    private const int LongestName = 20, LongestPassword = 30;

    private readonly Database database;
    private readonly int hashRounds;

    internal Accounts(Database database, int hashRounds) => (this.database, this.hashRounds) = (database, hashRounds);

    public Account? Find(string? name) => database.Query(
        "SELECT id, name, password, realm FROM accounts WHERE name = ?1",
        row => new Account(row.GetInt32(0), row.GetString(1), row[2] as string, row[3] as string),
        name).SingleOrDefault();

    public Account Register(string? name, string? password)
    {
        Refusal.Unless(name is { Length: > 0 and <= LongestName } && !name.Contains(' '), "账号不符合规范");
        Refusal.Unless(Find(name) is null, "该账号已被注册");
        return Add(name, Hash(password));
    }

    /// <summary>Returns the account if the password is its own, and else refuses.</summary>
    public Account Authenticate(string? name, string? password) =>
        Find(name) is { } account && Passwords.Match(password, account.PasswordHash) ? account : throw new Refusal("账号或密码错误");

    /// <summary>
    /// Returns the account of a store's user, made at the first login. No store vouches for the user here, so the account is
    /// bound to the secret that came with its first login, and only that secret opens it again.
    /// </summary>
    public Account OfStoreUser(string? store, string? user, string? secret, out bool isNew)
    {
        Refusal.Unless(
            !string.IsNullOrEmpty(store) && !string.IsNullOrEmpty(user) && !string.IsNullOrEmpty(secret), "商店登录信息无效");
        // Nobody can register a name with a blank in it.
        var name = $"{store} {user}";
        var known = Find(name);
        isNew = known is null;
        if (known is null)
            return Add(name, Passwords.Hash(secret, hashRounds));
        if (known.PasswordHash is null)
        {
            // An account made before its secret was kept takes the next one.
            database.Execute("UPDATE accounts SET password = ?2 WHERE id = ?1", known.Id, Passwords.Hash(secret, hashRounds));
            return Find(name)!;
        }

        Refusal.Unless(Passwords.Match(secret, known.PasswordHash), "商店登录信息无效");
        return known;
    }

    public void SetPassword(Account account, string? password) =>
        database.Execute("UPDATE accounts SET password = ?2 WHERE id = ?1", account.Id, Hash(password));

    public void SetLastRealm(Account account, Realm realm) =>
        database.Execute("UPDATE accounts SET realm = ?2 WHERE id = ?1", account.Id, realm.Uid);

    private string Hash(string? password)
    {
        Refusal.Unless(password is { Length: > 0 and <= LongestPassword }, "密码不符合规范");
        return Passwords.Hash(password, hashRounds);
    }

    private Account Add(string name, string? passwordHash)
    {
        database.Execute("INSERT INTO accounts (name, password) VALUES (?1, ?2)", name, passwordHash);
        return Find(name)!;
    }
}
