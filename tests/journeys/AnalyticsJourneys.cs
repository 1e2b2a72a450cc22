/*
 * Plays a new player from registration through a minute on the main screen while a local receiver
 * collects usage records, then looks for fragments of the three expected records in their joined
 * text.
 */
using Kestmoor.Servers;
using JobEnum = LogicSer.JobEnum;

namespace Kestmoor.Journeys.Tests;

public sealed class AnalyticsJourneys
{
    /// <summary>
    /// The verbatim string keeps its backslashes as text, so the records are searched for the
    /// escaped spelling with lower-case digits, not for the characters themselves.
    /// </summary>
    private const string Name = @"\u6570\u706f\u4eba";

    [Fact]
    public void A_new_player_is_counted_from_the_registration_through_the_first_minute_of_play()
    {
        using var receiver = new AnalyticsServer();
        using var game = new GameJourney();
        _ = game.Servers;
        game.Settings = game.Settings with { AnalyticsEndpoint = receiver.Endpoint };
        game.Start().Booted().Agree();

        game.Tap("prelogin/regiterBtn").Fill("assign/account", "Counted").Fill("assign/pwd", "moor-2026").Tap("assign/btn");
        game.Shows("注册成功").TapText("确定");
        game.Fill("prelogin/pwd", "moor-2026").Tap("loginBtn");
        game.ChooseServer(GameJourney.FirstServer);
        game.CreateRole(JobEnum.Archer, "数灯人").OnMainScreen().Wait(60);

        string[] expected =
        [
            "{\"gamename\":\"kestmoor\",\"type\":\"createaccount\",\"timesec\":0,\"sdkname\":\"counted\",",
            "\"type\":\"online\",",
            $"\"message\":\"{Name} in ",
            " online,newrole:true\",\"rolelevel\":1}",
            "\"type\":\"createrole\",",
            "\"message\":\"role name is " + Name + "\",\"rolelevel\":0}",
        ];
        game.Until(() => receiver.Records.Count >= 3, "three usage records");
        var records = string.Join('\n', receiver.Records);
        Assert.All(expected, part => Assert.Contains(part, records, StringComparison.Ordinal));
        // Text equal to its own lower-case form holds no capitals, which is why the account
        // Counted is expected as counted.
        Assert.Equal(records.ToLowerInvariant(), records);
        // The wait above ends at three or more, so this exact count is what catches a fourth
        // record.
        Assert.Equal(3, receiver.Records.Count);
    }
}
