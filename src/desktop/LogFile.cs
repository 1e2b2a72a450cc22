using System.Globalization;

namespace Kestmoor.Desktop;

/// <summary>
/// Writes the engine's log to "kestmoor.log". At each start, and whenever it grows large, the file becomes "kestmoor.old.log",
/// so a game that runs for weeks cannot fill the disk. The log of a start that failed before the game showed is written over
/// instead, so that failed starts in a row never rotate away the last log of a session.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private const long LargestSize = 4 << 20;

    /// <summary>Part of the line that the frame loop logs once the first scene is on the screen: the game has started.</summary>
    public const string SceneShown = " is on the screen, ";

    // The first scene shows within the first lines of a session, so no more of a large log is read for it.
    private const int SessionHead = 64 << 10;

    private readonly Lock gate = new();
    private readonly string folder;
    private StreamWriter? writer;

    private LogFile(string folder)
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
        StartFile(keepLast: HoldsSession(Path.Combine(folder, FileName)));
        EngineLog.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += WriteCrash;
    }

    /// <summary>
    /// Formats a line's time once on the calling thread, which pays what the process's first line would: reading the system's
    /// time zone and readying the formatting. A program can call it on another thread before it opens the log.
    /// </summary>
    public static void Prepare() => _ = TimeOf(DateTimeOffset.Now);

    public static LogFile Open(string folder)
    {
        try
        {
            return new LogFile(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"DataDir {folder} cannot be written to. Choose another with --DataDir=. ({exception.Message})");
        }
    }

    public void Dispose()
    {
        EngineLog.Written -= Write;
        AppDomain.CurrentDomain.UnhandledException -= WriteCrash;
        lock (gate)
            Close();
    }

    private void WriteCrash(object? sender, UnhandledExceptionEventArgs crash) =>
        Write(LogLevel.Fault, $"{crash.ExceptionObject}");

    private void Write(LogLevel level, string message)
    {
        // Formatted without interpolating the time and the level, whose generic formatting the runtime would compile for
        // the start's first line, on the main thread.
        var line = string.Concat(TimeOf(DateTimeOffset.Now), " ", NameOf(level), " ", message);
        lock (gate)
        {
            try
            {
                if (writer?.BaseStream.Position > LargestSize)
                    StartFile(keepLast: true);
                writer?.WriteLine(line);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop the game, and there is nowhere left to say so.
            }
        }
    }

    private static string TimeOf(DateTimeOffset now) => now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    // Each level's name, padded to the longest.
    private static string NameOf(LogLevel level) => level switch
    {
        LogLevel.Info => "Info   ",
        LogLevel.Warning => "Warning",
        LogLevel.Error => "Error  ",
        LogLevel.Fault => "Fault  ",
        _ => level.ToString().PadRight(7),
    };

    private const string FileName = "kestmoor.log";

    private static bool HoldsSession(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var head = new byte[(int)Math.Min(file.Length, SessionHead)];
            file.ReadExactly(head);
            return System.Text.Encoding.UTF8.GetString(head).Contains(SceneShown, StringComparison.Ordinal);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void StartFile(bool keepLast)
    {
        Close();
        var path = Path.Combine(folder, FileName);
        if (keepLast && File.Exists(path))
            File.Move(path, Path.Combine(folder, "kestmoor.old.log"), overwrite: true);
        writer = new StreamWriter(
            new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0))
        { AutoFlush = true };
    }

    private void Close()
    {
        writer?.Dispose();
        writer = null;
    }
}
