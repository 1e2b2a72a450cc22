using System.Globalization;
using System.Text.Json;

namespace Kestmoor.Driver;

/// <summary>
/// One event of the random player as it was played, in a line that plays it again exactly: the point that it tapped, not how
/// that point was chosen. A run kept as such lines plays the same game again from a fresh start, also with events left out.
/// </summary>
/// <param name="Kind">tap, drag, wheel, key, type, wait, or the name of a <see cref="Happening"/>.</param>
/// <param name="Number">The wheel's notches, the frames of a wait, or the argument of a happening.</param>
/// <param name="Text">What is typed, or the key's name.</param>
/// <param name="During">A happening that comes halfway through a drag, whose argument is <paramref name="Number"/>.</param>
public sealed record MonkeyEvent(string Kind, Vector2 At = default, Vector2 To = default, int Number = 0, string Text = "",
    string? During = null)
{
    private const string Tap = "tap", Drag = "drag", Wheel = "wheel", Key = "key", Type = "type", Wait = "wait";

    /// <summary>The kinds that the player's own events have, which no happening may be named.</summary>
    public static readonly string[] OwnKinds = [Tap, Drag, Wheel, Key, Type, Wait];

    public static MonkeyEvent Tapping(Vector2 at) => new(Tap, at);

    public static MonkeyEvent Dragging(Vector2 from, Vector2 to, string? during = null, int argument = 0) =>
        new(Drag, from, to, argument, During: during);

    public static MonkeyEvent Wheeling(Vector2 at, int notches) => new(Wheel, at, Number: notches);

    public static MonkeyEvent Pressing(Kestmoor.Engine.Key key) => new(Key, Text: key.ToString());

    public static MonkeyEvent Typing(string text) => new(Type, Text: text);

    public static MonkeyEvent Waiting(int frames) => new(Wait, Number: frames);

    public static MonkeyEvent Happening(string name, int argument) => new(name, Number: argument);

    /// <summary>Whether the event turns a list, which the next event may then refill.</summary>
    public bool Scrolls => Kind is Wheel or Drag;

    /// <summary>Plays the event as one step of the journey.</summary>
    public void Play(Journey journey, IReadOnlyDictionary<string, Happening> happenings)
    {
        switch (Kind)
        {
            case Tap:
                journey.Tap(At);
                break;
            case Drag when During is null:
                journey.Drag(At, To);
                break;
            case Drag:
                journey.Act(() =>
                {
                    journey.Hold(At).MoveTo(Vector2.Lerp(At, To, 0.5f));
                    happenings[During].Apply(Number);
                    journey.MoveTo(To).Release();
                });
                break;
            case Wheel:
                journey.Wheel(At, Number);
                break;
            case Key:
                journey.Press(Enum.Parse<Kestmoor.Engine.Key>(Text));
                break;
            case Type:
                journey.Type(Text);
                break;
            case Wait:
                journey.Frames(Number);
                break;
            default:
                journey.Act(() => happenings[Kind].Apply(Number));
                break;
        }
    }

    public override string ToString() => Kind switch
    {
        Tap => $"{Tap} {Point(At)}",
        Drag => $"{Drag} {Point(At)} {Point(To)}" + (During is null ? "" : $" during {During} {Number.ToString(CultureInfo.InvariantCulture)}"),
        Wheel => $"{Wheel} {Point(At)} {Number.ToString(CultureInfo.InvariantCulture)}",
        Key => $"{Key} {Text}",
        Type => $"{Type} {JsonSerializer.Serialize(Text)}",
        _ => $"{Kind} {Number.ToString(CultureInfo.InvariantCulture)}",
    };

    /// <summary>Reads a line that <see cref="ToString"/> wrote.</summary>
    public static MonkeyEvent Parse(string line)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        var (kind, rest) = space < 0 ? (line, "") : (line[..space], line[(space + 1)..]);
        if (kind == Type)
            return Typing(JsonSerializer.Deserialize<string>(rest) ?? throw new FormatException($"No text in \"{line}\"."));
        if (kind == Key)
            return new(Key, Text: Enum.Parse<Kestmoor.Engine.Key>(rest).ToString());
        var words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return kind switch
        {
            Tap => Tapping(PointAt(words, 0)),
            Drag when words.Length == 4 => Dragging(PointAt(words, 0), PointAt(words, 2)),
            Drag when words.Length == 7 && words[4] == "during" => Dragging(PointAt(words, 0), PointAt(words, 2), words[5], Whole(words[6])),
            Wheel => Wheeling(PointAt(words, 0), Whole(words[2])),
            Wait => Waiting(Whole(words[0])),
            Drag => throw new FormatException($"A drag is four numbers, and maybe \"during\", a name and a number: \"{line}\"."),
            _ => Happening(kind, Whole(words[0])),
        };
    }

    // Floats print in their shortest form that reads back to the same value.
    private static string Point(Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X} {point.Y}");

    private static Vector2 PointAt(string[] words, int at) =>
        new(float.Parse(words[at], CultureInfo.InvariantCulture), float.Parse(words[at + 1], CultureInfo.InvariantCulture));

    private static int Whole(string word) => int.Parse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
