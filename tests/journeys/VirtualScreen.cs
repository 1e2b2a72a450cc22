using System.Diagnostics;
using SkiaSharp;

namespace Kestmoor.Journeys.Tests;

/// <summary>An X server without a monitor, and a real mouse and keyboard for the game's window on it.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly int Width, Height;

    // Half the size, in design units, of the patch that a look averages, and how far the window's may differ from the twin's.
    private static readonly Vector2 LookSize = new(24, 12);
    private const int LookTolerance = 24;

    private readonly ScratchFolder folder = new();
    private readonly Process server;

    /// <summary>Starts a screen of so many pixels; the default holds the window at its full size.</summary>
    public VirtualScreen(int width = 1280, int height = 1000)
    {
        (Width, Height) = (width, height);
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.Path, "-nocursor", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Display = ":" + server.StandardOutput.ReadLine();
    }

    public string Display { get; }

    /// <summary>The size of the game's window.</summary>
    public Viewport Viewport => new(Geometry("WIDTH"), Geometry("HEIGHT"));

    private string Window => field ??= Xdotool("search", "--sync", "--onlyvisible", "--name", "Kestmoor");

    /// <summary>Runs a command such as "windowfocus" on the game's window.</summary>
    public void OnWindow(string command, params object[] arguments) => Xdotool([command, "--sync", Window, .. arguments]);

    public void MoveTo(Vector2 point)
    {
        var pixel = Viewport.ToPixel(point);
        Xdotool("mousemove", "--window", Window, (int)pixel.X, (int)pixel.Y);
    }

    public void Click(Vector2 point)
    {
        MoveTo(point);
        Xdotool("click", 1);
    }

    public string Xdotool(params object[] arguments)
    {
        var start = new ProcessStartInfo("timeout", ["60", "xdotool", .. arguments.Select(argument => $"{argument}")])
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Display, ["LC_ALL"] = "C.UTF-8" },
        };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed.");
        return output.Trim();
    }

    /// <summary>Returns what the window shows, from the file in which the server keeps its pixels.</summary>
    public SKBitmap Capture()
    {
        var file = File.ReadAllBytes(folder["Xvfb_screen0"]);
        var pixels = file.AsSpan(file.Length - Width * Height * 4);
        var (left, top, size) = (Geometry("X"), Geometry("Y"), Viewport);
        var picture = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        for (var y = 0; y < size.Height; y++)
            pixels.Slice(((top + y) * Width + left) * 4, size.Width * 4).CopyTo(picture.GetPixelSpan()[(y * picture.RowBytes)..]);
        return picture;
    }

    /// <summary>The mean colour of a picture of the whole screen around a point, as a button's face shows at any size.</summary>
    public static SKColor Look(SKBitmap picture, Vector2 point)
    {
        var viewport = new Viewport(picture.Width, picture.Height);
        var (red, green, blue, count) = (0, 0, 0, 0);
        for (var x = -LookSize.X; x <= LookSize.X; x += 4)
        {
            for (var y = -LookSize.Y; y <= LookSize.Y; y += 4)
            {
                var pixel = viewport.ToPixel(point + new Vector2(x, y));
                var colour = picture.GetPixel(Math.Clamp((int)pixel.X, 0, picture.Width - 1), Math.Clamp((int)pixel.Y, 0, picture.Height - 1));
                (red, green, blue, count) = (red + colour.Red, green + colour.Green, blue + colour.Blue, count + 1);
            }
        }

        return new SKColor((byte)(red / count), (byte)(green / count), (byte)(blue / count));
    }

    /// <summary>Waits until the window looks around a point as it should, and tells whether it did within so long.</summary>
    public bool Shows(SKColor look, Vector2 point, TimeSpan patience)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < patience; Thread.Sleep(100))
        {
            using var picture = Capture();
            if (LooksLike(picture, look, point))
                return true;
        }

        return false;
    }

    /// <summary>Whether a picture of the whole screen looks around a point as it should.</summary>
    public static bool LooksLike(SKBitmap picture, SKColor look, Vector2 point)
    {
        var shown = Look(picture, point);
        return Math.Max(Math.Abs(shown.Red - look.Red), Math.Max(Math.Abs(shown.Green - look.Green), Math.Abs(shown.Blue - look.Blue)))
            <= LookTolerance;
    }

    public void Dispose()
    {
        Stop();
        server.Dispose();
        folder.Dispose();
    }

    /// <summary>Ends the X server, as a lost display would, under the windows that it shows.</summary>
    public void Stop()
    {
        if (server.HasExited)
            return;
        // Unlike a kill, this signal lets the server remove its lock and its socket.
        Process.Start("sh", ["-c", $"kill {server.Id}"]).Dispose();
        server.WaitForExit();
    }

    private int Geometry(string name) => Values.Integer(
        Xdotool("getwindowgeometry", "--shell", Window).Split('\n').Select(line => line.Split('='))
            .Single(pair => pair[0] == name)[1]);
}
