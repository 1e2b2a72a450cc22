namespace Kestmoor.Driver;

// What a player relies on holds after every step, whatever came before it: each check runs when a step ends, that is when an
// action called from outside the driver (a tap, a drag, a wheel, a key, a wait, a run of frames) has returned.
public partial class Journey
{
    private readonly List<(string Name, Func<string?> Failure)> checks = [];
    private readonly Dictionary<string, int> waived = [];
    private int stepDepth;

    /// <summary>The names of the checks that run after each step, in the order in which they run.</summary>
    public IEnumerable<string> CheckNames => checks.Select(check => check.Name);

    /// <summary>
    /// Adds a check that runs after each step. It returns what differs, in a line that a reader can act on, or null when all
    /// holds; it must not run frames. A failure fails the step, with a picture of the screen.
    /// </summary>
    public void AddCheck(string name, Func<string?> failure)
    {
        if (checks.Exists(check => check.Name == name))
            throw new InvalidOperationException($"A check named {name} runs already.");
        checks.Add((name, failure));
    }

    /// <summary>
    /// Runs steps in which a check need not hold, because they break on purpose what it holds (a cut line, a hostile reply);
    /// the check runs again after them.
    /// </summary>
    public Journey Waiving(string name, Action steps)
    {
        if (!checks.Exists(check => check.Name == name))
            throw new InvalidOperationException($"No check named {name} runs.");
        waived[name] = waived.GetValueOrDefault(name) + 1;
        try
        {
            steps();
        }
        finally
        {
            if (--waived[name] == 0)
                waived.Remove(name);
        }

        return CheckNow();
    }

    /// <summary>Tells whether a check is waived now.</summary>
    public bool IsWaived(string name) => waived.ContainsKey(name);

    /// <summary>Runs every check that is not waived now, and fails with the first that does not hold.</summary>
    public Journey CheckNow()
    {
        foreach (var (name, failure) in checks)
        {
            if (waived.ContainsKey(name) || failure() is not { } differs)
                continue;
            throw new JourneyException($"After a step, {name} did not hold: {differs}\nSee {SaveScreen($"check-{name}")}");
        }

        return this;
    }

    /// <summary>Runs an action as one step: the checks run once it is over, unless it is part of a larger step.</summary>
    protected Journey Step(Action action)
    {
        stepDepth++;
        try
        {
            action();
        }
        finally
        {
            stepDepth--;
        }

        return stepDepth == 0 ? CheckNow() : this;
    }
}
