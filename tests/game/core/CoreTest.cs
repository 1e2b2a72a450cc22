using System.Diagnostics;

namespace Kestmoor.Game.Tests;

/// <summary>The page runtime, and a server that the test plays by hand.</summary>
public abstract class CoreTest : GameTest
{
    protected CoreTest()
    {
        Configure(settings => settings with { LoginEndpoint = $"127.0.0.1:{Server.Port}" });
        Screen.AddComponent<UIManager>();
        UIManager.GetUI(UIManager.UIType.Login)!.DestroyNow();
        EventManager.ClearAll();
        Owner = Stage.Root.AddChild("Service");
    }

    protected ScriptedServer Server { get; } = new();

    protected Node Owner { get; }

    public override void Dispose()
    {
        EventManager.ClearAll();
        base.Dispose();
        Server.Dispose();
    }

    protected static AccountInfo NewRole() => new()
    {
        UUID = 77,
        Name = "Ash",
        Level = 1,
        Job = 1,
        Package = new(),
        RewardData = new(),
        RoleAttribute = new(),
        CommonData = new(),
        AdTime = new(),
    };

    protected void Configure(Func<HostSettings, HostSettings> change) =>
        GameHost.Configure(change(GameHost.Settings), Credentials);

    /// <summary>Runs frames while the clock stands still, so that a slow machine sets off no heartbeat and no time-out.</summary>
    protected void Await(Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(watch.Elapsed.TotalSeconds < 20, "The awaited condition never held.");
            Stage.Tick();
            Player.Frames(0);
        }
    }

    /// <summary>Runs frames until the client has sent a request, which must be this one, and returns it.</summary>
    protected T Expect<T>(Peer peer, Enum msgId) where T : class, Serializer.ISerializable, new()
    {
        Await(() => peer.HasRequest);
        return peer.Take<T>(msgId);
    }

    protected Peer Accept(ScriptedServer server)
    {
        Await(() => server.HasCaller);
        return server.Accept();
    }

    protected int Logged(string text) => Player.Log.Count(line => line.Message.Contains(text));
}
