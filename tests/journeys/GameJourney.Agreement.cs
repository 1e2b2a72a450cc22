namespace Kestmoor.Journeys.Tests;

/// <summary>
/// The client shows what the servers hold of the role that it has logged in with. A fight goes on meanwhile, and its news
/// reaches the client's state only as the report is played, a hit after its blow: so the two agree between the fight's steps,
/// not after each frame. A difference therefore fails only once the very same value or entry has differed, with nothing in
/// flight, for <see cref="Settling"/> of the journey's time; a lag of the fight changes as the fight goes on, a lost change
/// stays as it is.
/// </summary>
public sealed partial class GameJourney
{
    /// <summary>The name of the check.</summary>
    public const string Agreement = "the client agrees with the servers";

    /// <summary>Far longer than a report takes to play, far shorter than a journey spends on its pages.</summary>
    public static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    // Each difference that holds now, and since when.
    private readonly Dictionary<string, DateTimeOffset> differing = [];

    private void AddAgreementCheck() => AddCheck(Agreement, Disagreement);

    /// <summary>
    /// Lets a difference that the check has seen settle before the game quits, since a journey that ends in a new login would
    /// otherwise never see it last. Returns at once when the client agrees or nothing is logged in.
    /// </summary>
    public GameJourney Agrees()
    {
        if (IsWaived(Agreement))
            return this;
        Step(() =>
        {
            var end = Clock.GetUtcNow() + Settling;
            for (Differences(); differing.Count > 0 && Clock.GetUtcNow() <= end; Differences())
                Frames();
        });
        return this;
    }

    // A difference that began while the check was waived is timed from the end of the waiver, as a new one.
    private void ForgetWaivedDifferences()
    {
        if (differing.Count > 0 && IsWaived(Agreement))
            differing.Clear();
    }

    private string? Disagreement()
    {
        if (Differences() is not { Count: > 0 } now)
            return null;
        var since = differing.Values.Min();
        if (Clock.GetUtcNow() - since < Settling)
            return null;
        return $"for {(Clock.GetUtcNow() - since).TotalSeconds:0.00} s of the journey's time:\n  " +
               string.Join("\n  ", now.Select(difference => $"{difference} (for {(Clock.GetUtcNow() - differing[difference]).TotalSeconds:0.00} s)"));
    }

    /// <summary>What differs now, kept with when each began; null while something is in flight or no role is logged in.</summary>
    private List<string>? Differences()
    {
        if (servers is null || RoleRecord.ShownIfLoggedIn(out var uid) is not { } shown ||
            servers.World.Players.Online.FirstOrDefault(player => player.Uid == uid) is not { } role)
        {
            differing.Clear();
            return null;
        }

        if (TrafficInFlight(pump: false) is not null)
            return null;
        var now = shown.Differences(RoleRecord.Saved(role), skills: !RoleRecord.SkillsToBeFetched()).ToList();
        var at = Clock.GetUtcNow();
        foreach (var gone in differing.Keys.Except(now).ToList())
            differing.Remove(gone);
        foreach (var difference in now)
            differing.TryAdd(difference, at);
        return now;
    }
}
