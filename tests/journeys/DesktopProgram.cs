using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kestmoor.Journeys.Tests;

/// <summary>One of our programs in a process of its own, with a fresh data folder.</summary>
internal sealed class DesktopProgram : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    private readonly BlockingCollection<string> unread = [];
    private readonly ConcurrentQueue<string> errors = new();
    private readonly Process process;

    /// <param name="environment">Variables to set, or with null to remove.</param>
    public DesktopProgram(string project, Dictionary<string, string?> environment, params string[] arguments)
        : this(project, null, new ScratchFolder(), environment, arguments)
    {
    }

    /// <param name="dataDir">A data folder made ready beforehand, which the program then owns.</param>
    public DesktopProgram(string project, Dictionary<string, string?> environment, ScratchFolder dataDir, params string[] arguments)
        : this(project, null, dataDir, environment, arguments)
    {
    }

    /// <param name="openFiles">The most files that the program may hold open at once, if fewer than the tests may.</param>
    private DesktopProgram(
        string project, int? openFiles, ScratchFolder dataDir, Dictionary<string, string?> environment, string[] arguments)
    {
        DataDir = dataDir;
        Dictionary<string, string?> variables = new()
        {
            ["WAYLAND_DISPLAY"] = "none",
            ["XDG_RUNTIME_DIR"] = DataDir.Path,
            // No session bus, so that a test neither reaches the user's keyring nor has one started for it.
            ["DBUS_SESSION_BUS_ADDRESS"] = $"unix:path={DataDir["bus"]}",
        };
        foreach (var (name, value) in environment)
            variables[name] = value;

        string[] all = ["--DataDir=" + DataDir.Path, .. arguments];
        process = openFiles is { } most
            ? Programs.Start(
                "sh",
                ["-c", $"ulimit -n {most} && exec dotnet \"$@\"", "sh", Path.Combine(Folders.ProgramOf(project), project + ".dll"), .. all],
                variables)
            : Programs.StartOurs(project, all, variables);
        process.StandardInput.Close();
        process.OutputDataReceived += (_, line) => unread.Add(line.Data ?? "");
        process.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public ScratchFolder DataDir { get; }

    /// <summary>Starts the game on a virtual screen, with no sound device and a locale that every machine has.</summary>
    public static DesktopProgram OnScreen(VirtualScreen screen) => new("Kestmoor", new()
    {
        ["DISPLAY"] = screen.Display,
        ["SDL_AUDIO_DRIVER"] = "dummy",
        ["LC_ALL"] = "C.UTF-8",
    });

    /// <summary>Starts the program with a limit of open files lower than this process's own.</summary>
    public static DesktopProgram WithOpenFiles(
        int most, string project, Dictionary<string, string?> environment, params string[] arguments) =>
        new(project, most, new ScratchFolder(), environment, arguments);

    public string Errors => string.Join('\n', errors).Trim();

    /// <summary>Reads the output up to a line that contains the text.</summary>
    public void Prints(string text)
    {
        var passed = new List<string>();
        while (unread.TryTake(out var line, patience))
        {
            if (line.Contains(text))
                return;
            passed.Add(line);
        }

        Assert.Fail($"Expected \"{text}\", but the program printed:\n{string.Join('\n', passed)}\n{Errors}");
    }

    /// <summary>Sends the process a signal by its name, such as "HUP".</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, $"{process.Id}"]);
        kill.WaitForExit();
    }

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(patience), "The program did not end.");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        DataDir.Dispose();
    }
}
