using System.Globalization;
using System.Net;
using LoginSer;

namespace Kestmoor.Bots;

/// <summary>A player without a screen, who speaks the protocol to the local servers.</summary>
public sealed class Bot : IDisposable
{
    /// <summary>The password of every bot. Its account is named as its role is.</summary>
    public const string Password = "secret";

    /// <summary>Logs in to a role that exists, as far as the loading screen.</summary>
    public Bot(LocalServers servers, string account, string password = Password)
    {
        using var login = new Line(servers, servers.Login.Endpoint);
        var realms = login.Ask<ResLoginToSer>(new ReqLoginToSer { Account = account, Pwd = password }).ServerList;
        var choice = login.Ask<ResChooseGameSer>(new ReqChooseGameSer { ChooseUid = realms.Single(realm => realm.Last).Uid });

        Logic = new Line(servers, new IPEndPoint(IPAddress.Parse(choice.Addr!), choice.Port));
        Info = Logic.Ask<ResLogin>(new ReqLogin { Token = choice.Token }).Info!;
        Player = servers.World.Players.Find(Info.UUID)!;
        Chat = new Line(servers, new IPEndPoint(IPAddress.Parse(choice.ChatAddr!), choice.ChatPort));
        ChatHistory = Chat.Ask<Chat.ResAssignToServer>(
            new Chat.ReqAssignToServer { UserId = Info.UUID.ToString(CultureInfo.InvariantCulture) }).HistoryChat;
    }

    public Line Logic { get; }

    public Line Chat { get; }

    /// <summary>The role's record as it was sent at login.</summary>
    public AccountInfo Info { get; }

    /// <summary>The chat lines that were sent at login.</summary>
    public List<Chat.ResChat> ChatHistory { get; }

    /// <summary>The role as the servers have it now.</summary>
    public Player Player { get; }

    /// <summary>Makes an account and a role, and logs in. The role is on no map until <see cref="EnterGame"/>.</summary>
    public static Bot Join(LocalServers servers, string name, JobEnum job = JobEnum.Warrior, Action<Player>? prepare = null)
    {
        servers.Seed(name, Password, name, job, prepare);
        return new Bot(servers, name);
    }

    public Bot EnterGame()
    {
        Ask<ResEnterGame>(new ReqEnterGame());
        return this;
    }

    /// <inheritdoc cref="Line.Ask"/>
    public TReply Ask<TReply>(ISerializable request) where TReply : class, ISerializable, new() => Logic.Ask<TReply>(request);

    /// <inheritdoc cref="Line.Refusal"/>
    public string? Refusal(ISerializable request) => Logic.Refusal(request);

    /// <inheritdoc cref="Line.Take"/>
    public List<T> Take<T>() where T : class, ISerializable, new() => Logic.Take<T>();

    public Chat.ResChat Say(string line) => Chat.Ask<Chat.ResChat>(new Chat.ReqChat { Msg = line, Kind = 1 });

    public void Dispose()
    {
        Logic.Dispose();
        Chat.Dispose();
    }
}
