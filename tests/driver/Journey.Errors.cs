using System.Collections.Concurrent;

namespace Kestmoor.Driver;

// No error is logged and no frame throws, unless a journey says which errors its steps cause on purpose: a frame fails as soon
// as one comes, and a throw leaves the frame itself.
public partial class Journey
{
    // Progress that the game writes at the error level: the ads', the chat login's, the tables' load, a store login's event,
    // a line's close. A number alone is the tables' load time, or the unique id of an item whose tip opens.
    private static readonly HashSet<string> progressLines =
        ["加载成功", "SDK is init", "广告加载中", "广告已展示", "聊天服登录成功", "load config", "invoke event", "close"];

    private readonly ConcurrentQueue<string> faults = new();
    private readonly List<Expectation> expectations = [];
    private List<string>? expected;

    /// <summary>
    /// Runs steps that log errors on purpose, such as a cut line or a hostile reply. A line that contains one of the texts is
    /// expected while they run, and each text must be met at least once; any other error still fails them.
    /// </summary>
    /// <param name="because">Why the steps cause them, which a failure repeats.</param>
    public Journey Expecting(string[] errors, string because, Action steps) => Expect(errors, because, steps, required: true);

    /// <summary>
    /// Runs steps that may log these errors, or not, as it falls out: a line cut while the player acts loses what is sent
    /// before it comes back. Any other error still fails them.
    /// </summary>
    public Journey Allowing(string[] errors, string because, Action steps) => Expect(errors, because, steps, required: false);

    private Journey Expect(string[] errors, string because, Action steps, bool required)
    {
        var expectation = new Expectation(errors);
        lock (expectations)
            expectations.Add(expectation);
        try
        {
            steps();
        }
        finally
        {
            lock (expectations)
                expectations.Remove(expectation);
        }

        if (required && expectation.Unmet() is { } unmet)
            throw new JourneyException($"Expected an error that says \"{unmet}\", because {because}, but none was logged.");
        return this;
    }

    /// <summary>Runs steps that are meant to log errors or faults, and returns every one of them.</summary>
    public List<string> ExpectFaults(Action steps)
    {
        expected = [];
        try
        {
            steps();
            return expected;
        }
        finally
        {
            expected = null;
        }
    }

    /// <summary>Fails with the errors logged since the last check, if any, and a picture of the screen.</summary>
    public Journey CheckFaults() => CheckFaults(picture: true);

    private Journey CheckFaults(bool picture)
    {
        if (faults.IsEmpty)
            return this;
        var all = string.Join('\n', faults);
        faults.Clear();
        throw new JourneyException($"Errors were logged:\n{all}" + (picture ? $"\nSee {SaveScreen("errors")}" : ""));
    }

    /// <summary>Tells a line that fails a journey: an error, a fault, or a missing asset, which the game only warns of.</summary>
    private static bool IsError(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => message.StartsWith("can not find resources ->", StringComparison.Ordinal),
        LogLevel.Error => !progressLines.Contains(message) && !(message.Length > 0 && message.All(char.IsAsciiDigit)),
        LogLevel.Fault => true,
        _ => false,
    };

    private void Note(LogLevel level, string message)
    {
        Log.Enqueue((level, message));
        if (!IsError(level, message))
            return;
        if (expected is { } list)
        {
            lock (list)
                list.Add(message);
            return;
        }

        lock (expectations)
        {
            if (expectations.FindLast(expectation => expectation.Meets(message)) is not null)
                return;
        }

        faults.Enqueue($"{level}: {message}");
    }

    private sealed class Expectation(string[] errors)
    {
        private readonly bool[] met = new bool[errors.Length];

        public bool Meets(string message)
        {
            var any = false;
            for (var i = 0; i < errors.Length; i++)
            {
                if (message.Contains(errors[i], StringComparison.Ordinal))
                    any = met[i] = true;
            }

            return any;
        }

        public string? Unmet() => errors.Where((_, i) => !met[i]).FirstOrDefault();
    }
}
