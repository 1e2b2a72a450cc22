/*
 * Checks the parts of the battle HUD that change with time: the combat power popup, system toasts,
 * chat strip, bonus lines and skill cooldowns. The constructor enters the game with the remembered
 * power reset, and the tests then push values and move time forward. Some steps fall just before
 * or after a limit, so the waits add up within a test and cannot be changed singly.
 */
namespace Kestmoor.Game.Tests;

public sealed class BattleHudTests : FrameTest
{
    public BattleHudTests()
    {
        // oldCnt is static and would carry over from an earlier test, so it is cleared before
        // entering.
        BattleCntFly.oldCnt = 0;
        Enter();
        Player.Wait(0.3);
    }

    private static Node Popup => BattleCntFly.instance!.Node;

    [Fact]
    public void The_power_popup_stays_quiet_without_a_change_and_counts_a_change_through()
    {
        // The first value after zero is remembered without a popup, and so is the same value
        // pushed again.
        Push(12_000);
        Assert.Equal((12_000L, false), (BattleCntFly.oldCnt, Popup.ActiveInScene));
        Push(12_000);
        Player.Wait(0.1);
        Assert.Equal((12_000L, false), (BattleCntFly.oldCnt, Popup.ActiveInScene));

        Push(11_500);
        Player.Frames();
        Assert.True(Popup.ActiveInScene);
        // At the start the popup still shows the old power, 12,000, next to the difference of
        // 11,500 - 12,000 = -500.
        Assert.Equal(("12,000", "-500"), (Player.Find("battleCntFly/val").Get<Label>()!.PlainText, Player.Find("battleCntFly/add").Get<Label>()!.PlainText));
        Assert.Equal((true, false), (Arrow("down"), Arrow("up")));

        // A second change before the first has ended takes over, and the popup waits for its count.
        Player.Wait(0.5);
        Push(13_000);
        // This is 2.1 seconds after the second push. The popup is still up with the full 13,000
        // and goes within the next 0.2 seconds.
        Player.Wait(0.5 + 0.3 + 0.5 + 0.8);
        Assert.True(Popup.ActiveInScene);
        Assert.Equal("13,000", Player.Find("battleCntFly/val").Get<Label>()!.PlainText);
        Assert.Equal((false, true), (Arrow("down"), Arrow("up")));
        Player.Wait(0.2);
        Assert.False(Popup.ActiveInScene);
        Assert.Equal(13_000, BattleCntFly.oldCnt);
    }

    [Fact]
    public void System_lines_show_newest_last_and_each_goes_five_seconds_after_it_came()
    {
        ChatPage.AddSystemMsg("<color=#58FF00>经验增加 10 </color>");
        Player.Wait(2);
        ChatPage.AddSystemMsg("野猪 被发现");
        Player.Wait(2);
        ChatPage.AddSystemMsg("您被野狼击杀了");
        Player.Frames();
        Assert.Equal(["经验增加 10", "野猪 被发现", "您被野狼击杀了"], Toasts());

        // The lines came at about 0, 2 and 4 seconds. At 5.1 only the first has run out, and 4
        // seconds later the last has gone too.
        Player.Wait(1.1);
        Assert.Equal(["野猪 被发现", "您被野狼击杀了"], Toasts());
        Player.Wait(4);
        Assert.Empty(Toasts());

        // A retired toast is used again rather than a new one made.
        var made = Player.Find("textLayOut").Children.Count;
        ChatPage.AddSystemMsg("再来一行");
        Player.Frames();
        Assert.Equal(made, Player.Find("textLayOut").Children.Count);
        Assert.Equal(["再来一行"], Toasts());
    }

    [Fact]
    public void Chat_lines_carry_their_server_time_and_speaker_and_an_empty_list_clears_the_rows()
    {
        var strip = Player.Find("chatStrip").Get<BattleChatPage>()!;
        strip.Show([new Chat.ResChat { ServerName = "青山", SelfName = "<b>阿木</b>", Level = 12, Time = 0, Msg = "组队吗" }]);
        Player.Frames();
        var row = Player.Find("chat/Content").Children[0].Get<Label>()!;
        // The name's tags must show as typed, while the server, time and level are put around it.
        Assert.Equal($"[青山] {BattleChatPage.timeStamp(0)} <b>阿木</b> Lv.12: 组队吗", row.PlainText);
        Assert.Matches(@"^\d\d/\d\d \d\d:\d\d$", BattleChatPage.timeStamp(0));

        strip.Show([]);
        Player.Frames();
        Assert.DoesNotContain(Player.Find("chat/Content").Children, child => child.ActiveInScene);
    }

    /// <summary>
    /// Reads the arrow's own Active flag below the popup's "add" node.
    /// </summary>
    private static bool Arrow(string name) => Popup.Children.Single(child => child.Name == "add").Children.Single(child => child.Name == name).Active;

    [Fact]
    public void The_rate_lines_name_their_factor_and_time_left_and_say_none_when_it_has_run_out()
    {
        var bonuses = ServerData.roleInfo.CommonData;
        (bonuses.ExpRateValue, bonuses.ExpRateEndSec) = (2, ServerData.CurTimeOfSeconds + 90);
        (bonuses.MultiDropValue, bonuses.MultiDropEndSec) = (3, ServerData.CurTimeOfSeconds - 1);
        Player.Wait(1.1);
        // 90 seconds were granted and 1.1 have passed, so the line shows 89.
        Assert.Equal($"2倍剩余:{UtilsExtend.GetDay(89)}", Player.Find("ExpRateText").Get<Label>()!.PlainText);
        Assert.Equal("多倍爆率剩余:无", Player.Find("DoubleDropText").Get<Label>()!.PlainText);

        Player.Wait(90);
        // Once the time is over, the factor 2 gives way to the general wording.
        Assert.Equal("多倍剩余:无", Player.Find("ExpRateText").Get<Label>()!.PlainText);
    }

    [Fact]
    public void A_cooldown_started_again_sweeps_in_full_and_only_a_skill_on_the_HUD_starts_one()
    {
        // Skill 9 is put at position 1 only, so the second mask is the one expected to move.
        ServerData.activeSkill = [new() { PosIndexNumber = ServerData.roleInfo.PosIndexNumber, OnPosSkill = new() { [1] = 9 } }];
        ServerData.passiveSkill = [];
        EventManager.Invoke(SkillPage.SlotsChangedEvent);
        // The configured cooldown in seconds, without any reduction, sets the length of the waits
        // below.
        var cooldown = SkillCooldowns.Mills(extendOfConfig.GetConfigById<Magic>(9)!, 0) / 1000.0;
        var masks = Stage.Root.Subtree().Select(node => node.Get<SkillButton>()).OfType<SkillButton>()
            .Select(button => button.Find<Image>("mask")).ToList();

        // Skill 8 is not on the HUD, so no mask may start to fill.
        BattlePage.UseSkillAndSetCd(8);
        Player.Frames();
        Assert.All(masks, mask => Assert.Equal(0, mask.FillAmount));

        BattlePage.UseSkillAndSetCd(9);
        Player.Wait(cooldown / 2);
        // Started again half way through, the sweep must be back near 1 and not carry on from one
        // half.
        BattlePage.UseSkillAndSetCd(9);
        Player.Frames();
        Assert.Equal(1, masks[1].FillAmount, 0.05);
        Assert.Equal((0f, 0f), (masks[0].FillAmount, masks[2].FillAmount));
        Player.Wait(cooldown + 0.1);
        Assert.Equal(0, masks[1].FillAmount);
        Assert.False(masks[1].Find<Label>("Text").Node.Active);

        // The seconds left follow the clock, which may run ahead of the frames: they stop at nought.
        BattlePage.UseSkillAndSetCd(9);
        // Only the clock moves past the end here, not the frames, so the sweep is still running
        // when the seconds left would drop below zero.
        Player.Clock.Advance(TimeSpan.FromSeconds(cooldown + 1));
        Player.Frames();
        Assert.Equal("0.00", masks[1].Find<Label>("Text").PlainText);
    }

    /// <summary>
    /// Makes an attribute whose combat power equals the given number: Hp of 24,000 with this attack
    /// speed counts as 12,000.
    /// </summary>
    private static void Push(long power) =>
        BattleCntFly.Show(new LogicSer.Attribute { AtkSpeed = 1500, Hp = power * 2 });

    /// <summary>
    /// Retired toasts stay as inactive children, so only those active in the scene are read.
    /// </summary>
    private List<string> Toasts() =>
        [.. Player.Find("textLayOut").Children.Where(child => child.ActiveInScene).Select(child => child.Get<Label>()!.PlainText.Trim())];
}
