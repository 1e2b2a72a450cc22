using System.Buffers.Binary;
using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;
using Kestmoor.Driver;
using Kestmoor.Engine;
using Kestmoor.Journeys.Tests;
using SkiaSharp;

namespace Kestmoor.Benchmarks;

/// <summary>One of our windowed programs in a process of its own, on the display that the bench was given.</summary>
internal sealed partial class WindowProgram : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    // A folder of the bench's own, private to its user as a runtime folder must be.
    private static readonly Lazy<string> runtimeFolder = new(() =>
        Directory.CreateTempSubdirectory("kestmoor-runtime-").FullName);

    private readonly Process process;
    private readonly string title;
    private readonly string? log;

    private WindowProgram(string project, string title, string? log, params string[] arguments)
    {
        this.title = title;
        this.log = log;
        var program = Path.Combine(Folders.ProgramOf(project), project + ".dll");
        var start = new ProcessStartInfo("dotnet", [program, .. arguments]) { RedirectStandardOutput = true };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["LC_ALL"] = "C.UTF-8";

        // Without a runtime folder the window's library complains on every start, which would clutter the figures.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            start.Environment["XDG_RUNTIME_DIR"] = runtimeFolder.Value;
        process = Process.Start(start)!;
    }

    /// <summary>The game with its local servers, on a data folder that outlives it.</summary>
    public static WindowProgram Game(string dataDir)
    {
        // Until the game sets the last start's log aside, that log would be read as this start's.
        var log = Path.Combine(dataDir, "kestmoor.log");
        File.Delete(log);
        return new("Kestmoor", "Kestmoor", log, "--DataDir=" + dataDir);
    }

    /// <summary>A window of the same library and size that draws nothing but a clear.</summary>
    public static WindowProgram Bare(Viewport size) =>
        new("Kestmoor.BareWindow", "Bare window", log: null, $"{size.Width}", $"{size.Height}");

    /// <summary>The bytes of memory that the process holds now.</summary>
    public long Memory
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    /// <summary>What the memory that the process holds now is made of.</summary>
    public ResidentParts.Mappings Parts => ResidentParts.Of(process.Id);

    /// <summary>The processor time that the process has used so far, on all its threads.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>Waits so long, and returns the share of one core that the process used meanwhile.</summary>
    public double ProcessorShare(TimeSpan span)
    {
        var before = ProcessorTime;
        Thread.Sleep(span);
        return (ProcessorTime - before) / span;
    }

    public Viewport Size
    {
        get
        {
            var shell = Xdotool("getwindowgeometry", "--shell", Window).Split('\n').Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => pair.Length > 1 ? pair[1] : "");
            return new Viewport(int.Parse(shell["WIDTH"]), int.Parse(shell["HEIGHT"]));
        }
    }

    private string Window => field ??= Xdotool("search", "--sync", "--onlyvisible", "--name", title).Split('\n')[0];

    /// <summary>Reads the first line of the output, which the bare window gives after its first frame.</summary>
    public string FirstLine() =>
        process.StandardOutput.ReadLineAsync().WaitAsync(patience).Result ?? throw Failed("printed nothing");

    /// <summary>Waits until the game's log has a line that matches, and returns the match.</summary>
    public Match Logged(Regex line)
    {
        var log = this.log ?? throw Failed("keeps no log");
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < patience; Thread.Sleep(20))
        {
            using var reader = new StreamReader(new FileStream(log, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite));
            if (line.Match(reader.ReadToEnd()) is { Success: true } match)
                return match;
            if (process.HasExited)
                break;
        }

        throw Failed($"never logged \"{line}\"");
    }

    /// <summary>Waits until the window looks around a point as it should, as a player waits to see a button.</summary>
    public void Shows(SKColor look, Vector2 point)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < patience; Thread.Sleep(100))
        {
            using var picture = Capture();
            if (VirtualScreen.LooksLike(picture, look, point))
                return;
            if (process.HasExited)
                break;
        }

        throw Failed($"never showed what belongs at {point}");
    }

    /// <summary>What the window shows, read from the display as an X window dump.</summary>
    private SKBitmap Capture()
    {
        var start = new ProcessStartInfo("timeout", ["60", "xwd", "-silent", "-id", Window]) { RedirectStandardOutput = true };
        using var tool = Process.Start(start)!;
        using var dump = new MemoryStream();
        tool.StandardOutput.BaseStream.CopyTo(dump);
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new InvalidOperationException("xwd failed.");

        // The header is big-endian words: its size, then the picture's size at 16 and 20, its bytes a line at 48, its
        // colour count at 76; the colours, 12 bytes each, lie between it and the pixels, four bytes each on a true-colour
        // display, in the order the header names at 28.
        var bytes = dump.ToArray();
        int Word(int at) => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
        var (width, height, line) = (Word(16), Word(20), Word(48));
        if (Word(44) != 32)
            throw new InvalidOperationException("The display does not keep four bytes a pixel.");
        var pixels = bytes.AsSpan(Word(0) + Word(76) * 12);
        var picture = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var into = picture.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            var row = into.Slice(y * picture.RowBytes, width * 4);
            pixels.Slice(y * line, width * 4).CopyTo(row);
            if (Word(28) != 0)
            {
                for (var x = 0; x < row.Length; x += 4)
                    row.Slice(x, 4).Reverse();
            }
        }

        return picture;
    }

    public void Click(Vector2 point)
    {
        var pixel = Size.ToPixel(point);
        Xdotool("mousemove", "--window", Window, (int)pixel.X, (int)pixel.Y);
        Xdotool("click", 1);
    }

    /// <summary>Takes the window off the screen, as minimising does where there is no window manager.</summary>
    public void Hide() => Xdotool("windowunmap", "--sync", Window);

    /// <summary>Asks the program to quit in order, and waits until it has.</summary>
    public void Quit()
    {
        Process.Start("kill", ["-TERM", $"{process.Id}"])!.WaitForExit();
        if (!process.WaitForExit(patience))
            throw Failed($"did not quit in {patience.TotalSeconds} s");
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static string Xdotool(params object[] arguments)
    {
        var start = new ProcessStartInfo("timeout", ["60", "xdotool", .. arguments.Select(argument => $"{argument}")])
        {
            RedirectStandardOutput = true,
        };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output.Trim() : throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed.");
    }

    private InvalidOperationException Failed(string what) => new($"{title} {what}.");
}
