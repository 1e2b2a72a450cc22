using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kestmoor.Journeys.Tests;

/// <summary>
/// A session bus of its own, on which a keyring daemon can be started and stopped, with all their files in a scratch folder.
/// Nothing is started on demand: the bus offers only what is started here.
/// </summary>
internal sealed partial class PrivateKeyring : IDisposable
{
    private const string SecretsName = "org.freedesktop.secrets";
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    private readonly ScratchFolder folder = new();
    private readonly ConcurrentQueue<string> errors = new();
    private readonly Process bus;
    private Process? daemon;

    public PrivateKeyring()
    {
        var config = folder.Write("bus.conf", $"""
            <busconfig>
              <type>session</type>
              <listen>unix:dir={folder.Path}</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow send_destination="*" eavesdrop="true"/>
                <allow eavesdrop="true"/>
                <allow own="*"/>
              </policy>
            </busconfig>
            """);
        // The daemon keeps its sockets only in a folder that is the user's alone.
        var runtime = Directory.CreateDirectory(folder["run"]);
        if (!OperatingSystem.IsWindows())
            runtime.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        Environment = new()
        {
            ["HOME"] = folder["home"],
            ["XDG_DATA_HOME"] = folder["home/data"],
            ["XDG_CONFIG_HOME"] = folder["home/config"],
            ["XDG_CACHE_HOME"] = folder["home/cache"],
            ["XDG_RUNTIME_DIR"] = runtime.FullName,
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
        };

        bus = Start("dbus-daemon", $"--config-file={config}", "--nofork", "--print-address=1");
        Collect(bus);
        var address = bus.StandardOutput.ReadLine();
        if (string.IsNullOrEmpty(address))
            Assert.Fail($"The session bus did not start: {Errors}");
        Environment["DBUS_SESSION_BUS_ADDRESS"] = address;
    }

    /// <summary>What a program needs to find this bus, and nothing of the user's own session.</summary>
    public Dictionary<string, string?> Environment { get; }

    /// <summary>Where the keyring daemon keeps its files.</summary>
    public string Home => folder["home"];

    /// <summary>
    /// Starts the daemon. With a password it unlocks the login keyring, which it makes the first time; without one the keyring
    /// stays locked. Returns once the daemon answers on the bus.
    /// </summary>
    public void StartDaemon(string? password)
    {
        Assert.Null(daemon);
        string[] unlock = password is null ? [] : ["--unlock"];
        daemon = Start("gnome-keyring-daemon", ["--foreground", "--components=secrets", .. unlock]);
        Collect(daemon);
        daemon.StandardInput.Write(password ?? "");
        daemon.StandardInput.Close();
        for (var waited = Stopwatch.StartNew(); !Serves(); Thread.Sleep(50))
        {
            if (daemon.HasExited || waited.Elapsed > patience)
                Assert.Fail($"The keyring daemon did not take its name on the bus: {Errors}");
        }
    }

    public void StopDaemon()
    {
        if (daemon is null)
            return;
        Stop(daemon);
        daemon = null;
    }

    public void Dispose()
    {
        StopDaemon();
        Stop(bus);
        folder.Dispose();
    }

    private string Errors => string.Join('\n', errors);

    /// <summary>Keeps what a program that runs on prints as errors, so that it never waits for a full pipe.</summary>
    private void Collect(Process process)
    {
        process.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
        process.BeginErrorReadLine();
    }

    /// <summary>Whether a program on the bus owns the name of the secret service.</summary>
    private bool Serves()
    {
        using var ask = Start("dbus-send", "--session", "--print-reply", "--dest=org.freedesktop.DBus", "/org/freedesktop/DBus",
            "org.freedesktop.DBus.NameHasOwner", $"string:{SecretsName}");
        ask.StandardInput.Close();
        var reply = ask.StandardOutput.ReadToEnd();
        ask.WaitForExit();
        return reply.Contains("boolean true");
    }

    private Process Start(string program, params string[] arguments)
    {
        try
        {
            return Programs.Start(program, arguments, Environment);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException(
                $"{program} is missing: install the packages dbus-daemon, dbus-bin, gnome-keyring and libsecret-1-0.");
        }
    }

    private static void Stop(Process process)
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}

/// <summary>
/// A test of what exists on Linux alone, such as the Linux desktop's own store, the Secret Service, which it drives through
/// a daemon it starts, stops and locks. What a refusing store means to the player on every system is tested apart, against
/// a store that refuses on cue.
/// </summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    /// <param name="linuxOnly">What the test holds to that other systems do not have, said on them in place of a result.</param>
    public LinuxFactAttribute(string linuxOnly)
    {
        if (!OperatingSystem.IsLinux())
            Skip = $"It holds to what Linux alone has: {linuxOnly}";
    }
}
