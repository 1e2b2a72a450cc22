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
    private readonly Thread? world;

    public LocalBackend(HostSettings settings)
    {
        // The update server is ready long before the world has opened its saves, so it starts meanwhile.
        var folder = settings.PackageFolder;
        var opening = settings.UpdateEndpoint == "" ? Task.Run(() => new UpdateServer(folder)) : null;
        if (settings.LoginEndpoint == "")
        {
            LocalServers servers;
            try
            {
                servers = OpenServers(settings);
            }
            catch
            {
                opening?.ContinueWith(update => update.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
                throw;
            }

            settings = settings with { LoginEndpoint = servers.LoginEndpoint };
            world = new Thread(() => Serve(servers)) { Name = "Local servers", IsBackground = true };
            world.Start();
        }

        if (opening is not null)
        {
            updates = opening.GetAwaiter().GetResult();
            settings = settings with { UpdateEndpoint = updates.Endpoint };
        }

        if (settings.AnalyticsEndpoint == "")
        {
            analytics = new AnalyticsServer(Path.Combine(settings.DataDir, AnalyticsFile));
            settings = settings with { AnalyticsEndpoint = analytics.Endpoint };
        }

        Settings = settings;
    }


    /// <summary>The settings, with the local servers' endpoints filled in.</summary>
    public HostSettings Settings { get; }

    /// <summary>Returns when the world has been saved.</summary>
    public void Dispose()
    {
        updates?.Dispose();
        analytics?.Dispose();
        stop.Cancel();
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

    private void Serve(LocalServers servers)
    {
        using (servers)
            servers.Run(stop.Token);
    }
}
