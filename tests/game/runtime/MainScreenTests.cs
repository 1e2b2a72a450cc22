/*
 * Covers the frame around the game: tabs, top bar, way to town, modal pages, layers, locked
 * systems, the escape key, ads and the red packet button. Most tests call Enter, which plays the
 * whole loading sequence, so anything the pages read while they are built, such as level or stored
 * preferences, must be set before it. After that they tap, raise events or answer requests, and
 * look at the nodes, texts and hits that result.
 */
using static Kestmoor.Game.SecondPage;

namespace Kestmoor.Game.Tests;

public sealed class MainScreenTests : FrameTest
{
    /// <summary>
    /// A point near the upper left corner, outside a modal page's content, where a tap closes the
    /// page.
    /// </summary>
    private static readonly Vector2 corner = new(-352, 630);

    [Fact]
    public void The_tabs_switch_the_panels_and_the_battle_panel_lets_taps_through_to_the_world()
    {
        Enter();
        TopUI.instance.SetHpMp(8420, 10_500, 660, 0);
        Player.Wait(0.3).Shows("128.4万").Shows("Lv.38").Shows("8420").Hides("每日奖励").Screenshot("frame-battle");
        // No node takes the tap in the middle, so it falls through to the world.
        Assert.Null(Stage.Pointer.NodeAt(Vector2.Zero));
        // The maximum passed for mana was 0, so the bar must be empty in spite of the 660.
        Assert.Equal(0, Player.Find("mp/val").Get<Image>()!.FillAmount);

        Player.Tap("skillBtn").Tap("roleBtn");
        EventManager.Invoke(EventManager.EType.NewMail_Received);
        Player.Screenshot("frame-role");
        Assert.Equal(["rolePage"], Player.Find("uiGroup").Children.Where(panel => panel.Active).Select(panel => panel.Name));
        Assert.True(HasDot("Mail") && HasDot("battleBtn"));

        Player.Tap("battleBtn");
        // Opening the battle tab clears its own dot, while the one on the mail button waits for
        // the mail state to change.
        Assert.True(HasDot("Mail") && !HasDot("battleBtn"));
        EventManager.Invoke(EventManager.EType.Mail_StateChanged);
        Assert.False(HasDot("Mail"));
    }

    [Theory]
    [InlineData(38, false)]
    [InlineData(100_000, true)]
    public void The_experience_bar_follows_the_level_row_and_is_full_for_a_level_without_one(int level, bool full)
    {
        Enter();
        var bar = Player.Find("expBar/val").Get<Image>()!;
        (ServerData.roleInfo.Level, ServerData.roleInfo.CurExp) = (level, 0);
        // Experience is 0 in both cases, so a full bar can only come from the level having no row.
        TopUI.instance.FlashExp(levelUp: true);

        Assert.Equal(full ? 1 : 0, bar.FillAmount);
        Player.Shows($"Lv.{level}");
    }

    [Fact]
    public void The_way_to_town_is_offered_only_out_of_town_and_however_often_it_is_declined()
    {
        Enter();
        // In town, neither tap may bring up the offer.
        Player.Tap("roleBtn").Tap("BackTown").Tap("BackTown").Hides("前往城镇");

        BattleInstance.instance.ChangeMap(ConfigManager.GetConfigList<Instance>()!.First(map => map.Id != BattleInstance.TownId));
        Player.Tap("BackTown");
        // Declining must leave the button working, so the second tap has to offer the way again.
        Press("noBtn").Tap("BackTown");
        Press("yesBtn");
        Assert.Equal(-1, Assert.IsType<ReqChangeMap>(Server.Sent[^1].Request).MapId);

        Server.Reply(MsgId.ChangeMap, new ResChangeMap());
        // The role panel was open until here; the reply to the map change brings the battle panel
        // back.
        Assert.True(UIManager.GetUI(UIManager.UIType.BattlePage)!.Active);
    }

    [Fact]
    public void Modal_pages_stack_close_from_the_top_and_are_reused()
    {
        Enter();
        var prepared = GetPage(PageType.MailPage);
        var first = OpenSecondPage(PageType.MailPage)!;
        var second = OpenSecondPage(PageType.MailPage)!;
        // The page prepared by GetPage is used for the first opening; the second, with that one
        // still open, gets a page of its own.
        Assert.Same(prepared, first);
        Player.Expecting(["ChatPage not exist"], "the chat is a panel", () => Assert.Null(OpenSecondPage(PageType.ChatPage)));

        // The tap in the middle lands on the page and closes nothing; the one in the corner closes
        // the upper page alone.
        Player.Tap(Vector2.Zero).Tap(corner);
        Assert.Equal((true, false), (first.ActiveInScene, second.ActiveInScene));
        Assert.Same(second, OpenSecondPage(PageType.MailPage));

        Player.Tap(corner).Tap(corner).Hides("邮件");
        // Closing with no page left open must do no harm.
        CloseSecondPage();
    }

    [Fact]
    public void The_layers_keep_their_order_and_a_modal_page_opened_while_loading_covers_the_loading_screen()
    {
        Enter();
        // Five layers are raised here, then taken away from the top down. After each step the
        // corner is hit again, and the path of the node found there tells which layer comes next.
        var mask = TipsManager.GetInstance().Mask(5);
        Item(1).OpenDialog();
        var alert = ExtentOfTips.Alert("提示");
        UIManager.instance.StartLoadingPage();
        OpenSecondPage(PageType.OptionPage);

        // Masks, tips and windows lie in the order in which they were raised, over the pages.
        Assert.Equal("Canvas/tipPage/bg", Topmost());
        alert.EndMask();
        Assert.Equal("Canvas/itemShow/bgMask", Topmost());
        ItemShow.instance.Close();
        Assert.Equal("Canvas/tipPage", Topmost());
        mask.EndMask();
        Assert.StartsWith("Canvas/ROOT/SecondPage/Content/", Topmost(), StringComparison.Ordinal);
        CloseSecondPage();
        Assert.Equal("Canvas/ROOT/loading/title/moor", Topmost());

        string Topmost() => Stage.Pointer.NodeAt(corner)!.Path;
    }

    [Fact]
    public void A_wing_on_its_page_stays_below_the_loading_screen_raised_over_the_page()
    {
        // Set before entering, so that the role has a wing to show when the page opens.
        ServerData.roleInfo.CommonData.WingLevel = 1;
        Enter();
        var page = OpenSecondPage(PageType.Wings)!;
        var wing = Player.Frames().Find("chibang1");
        UIManager.instance.StartLoadingPage();
        var loading = Player.Find("loading");

        // Of one order, the one raised later is drawn on top, as the modal pages' own test shows.
        Assert.True(wing.IsWithin(page));
        Assert.True(wing.GetAbove<Sorting>()!.Order <= loading.Get<Sorting>()!.Order);
    }

    [Fact]
    public void A_locked_system_refuses_until_its_level_and_each_gate_announces_it_once()
    {
        ServerData.roleInfo.Level = 1;
        Enter();
        var mail = UIManager.GetSystemUnlockCnf(UIManager.SystemType.MailSystem);
        var padlock = Player.Find($"Mail/{Extend.lockofParentName}");
        Press("Mail").Shows(mail.UnlockDesc).Screenshot("frame-locked");
        Assert.False(GetPage(PageType.MailPage)!.ActiveInScene);
        // Asked for while the system is locked, so this gate has an unlocking to announce later.
        var secondGate = UIManager.CheckUnlockSystem(UIManager.SystemType.MailSystem);
        var (hiding, hiddenElsewhere) = (Screen.AddChild("hiding"), Screen.AddChild("hidden elsewhere"));
        // Hidden by the test and not by a gate, so unlocking must not bring it back.
        hiddenElsewhere.Active = false;
        UIManager.instance.CheckUnlockSystem(hiding, UIManager.SystemType.MailSystem, lockDisable: true);
        UIManager.instance.CheckUnlockSystem(hiddenElsewhere, UIManager.SystemType.MailSystem, lockDisable: true);
        Assert.False(hiding.Active);

        ServerData.roleInfo.Level = mail.OpenCross;
        EventManager.Invoke(EventManager.EType.LevelUp);
        EventManager.Invoke(EventManager.EType.LevelUp);

        // Four gates watch the mail system: the button's, the second one, and those of the two
        // hidden nodes. Each announces once, so the second LevelUp must leave the count at 4.
        Assert.Equal((4, false, true), (Count("邮件功能已解锁"), padlock.Active, secondGate()));
        Assert.Equal((true, false), (hiding.Active, hiddenElsewhere.Active));
        Press("Mail").Find("MailBoxPage");
    }

    [Fact]
    public void A_gate_without_an_entry_names_its_system_once_in_its_refusal()
    {
        ServerData.roleInfo.Level = 1;
        Enter();
        var trade = UIManager.CheckUnlockSystem(UIManager.SystemType.TradeSystem);

        Assert.False(trade());
        Player.Shows("等级达到30级后解锁交易所");
        // Compares whole texts, so nothing may stand before or after the sentence.
        Assert.Contains("等级达到30级后解锁交易所", Player.Texts());
        Assert.Equal(0, Count("交易所交易所"));
    }

    [Fact]
    public void A_held_escape_asks_once_and_not_while_a_screen_lies_over_the_game()
    {
        var video = Stage.Root.AddChild("video");
        // Another screen root over the game keeps the escape key from asking.
        video.Add<ScreenRoot>();
        Player.Press(Key.Escape).Wait(0.1);
        Assert.Equal(0, Count("不再玩会儿了嘛?"));
        video.DestroyNow();

        Stage.Keyboard.Press(Key.Escape);
        // Held for 3.5 seconds, the key may ask once, not again on later frames.
        Player.Wait(3.5);
        Stage.Keyboard.Release(Key.Escape);
        Assert.Equal(1, Count("不再玩会儿了嘛?"));

        // After a refusal, a new press must ask again.
        Press("noBtn").Wait(1).Hides("不再玩会儿了嘛?").Press(Key.Escape);
        Press("yesBtn");
        Assert.True(Stage.QuitRequested);
    }

    [Fact]
    public void A_failed_ad_holds_the_next_back_for_twenty_seconds()
    {
        var errors = 0;
        // The ad fails at 0 seconds. At 15 the next is refused with 20 - 15 = 5 seconds left,
        // without calling the error callback, and at 20 it is tried and fails, which makes two
        // errors.
        AskForAd();
        Player.Wait(15);
        AskForAd();
        Player.Shows("请等待5秒").Wait(5);
        AskForAd();
        Player.Frames();

        Assert.Equal(2, errors);

        void AskForAd()
        {
            // A fresh kit has no video yet.
            GameHost.Kits = new();
            UIManager.instance.GetAd(() => Assert.Fail("No ad was watched."), "test", _ => errors++);
        }
    }

    /// <summary>
    /// A packet that holds 0 still counts as waiting, so the button shows for 1003#0.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("1003#0", true)]
    public void The_red_packet_button_shows_while_a_packet_waits_whatever_it_holds(string stored, bool shown)
    {
        PlayerCache.StorePref(RedPaperNotify.key, stored);
        Enter();
        Player.Wait(0.3);
        var packets = Stage.Root.Subtree().Single(node => node.Get<RedPaperNotify>() is not null);
        Assert.Equal(shown, packets.Find("btn")!.ActiveInScene);
    }

    /// <summary>
    /// False both when the dot was never made and when it is there but switched off.
    /// </summary>
    private bool HasDot(string path) => Player.Find(path).Find(Extend.redDotName) is { Active: true };
}
