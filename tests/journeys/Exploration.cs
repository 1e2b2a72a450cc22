using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Kestmoor.Servers;
using JobEnum = LogicSer.JobEnum;

namespace Kestmoor.Journeys.Tests;

/// <summary>
/// Random play on one seed, from a fresh game to a new login, with a relay in the line so that it can be cut. Most seeds play a
/// role made rich by the gift code, a few a new one; the job goes by the seed. While the player plays, levels come, the day
/// turns, the bag fills and the line is cut. A failing run is played again from a fresh game with events left out, halving
/// what is left out until no shorter run fails the same way, and is kept as lines that <see cref="Replay"/> plays again.
/// </summary>
internal static partial class Exploration
{
    private const string Name = "乱点人";
    private const int TemperStone = 428, ForgeStone = 429, Gem = 489, PowerOre = 416, Sword = 569, Shield = 570;
    private static readonly JobEnum[] jobs = [JobEnum.Warrior, JobEnum.Archer, JobEnum.Wizard];

    /// <summary>Where failing runs are kept, one file a seed.</summary>
    public static string Runs => Directory.CreateDirectory(Path.Combine(Folders.Root, "artifacts", "explore")).FullName;

    /// <summary>The real time that shrinking a failure may take; past it, the shortest run found so far is reported.</summary>
    private static TimeSpan ShrinkTime =>
        TimeSpan.FromMinutes(RobustnessJourneys.Setting("KESTMOOR_EXPLORE_SHRINK_MINUTES", 10));

    /// <summary>Plays a seed; on a failure, shrinks the run and returns a report of it, with the file that replays it.</summary>
    public static string? Explore(int seed, int events, Action<string> say)
    {
        var watch = Stopwatch.StartNew();
        var failure = Run(seed, monkey => monkey.Play(events), out var played, out var timing);
        if (failure is null)
        {
            say(string.Create(CultureInfo.InvariantCulture,
                $"seed {seed}: {events} events in {timing.Play.TotalSeconds:0.0} s, {timing.Play.TotalMilliseconds / events:0.0} ms an event; start {timing.Start.TotalSeconds:0.0} s, end {timing.End.TotalSeconds:0.0} s"));
            return null;
        }

        say($"seed {seed}: failed after {played.Count} events, shrinking: {FirstLine(failure)}");
        var (shortest, message, replays) = Shrink(seed, played, failure, say);
        var file = Keep(seed, shortest);
        return string.Create(CultureInfo.InvariantCulture, $"""
            Seed {seed} failed after {played.Count} events; the shortest run that still fails has {shortest.Count} ({replays}, {watch.Elapsed.TotalMinutes:0.0} min in all):
            {message}
            Replay it by hand: KESTMOOR_EXPLORE_REPLAY={file} ./test --filter Random_play_on_many_seeds
            or, once built: dotnet {Path.Combine(Folders.ProgramOf("Kestmoor.Journeys.Tests"), "Kestmoor.Journeys.Tests.dll")} replay {file}
            {file}:
            {string.Join('\n', shortest)}
            """);
    }

    /// <summary>Plays a kept run again, and returns how it fails, or null if it does not.</summary>
    public static string? Replay(string file)
    {
        var (seed, events) = Read(file);
        return Run(seed, monkey => monkey.Replay(events), out _, out _);
    }

    /// <summary>Plays from a fresh game, and returns the failure, or null when every check held to the end.</summary>
    private static string? Run(int seed, Action<Monkey> play, out List<MonkeyEvent> played, out (TimeSpan Start, TimeSpan Play, TimeSpan End) timing)
    {
        played = [];
        timing = default;
        var watch = Stopwatch.StartNew();
        GameJourney game;
        StreamRelay relay;
        try
        {
            game = RelayedGame.Enter(out relay, Name, Rich(seed) ? RobustnessJourneys.Unlocked : null, jobs[seed % jobs.Length]);
        }
        catch (Exception failure)
        {
            return $"The game did not start: {failure}";
        }

        using (game)
        {
            var monkey = new Monkey(game, seed)
            {
                AfterEach = _ => RobustnessJourneys.KeepInGame(game),
                Happenings = Happenings(game, relay),
            };
            played = monkey.Played;
            timing.Start = watch.Elapsed;
            try
            {
                play(monkey);
                timing.Play = watch.Elapsed - timing.Start;
                End(game);
                timing.End = watch.Elapsed - timing.Start - timing.Play;
                return null;
            }
            catch (Exception failure)
            {
                return failure is JourneyException ? failure.Message : failure.ToString();
            }
        }
    }

    // Every fifth seed plays a new role, whose pages open their first time and whose wares are few.
    private static bool Rich(int seed) => seed % 5 != 4;

    /// <summary>The game still answers a player, and what it shows is what the servers keep, also after a new login.</summary>
    private static void End(GameJourney game)
    {
        RobustnessJourneys.Settle(game);
        game.Tap("roleBtn").TapText("背包").Shows("整理");
        RobustnessJourneys.CloseAll(game);
        RoleRecord.AwaitAgreement(game, () => Role(game));
        game.LogInAgain();
        RoleRecord.AwaitAgreement(game, () => Role(game));
    }

    private static Player Role(GameJourney game) => game.Servers.World.Players.Find(Name)!;

    private static Happening[] Happenings(GameJourney game, StreamRelay relay) =>
    [
        new("level", 2, _ =>
        {
            game.Servers.World.Change(() => Role(game).Give(Role(game).ExperienceTo(Role(game).Level + 1)));
            game.Frames();
        }),
        new("gift", 3, argument =>
        {
            var role = Role(game);
            int[] wares = [TemperStone, ForgeStone, Gem, PowerOre];
            var piece = (argument % 4) switch
            {
                0 => game.Servers.World.NewEquipment(Sword, quality: argument % 3),
                1 => game.Servers.World.NewEquipment(Shield, quality: argument % 3),
                _ => game.Servers.World.NewItem(wares[argument % wares.Length], 1 + (argument % 7)),
            };
            // Half come with the reward's window, half into the bag alone.
            game.Servers.World.Change(() =>
            {
                if (argument % 2 == 0)
                    role.Reward(new Goods(piece.ItemId, piece.Count));
                else
                    role.Give(piece);
            });
            game.Frames();
        }, Arguments: 84),
        new("day", 1, argument =>
        {
            // The page that is open meets midnight, a little before or after the servers turn the day.
            var now = game.Clock.GetLocalNow().DateTime;
            var before = TimeSpan.FromMilliseconds(100 + (argument * 20));
            var midnight = now.Date.AddDays(now.Date.AddDays(1) - before > now ? 1 : 2);
            game.Clock.Advance(midnight - before - now);
            game.Frames(50);
        }, Arguments: 50),
        new("cut", 1, bytes => Cut(game, relay, bytes), Arguments: 500),
    ];

    /// <summary>
    /// Cuts the logic line, after so many more of its bytes, while the player is in the game; it waits for the game to come back.
    /// A request sent while the line is down is lost, and said so in the log.
    /// </summary>
    private static void Cut(GameJourney game, StreamRelay relay, int bytes)
    {
        if (!game.NodeIsShown("mapName") || !relay.Passed.Any())
            return;
        game.Allowing(["A frame is lost: the server is not connected."], "the line is cut", () => CutAndComeBack(game, relay, bytes));
    }

    private static void CutAndComeBack(GameJourney game, StreamRelay relay, int bytes)
    {
        var cuts = relay.Cuts;
        relay.CutAfter(bytes);
        var quiet = game.Stage.Time + 2;
        game.Until(() => relay.Cuts > cuts || game.Stage.Time > quiet, "the line to be cut");
        if (relay.Cuts == cuts)
        {
            // A quiet line sends too little, until its next heartbeat; it is cut at once instead.
            relay.CutAfter(0);
            game.Until(() => relay.Cuts > cuts, "the line to be cut at once");
        }

        game.Until(() => game.Texts().Contains("重连成功") || !game.NodeIsShown("mapName"), "the game to come back", seconds: 30);
    }

    /// <summary>
    /// Shortens a failing run by halving what is left out (see <see cref="Shrinking"/>), each try on a fresh game, and
    /// returns the shortest run that still fails the same way, how it fails, and what the shrinking took.
    /// </summary>
    private static (List<MonkeyEvent> Events, string Message, string Replays) Shrink(
        int seed, List<MonkeyEvent> failing, string failure, Action<string> say)
    {
        var deadline = Stopwatch.StartNew();
        var signature = Signature(failure);
        var tries = 0;
        var message = "";
        List<MonkeyEvent>? FailsAlike(List<MonkeyEvent> events)
        {
            tries++;
            var said = Run(seed, monkey => monkey.Replay(events), out var played, out _) ?? "";
            if (said.Length == 0 || Signature(said) != signature)
                return null;
            message = said;
            say($"seed {seed}: still fails with {played.Count} events");
            return played;
        }

        // A run that does not fail again when replayed from a fresh game is a fault of the journey's own: it is not the same game.
        if (FailsAlike(failing) is not { } again)
            return (failing, $"{failure}\nPlayed again from a fresh game, it did not fail so again.", "does not replay");
        var shortest = Shrinking.Shortest(again, FailsAlike, () => deadline.Elapsed < ShrinkTime);
        var finished = deadline.Elapsed < ShrinkTime ? "shrunk" : "shrinking stopped at its time";
        return (shortest, message, $"{tries} replays, {finished}");
    }

    // A failure's first line without its figures, which change with the events left out: the same check, the same fault.
    private static string Signature(string failure) => Figures().Replace(FirstLine(failure), "#");

    private static string FirstLine(string text) =>
        text.Split('\n').FirstOrDefault(line => line.Trim().Length > 0 && !line.StartsWith("Faults were logged", StringComparison.Ordinal))?.Trim() ?? "";

    [GeneratedRegex(@"\d+(\.\d+)?")]
    private static partial Regex Figures();

    private static string Keep(int seed, List<MonkeyEvent> events)
    {
        var file = Path.Combine(Runs, string.Create(CultureInfo.InvariantCulture, $"seed-{seed}.events"));
        var text = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"seed {seed}\n"));
        events.ForEach(played => text.Append(played).Append('\n'));
        File.WriteAllText(file, text.ToString());
        return file;
    }

    private static (int Seed, List<MonkeyEvent> Events) Read(string file)
    {
        var lines = File.ReadAllLines(file).Where(line => line.Trim().Length > 0 && !line.StartsWith('#')).ToList();
        if (lines.Count == 0 || !lines[0].StartsWith("seed ", StringComparison.Ordinal))
            throw new FormatException($"{file} does not begin with \"seed N\".");
        return (int.Parse(lines[0][5..], CultureInfo.InvariantCulture), lines.Skip(1).Select(MonkeyEvent.Parse).ToList());
    }
}
