using System.Text.Json;
using Kestmoor.Servers;

namespace Kestmoor.Desktop;

/// <summary>The local servers that stand in for each endpoint that is not set. They take whichever ports are free.</summary>
internal sealed class LocalBackend : IDisposable
{
    /// <summary>The file in DataDir in which the local receiver keeps the usage records, one a line.</summary>
    public const string AnalyticsFile = "analytics.log";

    private readonly CancellationTokenSource stop = new();
    private readonly UpdateServer? updates;
    private readonly AnalyticsServer? analytics;
    private volatile Thread? world;

    public LocalBackend(HostSettings settings)
    {
        // The world opens its saves on the pool meanwhile, since it takes longest and only the login page needs it: the update
        // screen runs on the update server alone.
        var opening = settings.LoginEndpoint == "" ? Task.Run(() => OpenServers(settings)) : null;
        try
        {
            if (settings.UpdateEndpoint == "")
            {
                updates = new UpdateServer(settings.PackageFolder);
                settings = settings with { UpdateEndpoint = updates.Endpoint };
            }

            if (settings.AnalyticsEndpoint == "")
            {
                analytics = new AnalyticsServer(Path.Combine(settings.DataDir, AnalyticsFile));
                settings = settings with { AnalyticsEndpoint = analytics.Endpoint };
            }
        }
        catch
        {
            updates?.Dispose();
            opening?.ContinueWith(servers => servers.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }

        Settings = settings;
        World = opening?.ContinueWith(Serve, TaskScheduler.Default) ?? Task.FromResult(settings);
    }

    /// <summary>The settings, with the endpoints of the local update server and receiver filled in.</summary>
    public HostSettings Settings { get; }

    /// <summary>
    /// The settings with the local login server's endpoint filled in too, once the world has opened. It fails as the world's
    /// opening does.
    /// </summary>
    public Task<HostSettings> World { get; }

    /// <summary>Returns when the world has been saved.</summary>
    public void Dispose()
    {
        updates?.Dispose();
        analytics?.Dispose();
        stop.Cancel();
        World.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        world?.Join();
    }

    private static LocalServers OpenServers(HostSettings settings)
    {
        try
        {
            var servers = new LocalServers(new ServerOptions(Path.Combine(settings.DataDir, "saves"))
            {
                CipherKey = settings.CipherKey,
                CipherIv = settings.CipherIv,
                GiftCode = settings.GiftCode,
                Log = line => EngineLog.Info($"Servers: {line}"),
                LogError = line => EngineLog.Error($"Servers: {line}"),
                SavesExpected = HasLoggedIn(settings.DataDir),
            });
            // The bulletin tells the player as well, once the login page shows it.
            foreach (var notice in servers.World.Notices)
            {
                EngineLog.Warning($"Servers: {notice.Text}");
                Console.Error.WriteLine($"Kestmoor: {notice.Text}");
            }

            return servers;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The local servers cannot start: {problem.Message}");
        }
    }

    /// <summary>Whether the preferences name an account or a server chosen, which only a login leaves.</summary>
    private static bool HasLoggedIn(string dataDir)
    {
        try
        {
            using var preferences = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDir, "preferences.json")));
            return preferences.RootElement.ValueKind == JsonValueKind.Object
                && (preferences.RootElement.TryGetProperty("userAccount", out _)
                    || preferences.RootElement.TryGetProperty("lastSelectServerUid", out _));
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException or JsonException)
        {
            return false;
        }
    }

    private HostSettings Serve(Task<LocalServers> opened)
    {
        var servers = opened.GetAwaiter().GetResult();
        world = new Thread(() =>
        {
            using (servers)
                servers.Run(stop.Token);
        })
        { Name = "Local servers", IsBackground = true };
        world.Start();
        return Settings with { LoginEndpoint = servers.LoginEndpoint };
    }
}
