using System.Globalization;

namespace Kestmoor.Driver;

/// <summary>
/// A player who taps, drags, scrolls and types at random, on a fixed seed. Most taps go to something that can be pressed, so
/// that pages open; the rest land anywhere. Every step goes in where the window's input would, and a fault that the game
/// logs fails the journey at once.
/// </summary>
public sealed class Monkey(Journey journey, int seed)
{
    private static readonly string[] typings = ["1", "0", "-5", "99999999999", "阿灯", "测试", "a b", "<color=red>x</color>", "   ", "\t"];
    // Every so many events, the screen drawn by changes is held to the one drawn whole.
    private const int CheckEvery = 25;

    private static readonly Key[] keys = [Key.Enter, Key.Tab, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.SelectAll, Key.Paste];

    private readonly Random random = new(seed);

    /// <summary>Called after each event, with its number; it may put the game back on its feet, such as after a quit.</summary>
    public Action<int>? AfterEach { get; init; }

    /// <summary>The last events, newest last, to say where a failure came from.</summary>
    public Queue<string> Recent { get; } = new();

    /// <summary>The paths of the nodes that taps have pressed.</summary>
    public HashSet<string> Pressed { get; } = [];

    /// <summary>Plays so many events.</summary>
    public void Play(int events)
    {
        for (var number = 0; number < events; number++)
        {
            var done = Act();
            if (journey.Stage.Pointer.LastPressed is { } pressed)
                Pressed.Add(pressed.Path);
            Recent.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{number}: {done}"));
            if (Recent.Count > 20)
                Recent.Dequeue();
            AfterEach?.Invoke(number);
            if (number % CheckEvery == CheckEvery - 1)
                journey.CheckDrawnByChanges();
        }
    }

    private string Act()
    {
        var roll = random.Next(100);
        switch (roll)
        {
            case < 55:
                var target = PressableTarget();
                journey.Tap(target ?? AnyPoint());
                return $"tap {target} on {journey.Stage.Pointer.LastPressed?.Path}";
            case < 65:
                var point = AnyPoint();
                journey.Tap(point);
                return $"tap {point} on {journey.Stage.Pointer.LastPressed?.Path}";
            case < 74:
                var (from, to) = (PressableTarget() ?? AnyPoint(), AnyPoint());
                journey.Drag(from, to);
                return $"drag {from} to {to}";
            case < 80:
                var notches = random.Next(-4, 5);
                journey.Hover(AnyPoint()).Stage.Pointer.Scroll(new Vector2(0, -notches));
                journey.Frames();
                return $"wheel {notches}";
            case < 86:
                journey.Press(Key.Escape);
                return "escape";
            case < 91:
                var key = keys[random.Next(keys.Length)];
                journey.Press(key);
                return $"key {key}";
            case < 95:
                var text = typings[random.Next(typings.Length)];
                journey.Type(text);
                return $"type {text}";
            default:
                var seconds = random.NextDouble() * 3;
                journey.Wait(seconds);
                return string.Create(CultureInfo.InvariantCulture, $"wait {seconds:0.00}s");
        }
    }

    private Vector2 AnyPoint()
    {
        var screen = Stage.Screen;
        return new Vector2(screen.Min.X + random.NextSingle() * screen.Size.X, screen.Min.Y + random.NextSingle() * screen.Size.Y);
    }

    /// <summary>A point inside something drawn that a press would reach and that answers it, or null when there is none.</summary>
    private Vector2? PressableTarget()
    {
        var stage = journey.Stage;
        var entries = stage.DrawList.Entries.ToArray();
        var pressable = new List<Vector2>();
        foreach (var (graphic, matrix, clip, _) in entries)
        {
            if (!graphic.Hittable || !IsPressable(graphic.Node))
                continue;
            var bounds = graphic.Bounds.Transform(matrix).Intersect(clip);
            if (bounds.Size.X <= 0 || bounds.Size.Y <= 0)
                continue;
            var center = bounds.Center;
            if (stage.DrawList.HitTest(center)?.Node is { } hit && IsPressable(hit))
                pressable.Add(center);
        }

        return pressable.Count == 0 ? null : pressable[random.Next(pressable.Count)];
    }

    private static bool IsPressable(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Button>() is not null || at.Get<Toggle>() is not null || at.Get<InputField>() is not null)
                return true;
        }

        return false;
    }
}
