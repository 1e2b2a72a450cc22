using System.Globalization;

namespace Kestmoor.Driver;

/// <summary>
/// A player who taps, drags, scrolls and types at random, on a fixed seed. Most taps go to something that can be pressed, so
/// that pages open; the rest land anywhere. Drags and wheels go mostly to lists, and a list just turned is more often than not
/// refilled next, by a tab or a button on its page; the journey's happenings come in between, also halfway through a drag.
/// Every event is one step, so the journey's checks run after each, and goes in where the window's input would. Each event is
/// kept as it was played, in <see cref="Played"/>, so that a run plays again exactly by <see cref="Replay"/>.
/// </summary>
public sealed class Monkey(Journey journey, int seed)
{
    private static readonly string[] typings = ["1", "0", "-5", "99999999999", "阿灯", "测试", "a b", "<color=red>x</color>", "   ", "\t"];
    // Every so many events, the screen drawn by changes is held to the one drawn whole.
    private const int CheckEvery = 50;
    // The longest wait, in frames of 20 ms.
    private const int LongestWait = 150;

    private static readonly Key[] keys = [Key.Enter, Key.Tab, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.SelectAll, Key.Paste];

    private readonly Random random = new(seed);
    private readonly Dictionary<string, Happening> happenings = [];

    /// <summary>Called after each event, with its number; it may put the game back on its feet, such as after a quit.</summary>
    public Action<int>? AfterEach { get; init; }

    /// <summary>What may befall the game between the player's events.</summary>
    public IReadOnlyList<Happening> Happenings
    {
        get => [.. happenings.Values];
        init
        {
            foreach (var happening in value)
            {
                if (MonkeyEvent.OwnKinds.Contains(happening.Name) || happening.Name.Contains(' ', StringComparison.Ordinal))
                    throw new ArgumentException($"A happening may not be named \"{happening.Name}\".", nameof(value));
                happenings.Add(happening.Name, happening);
            }
        }
    }

    /// <summary>Every event so far, in the order played; the last is the one that failed, if one did.</summary>
    public List<MonkeyEvent> Played { get; } = [];

    /// <summary>The last events, newest last, to say where a failure came from.</summary>
    public IEnumerable<string> Recent =>
        Played.Select((played, number) => string.Create(CultureInfo.InvariantCulture, $"{number}: {played}")).TakeLast(20);

    /// <summary>Plays so many events, each chosen by what the screen shows.</summary>
    public void Play(int events)
    {
        for (var number = 0; number < events; number++)
            Play(Next(Played.Count > 0 && Played[^1].Scrolls));
    }

    /// <summary>Plays recorded events again, in their order.</summary>
    public void Replay(IEnumerable<MonkeyEvent> events)
    {
        foreach (var recorded in events)
            Play(recorded);
    }

    private void Play(MonkeyEvent next)
    {
        var number = Played.Count;
        Played.Add(next);
        next.Play(journey, happenings);
        AfterEach?.Invoke(number);
        if (number % CheckEvery == CheckEvery - 1)
            journey.CheckDrawnByChanges();
    }

    private MonkeyEvent Next(bool scrolled)
    {
        var pressable = Pressable();
        // A list just turned is refilled: by a tab, a sort or a put-in, or at times by a push that redraws it.
        if (scrolled && random.Next(3) > 0)
        {
            if (happenings.Count > 0 && (pressable.Count == 0 || random.Next(5) == 0))
                return Happen(random.Next(happenings.Values.Sum(happening => happening.Weight)));
            if (pressable.Count > 0)
            {
                var tabs = pressable.FindAll(target => target.Node.GetAbove<Toggle>() is not null);
                var from = tabs.Count > 0 && random.Next(2) == 0 ? tabs : pressable;
                return MonkeyEvent.Tapping(from[random.Next(from.Count)].Point);
            }
        }

        // The player's own events weigh 100 in all, below the happenings'.
        var roll = random.Next(100 + happenings.Values.Sum(happening => happening.Weight));
        if (roll >= 100)
            return Happen(roll - 100);
        switch (roll)
        {
            case < 44:
                return MonkeyEvent.Tapping(pressable.Count > 0 ? pressable[random.Next(pressable.Count)].Point : AnyPoint());
            case < 50:
                return MonkeyEvent.Tapping(AnyPoint());
            case < 60:
                return Drag(pressable);
            case < 70:
                // Mostly down, far at times, so that lists reach their ends.
                return MonkeyEvent.Wheeling(InList() ?? AnyPoint(), random.Next(-3, 9));
            case < 76:
                return MonkeyEvent.Pressing(Key.Escape);
            case < 81:
                return MonkeyEvent.Pressing(keys[random.Next(keys.Length)]);
            case < 86:
                return MonkeyEvent.Typing(typings[random.Next(typings.Length)]);
            default:
                // Mostly a moment, at times long enough for a wait mask, a fight's turn or a timer to run out.
                return MonkeyEvent.Waiting(random.Next(4) == 0 ? random.Next(1, LongestWait + 1) : random.Next(1, 16));
        }
    }

    /// <summary>The happening in whose share of the weights a draw below their sum falls.</summary>
    private MonkeyEvent Happen(int draw)
    {
        foreach (var happening in happenings.Values)
        {
            if ((draw -= happening.Weight) < 0)
                return MonkeyEvent.Happening(happening.Name, random.Next(happening.Arguments));
        }

        throw new ArgumentOutOfRangeException(nameof(draw), "The draw lies beyond the happenings' weights.");
    }

    /// <summary>A drag along a list, or from something pressable to anywhere; at times something happens halfway.</summary>
    private MonkeyEvent Drag(List<(Node Node, Vector2 Point)> pressable)
    {
        Vector2 from, to;
        if (random.Next(3) > 0 && InList() is { } inList)
        {
            from = inList;
            var along = (random.NextSingle() - 0.5f) * 1200;
            to = Vector2.Clamp(from + new Vector2(0, along), Stage.Screen.Min, Stage.Screen.Max);
        }
        else
        {
            from = pressable.Count > 0 ? pressable[random.Next(pressable.Count)].Point : AnyPoint();
            to = AnyPoint();
        }

        if (happenings.Count == 0 || random.Next(4) > 0)
            return MonkeyEvent.Dragging(from, to);
        var during = happenings.Values.ElementAt(random.Next(happenings.Count));
        return MonkeyEvent.Dragging(from, to, during.Name, random.Next(during.Arguments));
    }

    private Vector2 AnyPoint()
    {
        var screen = Stage.Screen;
        return new Vector2(MathF.Round(screen.Min.X + random.NextSingle() * screen.Size.X),
            MathF.Round(screen.Min.Y + random.NextSingle() * screen.Size.Y));
    }

    /// <summary>The middle of something drawn inside a list, which a press would reach, or null when no list shows.</summary>
    private Vector2? InList()
    {
        var stage = journey.Stage;
        var inLists = new List<Vector2>();
        foreach (var (graphic, matrix, clip, _) in stage.DrawList.Entries.ToArray())
        {
            if (!graphic.Hittable || graphic.Node.GetAbove<ScrollView>() is null)
                continue;
            var bounds = graphic.Bounds.Transform(matrix).Intersect(clip);
            if (bounds.Size.X > 0 && bounds.Size.Y > 0 && stage.DrawList.HitTest(bounds.Center)?.Node.GetAbove<ScrollView>() is not null)
                inLists.Add(bounds.Center);
        }

        return inLists.Count == 0 ? null : inLists[random.Next(inLists.Count)];
    }

    /// <summary>The points inside something drawn that a press would reach and that answers it, with what answers.</summary>
    private List<(Node Node, Vector2 Point)> Pressable()
    {
        var stage = journey.Stage;
        var pressable = new List<(Node, Vector2)>();
        foreach (var (graphic, matrix, clip, _) in stage.DrawList.Entries.ToArray())
        {
            if (!graphic.Hittable || !IsPressable(graphic.Node))
                continue;
            var bounds = graphic.Bounds.Transform(matrix).Intersect(clip);
            if (bounds.Size.X <= 0 || bounds.Size.Y <= 0)
                continue;
            var center = bounds.Center;
            if (stage.DrawList.HitTest(center)?.Node is { } hit && IsPressable(hit))
                pressable.Add((hit, center));
        }

        return pressable;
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
