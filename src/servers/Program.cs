/*
 * Runs the local servers from a console until SIGINT or SIGTERM. The command line fills a
 * ServerOptions, the servers open with it, and an update server joins them if PackageFolder is
 * set. Run then pumps on this thread until a signal cancels its token. The exit code is 0 after
 * such a stop and 1 after a failure that the last catch lists.
 */
using System.Net;
using System.Runtime.InteropServices;
using Kestmoor.Servers;
using Microsoft.Extensions.Configuration;

const string Usage = """
    Usage: Kestmoor.Servers --DataDir=folder [--Key=value ...]

      DataDir                           The folder of the saves.
      LoginPort, LogicPort, ChatPort    Default: those of the last run, or any that are free.
      CipherKey, CipherIv               Eight ASCII characters each, the same as the client's.
      GiftCode                          Default: TOUR. Empty for none.
      PackageFolder, UpdatePort         A packed folder to serve as updates, and the port for that.
    """;

try
{
    var settings = new ConfigurationBuilder().AddCommandLine(args).Build();
    if (settings["DataDir"] is not { Length: > 0 } dataDir)
    {
        Console.Error.WriteLine(Usage);
        // Without a folder nothing is opened; a lone --help counts as success.
        return args is ["--help"] ? 0 : 2;
    }

    var options = new ServerOptions(dataDir) { Log = Console.Error.WriteLine };
    settings.Bind(options);
    using var servers = new LocalServers(options);
    foreach (var notice in servers.World.Notices)
        Console.Error.WriteLine(notice.Text);
    using var updates = settings["PackageFolder"] is { } folder
        ? new UpdateServer(folder, settings.GetValue<int>("UpdatePort"))
        : null;
    Console.WriteLine($"Start the game with --LoginEndpoint={servers.LoginEndpoint}"
        + (updates is null ? "" : $" --UpdateEndpoint={updates.Endpoint}"));

    // Disposal runs in reverse order, so the signal registrations go before the source that they
    // cancel, and the servers, which save, go last.
    using var stop = new CancellationTokenSource();
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    servers.Run(stop.Token);
    return 0;

    void Stop(PosixSignalContext signal)
    {
        // Keeps the signal from ending the process at once, so that Run can return and the servers
        // be disposed.
        signal.Cancel = true;
        stop.Cancel();
    }
}
catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or HttpListenerException
    or ArgumentException or FormatException or InvalidOperationException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
