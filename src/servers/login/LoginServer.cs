/*
 * Answers the requests that come before play: the bulletin, registering, changing a password,
 * logging in and choosing a realm. A login by password or through a store ties an account to the
 * connection and returns the server list. Choosing a realm needs that tie, and yields a token
 * together with the addresses of the logic and the chat server. Requests that cannot be met end in
 * a Refusal.
 */
using LoginSer;

namespace Kestmoor.Servers;

/// <summary>Tells who a player is, and sends them on to the logic and the chat server.</summary>
internal sealed class LoginServer : Server
{
    /// <summary>
    /// Written by both kinds of login, read by Choose, and cleared by Forget when the connection
    /// goes. A second login on the same connection replaces the account.
    /// </summary>
    private readonly Dictionary<Connection, Account> loggedIn = [];
    private readonly Tokens tokens;
    private readonly Server logic, chat;

    public LoginServer(World world, Tokens tokens, Server logic, Server chat)
        : base(world, Listeners.Open(world, "login", world.Options.LoginPort))
    {
        (this.tokens, this.logic, this.chat) = (tokens, logic, chat);
        Route<ReqBulletin>((_, _) => new ResBulletin { Line = world.Bulletin });
        Route<ReqRegisterNewUser>(Register);
        Route<ReqChangePwd>(ChangePassword);
        Route<ReqLoginToSer>(LogIn);
        Route<ReqSDKLogin>(LogInByStore);
        Route<ReqChooseGameSer>(Choose);
    }

    private Accounts Accounts => World.Accounts;

    /// <summary>
    /// Tokens are kept apart from this, so one already issued outlives the connection.
    /// </summary>
    private protected override void Forget(Connection connection) => loggedIn.Remove(connection);

    private ResRegisterNewUser Register(Connection connection, ReqRegisterNewUser request)
    {
        Accounts.Register(request.Account, request.Pwd);
        return new() { Succeed = true };
    }

    private ResChangePwd ChangePassword(Connection connection, ReqChangePwd request)
    {
        // The old password is checked first, and a mismatch throws before anything is written. No
        // login is needed on this connection.
        Accounts.SetPassword(Accounts.Authenticate(request.Account, request.OldPwd), request.NewPwd);
        return new() { Succeed = true };
    }

    private ResLoginToSer LogIn(Connection connection, ReqLoginToSer request)
    {
        // Authenticate throws before the entry is written, so a refused login leaves the
        // connection as it was.
        var account = loggedIn[connection] = Accounts.Authenticate(request.Account, request.Pwd);
        return new() { AccountId = account.Id, IdChecked = true, ServerList = ServerList(account) };
    }

    private ResSDKLogin LogInByStore(Connection connection, ReqSDKLogin request)
    {
        var account = loggedIn[connection] = Accounts.OfStoreUser(request.Channel, request.Kid, request.MacKey, out var isNew);
        return new() { Account = account.Name, AccountId = account.Id, NewCreate = isNew, ServerList = ServerList(account) };
    }

    private ResChooseGameSer Choose(Connection connection, ReqChooseGameSer request)
    {
        // All three checks come before SetLastRealm, so a refused choice leaves the remembered
        // realm alone. Only Maintenance bars entry; Full and Crowded realms can be chosen.
        Refusal.Unless(loggedIn.TryGetValue(connection, out var account), "请先登录");
        var realm = FindRealm(request.ChooseUid) ?? throw new Refusal("没有这个服务器");
        Refusal.Unless(realm.State != RealmState.Maintenance, "服务器正在维护");
        Accounts.SetLastRealm(account, realm);
        // The options can replace the logic server's address and port as told to the client; the
        // chat server's are always its own.
        var logicEndpoint = World.Options.LogicEndpointShown ?? logic.Endpoint;
        return new()
        {
            Token = tokens.Issue(account, realm),
            Addr = logicEndpoint.Address.ToString(),
            Port = logicEndpoint.Port,
            ChatAddr = chat.Endpoint.Address.ToString(),
            ChatPort = chat.Endpoint.Port,
        };
    }

    private Realm? FindRealm(string? uid) => World.Options.Realms.FirstOrDefault(realm => realm.Uid == uid);

    private List<ServerInfo> ServerList(Account account)
    {
        var realms = World.Options.Realms;
        // An account that has never entered a realm has no last one, and the player chooses where to begin.
        var last = FindRealm(account.LastRealm);
        return [.. realms.Select(Describe)];

        ServerInfo Describe(Realm realm, int place)
        {
            var role = RoleIn(realm);
            // Index counts down in the order of the options: of three realms the first gets 3 and
            // the last 1. Without a role the name is null and the level 0.
            return new()
            {
                Uid = realm.Uid,
                Name = realm.Name,
                State = (int)realm.State,
                Index = realms.Count - place,
                Last = realm == last,
                RoleName = role?.Name,
                Level = role?.Level ?? 0,
            };
        }

        // A role that cannot be read is told of when it logs in, where its copy can be offered.
        AccountInfo? RoleIn(Realm realm)
        {
            try
            {
                return World.Players.Find(account, realm)?.Info;
            }
            catch (DamagedDocumentException)
            {
                // Null lists the realm as if it held no role, so one damaged document does not
                // cost the player the whole list.
                return null;
            }
        }
    }
}
