/*
 * Checks the pop-up layer: toasts, wait masks, question, input and item windows, and the button
 * and panel animations. Tests open windows through TipsManager or ExtentOfTips, act through
 * Player, and compare the answers that the callbacks collect with the texts and nodes on the
 * screen. Nodes are reused, so many tests open a second window to see that nothing of the first
 * one, such as its colour, its mask setting or its callback, carries over. Time matters too, since
 * toasts and masks end by themselves.
 */
namespace Kestmoor.Game.Tests;

public sealed class TipsTests : FrameTest
{
    /// <summary>
    /// A point beside the windows, used to tap the area around them or to ask whether something
    /// there blocks the pointer.
    /// </summary>
    private static readonly Vector2 beside = new(0, -400);

    private readonly List<string> answers = [];

    public TipsTests() => BuildItemTip();

    private static TipsManager Tips => TipsManager.GetInstance();

    [Fact]
    public void Toasts_stack_upwards_and_each_goes_in_its_own_time()
    {
        ExtentOfTips.Fly("邮件功能已解锁", Color.Yellow);
        Player.Wait(0.5);
        ExtentOfTips.Fly("金币不足");
        ExtentOfTips.Fly("背包已满，新获得的物品已经放入临时仓库，请尽快整理背包");
        Player.Screenshot("toasts");
        // The newest toast stands at 0 and pushes the older ones up by 60 each.
        Assert.Equal([120, 60, 0], Screen.Children.Where(node => node.Name == "floatMsg").Select(toast => toast.Position.Y));

        // The first toast is now about 1.3 seconds old and gone; the later ones are about 0.8 and
        // still show.
        Player.Wait(0.8);
        Assert.Equal((0, 1), (Count("已解锁"), Count("金币不足")));
        ExtentOfTips.Fly("再来");
        var reused = Player.Find("floatMsg/Text");
        // The first toast was yellow and had faded, so red and full alpha show that both were
        // reset on reuse.
        Assert.Equal((Color.Red, 1), (reused.Get<Label>()!.Color, reused.Parent!.Alpha));
    }

    [Fact]
    public void A_burst_of_toasts_stays_on_the_screen_and_a_pooled_one_comes_back_whole()
    {
        for (var i = 1; i <= 20; i++)
            ExtentOfTips.Fly($"完成{i}级");
        Player.Screenshot("toasts-burst");
        // Of twenty toasts eleven remain, numbers 10 to 20, at heights from 600 down to 0.
        var shown = Screen.Children.Where(node => node.Name == "floatMsg" && node.Active).ToList();
        // Those pushed past the top went at once; the newest stand from the centre up, the pitch kept.
        Assert.Equal(Enumerable.Range(0, 11).Select(step => 60f * (10 - step)), shown.Select(toast => toast.Position.Y).Order().Reverse());
        Assert.All(shown, toast => Assert.InRange(toast.Position.Y + toast.Height / 2, 0, Screen.Height / 2));
        Assert.Equal(0, Count("完成9级"));
        Assert.Equal(1, Count("完成10级"));

        // One ended early is taken again at full strength, and goes in its own time.
        ExtentOfTips.Fly("再来");
        var again = Screen.Children.Select(node => node.Find("Text")?.Get<Label>()).Single(text => text?.Text == "再来")!;
        Assert.Equal((1f, 0f), (again.Alpha, again.Node.Parent!.Position.Y));
        Player.Wait(1.3);
        Assert.DoesNotContain(Screen.Children, node => node.Name == "floatMsg" && node.Active);
    }

    [Fact]
    public void A_wait_mask_blocks_at_once_shows_late_and_once_closed_cannot_end_another()
    {
        var mask = Tips.Loading("connecting...", 5.9f);
        Player.Wait(0.48);
        // The mask takes taps from the start, although its text is still hidden after 0.48
        // seconds.
        Assert.NotNull(Stage.Pointer.NodeAt(beside));
        Assert.Equal(0, Count("connecting"));
        Player.Wait(4.5).Screenshot("wait-mask");
        Assert.Equal(1, Count("connecting"));
        Player.Frames();
        // The block ends just past 4.98 seconds although 5.9 was passed, so the fraction of the
        // limit does not count.
        Assert.Null(Stage.Pointer.NodeAt(beside));

        Tips.Loading("short", 1).EndMask();
        Tips.Alert("提示");
        // This mask has already run out, so ending it again must not close the alert opened since.
        // The wait of 2 seconds then goes past the limit of the "short" mask, which was ended
        // early.
        mask.EndMask();
        Player.Wait(2);
        Assert.Equal((1, 0), (Count("提示"), Count("short")));
    }

    [Fact]
    public void What_comes_last_lies_on_top_and_toasts_over_all()
    {
        var wait = Tips.Loading("connecting...", 10);
        Player.Wait(0.6);
        Tips.Confirm("是否确定前往城镇", () => answers.Add("yes"));
        ExtentOfTips.Fly("金币不足");
        Player.Frames().Screenshot("question-during-wait");
        // The last text is the topmost, so the toast lies over the question, which itself lies
        // over the wait mask.
        Assert.Equal("金币不足", Player.Texts()[^1]);
        Press("yesBtn");
        Assert.Equal(["yes"], answers);

        // A mask laid over an open question takes its taps, and a reused node goes on top again.
        Tips.Alert("提示", () => answers.Add("alert"));
        Tips.Mask(2);
        Player.Frames();
        Assert.NotNull(Player.Covering(Player.Find("confirmBtn")));
        // Ending the older mask leaves the one from Mask(2) in place, so the next alert has to
        // rise above that one to be free.
        wait.EndMask();
        Tips.Alert("再提示", () => answers.Add("again"));
        Player.Frames();
        Assert.Null(Player.Covering(Player.Find("confirmBtn")));
    }

    [Fact]
    public void A_reused_window_forgets_its_mask_and_answers_only_once()
    {
        Tips.Alert("服务器正在维护，请稍后再试。给您带来不便，敬请谅解。", () => answers.Add("alert"), maskClose: true);
        Player.Screenshot("alert");
        // With maskClose a tap beside the window closes it and counts as its answer.
        Player.Tap(beside);
        Tips.Confirm("是否确定前往城镇", () => answers.Add("yes"), () => answers.Add("no"));
        Player.Tap(beside).Screenshot("confirm");

        // The second tap comes before the window has had time to go, and must not add "no" after
        // "yes".
        Player.Tap("yesBtn").Tap("noBtn").Wait(0.2);

        Assert.Equal(["alert", "yes"], answers);
    }

    [Fact]
    public void An_input_window_stays_until_its_text_is_accepted()
    {
        // The callback's result decides whether the window closes. "灯" has one character and is
        // refused, so the text stays; typing at its end makes "灯长明", three characters, which is
        // accepted.
        Tips.InputWindows("请输入兑换码", "兑换码", text =>
        {
            answers.Add(text);
            return text.Length > 2;
        });
        Player.Screenshot("input-window");
        Player.Fill("input", "灯");
        Press("yesBtn").Tap("input").Press(Key.End).Type("长明");
        Press("yesBtn").Hides("请输入兑换码");

        Assert.Equal(["灯", "灯长明"], answers);
    }

    [Fact]
    public void An_item_window_leaves_out_removed_items_and_opens_their_tips()
    {
        var spent = Item(2, 5);
        spent.ChangeType = ChangeType.Del;
        Tips.ItemShowWindows([Item(1, 15_000), spent, Item(89, quality: 3, strength: 7), Item(380, 20)], "恭喜获得");
        ExtentOfTips.Fly("背包已满");
        Player.Frames().Screenshot("item-window");
        // Amounts are shortened in units of ten thousand, so 15,000 reads 1.5万.
        Assert.Equal((1, 0), (Count("1.5万"), Count("钻石")));
        Assert.Equal("背包已满", Player.Texts()[^1]);

        Press("slot2").Shows("全职业通用").Tap(new Vector2(-340, -600)).Tap(beside).Hides("恭喜获得");
    }

    [Fact]
    public void Picking_one_item_keeps_a_single_tick_while_the_list_scrolls()
    {
        // Ids 15 to 74 fill ten rows of six, so item_9/slot5 is index 9 * 6 + 5 = 59, id 74.
        var items = Enumerable.Range(15, 60).Select(id => Item(id, quality: id % 5)).ToList();
        LogicSer.Item? picked = null;
        Tips.ItemShowFunctionWin(items, "请选择需要回收的装备\n回收后无法找回", item => picked = item);
        // Confirming without a choice keeps the window open and shows a toast; the wait lets that
        // toast go before the next steps.
        Press("yesBtn").Shows("请先选择物品").Wait(1.3);
        Press("item_0/slot0");
        Press("item_0/slot1").Screenshot("item-picker");
        Assert.Equal([16], Ticked());

        Player.Wheel("itemList", 20);
        // The slot that showed the tick for 16 is out of view or reused by now, and must not carry
        // the tick to another item.
        Assert.Empty(Ticked());
        Press("item_9/slot5").Wheel("itemList", -20);
        Assert.Empty(Ticked());
        Press("yesBtn");

        Assert.Equal(74, picked!.ItemId);
        // The callback receives a copy, so changing it leaves the listed item alone.
        Assert.NotSame(items[^1], picked);
    }

    [Fact]
    public void Picking_several_items_toggles_each()
    {
        List<long> picked = [];
        Tips.ItemShowFunctionSelectAll([Item(15), Item(16), Item(17)], "请选择", items => picked = [.. items.Keys]);
        // Tapping slot1 twice selects 16 and drops it again, which leaves 15 and 17.
        foreach (var slot in new[] { "slot0", "slot1", "slot2", "slot1" })
            Press(slot);
        Assert.Equal([15, 17], Ticked());

        Press("yesBtn");
        Assert.Equal([15, 17], picked.Order());
    }

    [Fact]
    public void A_button_has_one_handler_and_ignores_taps_during_its_punch()
    {
        var button = Screen.AddChild("button").Add<HitArea>().Node;
        button.Size = new Vector2(100);
        button.Btn(() => answers.Add("old"));
        button.Btn(() => answers.Add("new"));
        // The second tap falls within the punch of the first and is ignored, so "new" is added
        // once. The wait lets the scale return to one.
        Player.Tap(Vector2.Zero).Tap(Vector2.Zero).Wait(0.2);
        button.AddBtnEvent(null);
        Player.Tap(Vector2.Zero).Wait(0.2);

        Assert.Equal(["new"], answers);
        Assert.Equal(Vector2.One, button.Scale);
    }

    [Fact]
    public void A_sliding_panel_blocks_taps_and_returns_to_its_first_place()
    {
        var panel = Screen.AddChild("panel");
        panel.Position = new Vector2(10, 20);
        panel.UIAnimation(0.3f, back: true);
        Player.Wait(0.4);
        // The panel is moved away on purpose: the next slide ends at (10, 20), the place kept from
        // the first call, and not at this one.
        panel.Position = Vector2.Zero;
        panel.UIAnimation(0.3f, end: () => answers.Add("in"));
        Assert.NotNull(Stage.Pointer.NodeAt(beside));
        Player.Wait(0.4);

        Assert.Equal((new Vector2(10, 20), 1), (panel.Position, answers.Count));
        Assert.Null(Stage.Pointer.NodeAt(beside));
    }

    /// <summary>
    /// Reads the ticks from the slots active in the scene, so a chosen item that is scrolled out of
    /// view is not listed.
    /// </summary>
    private IEnumerable<int> Ticked() =>
        Screen.GetAllBelow<ItemSlot>().Where(slot => slot.CFind("check").ActiveInScene).Select(slot => slot.thisItem!.ItemId);
}
