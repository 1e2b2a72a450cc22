using System.Globalization;
using Kestmoor.Servers;
using LogicSer;
using Serializer;

namespace Kestmoor.Journeys.Tests;

/// <summary>
/// The game left to a careless player for a long while, and to a hostile line. The number of events and the seed of the
/// garbage journey come from KESTMOOR_MONKEY_EVENTS and KESTMOOR_MONKEY_SEED, so that a long run can be made by hand.
/// </summary>
public sealed class RobustnessJourneys
{
    private static readonly int events = Setting("KESTMOOR_MONKEY_EVENTS", 3000);
    private static readonly int seed = Setting("KESTMOOR_MONKEY_SEED", 13);

    /// <summary>
    /// Plays many seeds, each on a fresh game in a process of its own, several side by side; every check of the journeys holds
    /// after each event. KESTMOOR_EXPLORE_SEEDS, KESTMOOR_EXPLORE_FIRST_SEED, KESTMOOR_EXPLORE_EVENTS and
    /// KESTMOOR_EXPLORE_PROCESSES make a longer run by hand; KESTMOOR_EXPLORE_REPLAY names a kept run, which this then plays
    /// again in this process alone, as a failing seed says.
    /// </summary>
    [Fact]
    public void Random_play_on_many_seeds_keeps_every_check_and_a_new_login_shows_the_saved_state()
    {
        // A kept run that plays to its end shows its fault mended.
        if (Environment.GetEnvironmentVariable("KESTMOOR_EXPLORE_REPLAY") is { Length: > 0 } file)
        {
            if (Exploration.Replay(file) is { } failure)
                Assert.Fail(failure);
            return;
        }

        var first = Setting("KESTMOOR_EXPLORE_FIRST_SEED", 1);
        var seeds = Enumerable.Range(first, Setting("KESTMOOR_EXPLORE_SEEDS", 30)).ToList();
        // What each seed did is written as it comes, so that a long run can be followed.
        var played = Path.Combine(Exploration.Runs, "played.txt");
        File.WriteAllText(played, "");
        var failures = Exploration.InProcesses(seeds, Setting("KESTMOOR_EXPLORE_EVENTS", 2000), Exploration.Processes(seeds.Count), line =>
        {
            lock (seeds)
                File.AppendAllLines(played, [line]);
        });
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    [Fact]
    public void Garbage_frames_unknown_ids_and_replies_without_their_records_are_logged_and_the_game_goes_on()
    {
        const int HeartBeat = 10, Close = 0;
        using var game = RelayedGame.Enter(out var relay, "乱码人", Unlocked);
        using var codec = new FrameCodec(game.ServerOptions.CipherKey, game.ServerOptions.CipherIv);
        var random = new Random(seed);
        var pushes = Enum.GetValues<MsgId>().Where(id => id.ToString().EndsWith("Notify", StringComparison.Ordinal)).ToArray();

        // A third of the requests get garbage back in place of their answers, and every tenth event brings a garbage push.
        int[] wayIn = [HeartBeat, Close, (int)MsgId.Login, (int)MsgId.EnterGame];
        Func<int, byte[]?> garbage = id => !wayIn.Contains(id) && random.Next(3) == 0 ? Garbage(codec, random, id) : null;
        var monkey = new Monkey(game, seed + 2)
        {
            AfterEach = number =>
            {
                if (number % 10 == 0)
                    relay.Inject(Garbage(codec, random, (int)pushes[random.Next(pushes.Length)]));
                // A new login loads the role with a dozen requests; it is the play afterwards that meets the garbage.
                relay.Answers = null;
                KeepInGame(game);
                relay.Answers = garbage;
            },
        };
        relay.Answers = garbage;
        // A garbage reply that decodes as an empty one tells the client that a refused request went through, and the client
        // keeps believing it until the next login.
        game.Waiving(GameJourney.Agreement, () =>
        {
            game.Expecting(["CryptographicException", "Malformed payload"], "garbage in place of answers cannot be read", () =>
                Play(monkey, events / 2));
            relay.Answers = null;
            Settle(game);
            game.Tap("roleBtn").TapText("背包").Shows("整理");
        });
        Assert.Contains(game.Log, line => line.Message.Contains("没有注册", StringComparison.Ordinal));
        Assert.Contains(game.Log, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void Every_push_without_its_records_or_naming_ids_that_no_table_has_is_borne_and_the_pages_still_draw()
    {
        const int Unknown = 987_654;
        using var game = RelayedGame.Enter(out var relay, "乱码人", Unlocked);
        using var codec = new FrameCodec(game.ServerOptions.CipherKey, game.ServerOptions.CipherIv);
        foreach (var push in Enum.GetValues<MsgId>().Where(id => id.ToString().EndsWith("Notify", StringComparison.Ordinal)))
        {
            relay.Inject([.. codec.Write((int)push, [1, 1, 0, 0, 0]), .. codec.Write((int)push, [0])]);
            game.Frames(5);
        }

        Item stranger = new() { ItemUUID = 9_000_001, ItemId = Unknown, Count = 3 };
        ISerializable[] strangers =
        [
            new ItemChangeNotify { Show = true, List = [stranger] },
            new NewMailNotify { MailList = [new Mail { MailId = "m", ItemList = [new SimpleItem { ItemId = Unknown, Count = 1 }] }] },
            new AchievementChangeNotify { CnfId = Unknown, Type = Unknown, Count = 1, Rewards = [stranger] },
            new ChargeNotify { Count = 1, Item = [stranger] },
            new BattleDataNotify
            {
                Bean = new()
                {
                    RoleList =
                    [
                        new SpawnRole { Uid = 5000, Hp = 10, MaxHp = 10, BattleKind = new() { RoleKind = RoleKind.RoleTypeMonster, MonId = Unknown } },
                    ],
                    ListOfDmg =
                    [
                        new BattleSkillDmg
                        {
                            Attacker = 5000, UseSkill = Unknown, TargetDmg = [new BattleDamage { Uid = 5001, Dmg = 5, EffectBuff = [new Buff { Id = Unknown }] }],
                        },
                    ],
                },
            },
        ];
        // The cells that are handed an item of no table hide themselves, rather than show a picture that there is none of.
        game.Waiving(GameJourney.ItemCellsShowTheirPictures, () =>
        {
            foreach (var record in strangers)
            {
                relay.Inject(codec.Write(record));
                game.Frames(10);
            }

            CloseAll(game);
            game.Tap("roleBtn").TapText("背包").Shows("整理").Screenshot("garbage-bag");
            CloseAll(game);
            game.Tap("TopUI/Mail").Screenshot("garbage-mail");
            CloseAll(game);
        });
        game.LogInAgain();
        RoleRecord.AwaitAgreement(game, () => game.Servers.World.Players.Find("乱码人")!);
    }

    /// <summary>
    /// One of: a record without any field, the null record, bytes that do not decipher, bytes that decipher to nonsense, or a
    /// message of an id that does not exist.
    /// </summary>
    private static byte[] Garbage(FrameCodec codec, Random random, int id)
    {
        var noise = new byte[random.Next(1, 64)];
        random.NextBytes(noise);
        return random.Next(5) switch
        {
            0 => codec.Write(id, [1, 1, 0, 0, 0]),
            1 => codec.Write(id, [0]),
            2 => [.. BitConverter.GetBytes(4 + noise.Length), .. BitConverter.GetBytes(id), .. noise],
            3 => codec.Write(id, noise),
            _ => codec.Write(40_000 + random.Next(1000), noise),
        };
    }

    /// <summary>Gives the role the gift code's levels and riches, so that most pages open.</summary>
    internal static void Unlocked(Player role) => role.World.Feature<GiftCode>().Redeem(role, new ReqCdKeyReward { Key = "TOUR" });

    private static void Play(Monkey monkey, int count)
    {
        try
        {
            monkey.Play(count);
        }
        catch (Exception failure)
        {
            throw new JourneyException($"{failure.Message}\nThe last events:\n{string.Join('\n', monkey.Recent)}");
        }
    }

    /// <summary>
    /// Keeps the game running: it declines the question before quitting, since each start costs seconds, and brings the game
    /// back to the main screen when the player has quit or logged out all the same.
    /// </summary>
    internal static void KeepInGame(GameJourney game)
    {
        // Only a question that can be answered now is declined: another window may lie over it, and the next events may take
        // that away, while waiting here for it would hold up every event that follows.
        if (game.Reaches("tipPage/window/noBtn") && game.Texts().Contains(QuitQuestion))
            game.Tap("tipPage/window/noBtn");

        if (game.Stage.QuitRequested)
            game.LogInAgain();
        else if (game.NodeIsShown("loginBtn") && !game.NodeIsShown("mapName"))
            game.Frames(10);
        if (game.NodeIsShown("loginBtn") && !game.NodeIsShown("mapName"))
            game.LogInAgain();
    }

    /// <summary>Lets every wait run out, and closes the windows and pages that are open; no mask may stay.</summary>
    internal static void Settle(GameJourney game)
    {
        game.Wait(12);
        CloseAll(game);
        var masks = game.Stage.Root.Subtree().FindAll(node => node.ActiveInScene && node.Get<Sorting>()?.Order == MaskLayer);
        Assert.True(masks.Count == 0, $"Masks stayed: {string.Join(", ", masks.Select(node => node.Path))}");
    }

    /// <summary>Answers the open windows with no, or with their one button, and closes the modal pages.</summary>
    internal static void CloseAll(GameJourney game)
    {
        // An item's tip opened from a window lies over it, so whichever can be reached goes first.
        while (TopWindow(game) is { } window)
        {
            game.Tap(window.Name == "bgMask" ? game.PointOnUncovered(window) : game.PointOf(window.Path));
            game.Until(() => !window.ActiveInScene, $"\"{window.Path}\" to close");
        }

        game.CloseModalPages();
    }

    // A question's answer, or the mask around an item's tip, which closes the tip.
    private static Node? TopWindow(GameJourney game)
    {
        foreach (var path in (string[])["tipPage/window/noBtn", "tipPage/window/confirmBtn"])
        {
            if (game.Reaches(path))
                return game.Find(path);
        }

        return game.NodeIsShown("itemShow/bgMask") ? game.Find("itemShow/bgMask") : null;
    }

    private const int MaskLayer = 60;
    private const string QuitQuestion = "不再玩会儿了嘛?";

    internal static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;
}
