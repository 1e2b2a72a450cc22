/*
 * Runs the ore search from its start to the taking of its reward, with state kept in the role's
 * common data rather than in the page. Taps go through DigMineButtonLogic, which asks first and
 * sends a request; the replies change that shared state, after which the carts or the status line
 * are drawn again from it. A round task refreshes the status line while the page is active.
 * OnCreate has to run before any drawing, since it finds the nodes and indexes the technologies
 * that the daily limit is worked from.
 */
namespace Kestmoor.Game;

/// <summary>The mine: a row of carts, one of which searches for ore at a time, and the two videos that help.</summary>
public sealed class DigMinePage : ScriptComponent
{
    private const int Renewals = 4, StatusMills = 1000;

    private Node minerList = null!;
    private Label digMineTimeText = null!;
    private Dictionary<int, Dictionary<int, Wakuangkeji>> keJiLevelMap = [];

    private static CommonData Common => ServerData.roleInfo.CommonData;

    /// <summary>
    /// Stays true after the time has run out, until the reward is taken. A search is thus idle,
    /// running (Searching and not Ended) or waiting to be taken (Searching and Ended).
    /// </summary>
    private static bool Searching => Common.MineSearchStart;

    /// <summary>
    /// Means nothing without Searching: once a reward is taken the old end time stays in the past,
    /// so this remains true while idle.
    /// </summary>
    private static bool Ended => ServerData.CurTimeOfSeconds >= Common.MineCarSearchEndTimeSec;

    /// <summary>Draws a cell for each cart of the row.</summary>
    public void LoadMineCar()
    {
        var index = 0;
        foreach (var cart in Common.MineCarList)
        {
            // The loop reassigns index from the call's result, so the callback gets a copy that
            // keeps this cart's own position.
            var cartIndex = index;
            index = minerList.ReloadViewListWithOldChild(index, cell => DrawCart(cell, cartIndex, cart));
        }

        // With no carts the loop body never runs, so cells from an earlier draw have to be closed
        // here.
        if (index == 0)
            minerList.CloseAllChild();
    }

    /// <summary>What the role's technologies give of one effect; the daily searches read the fourth.</summary>
    public int GetTechUpValue(int type) => keJiLevelMap.GetTechUpValue(type);

    /// <summary>What a tap on a cart does: take the ended search, or start one.</summary>
    public void DigMineButtonLogic(int index, Label title)
    {
        // The state is read at the tap, not when the cell was drawn, so one button serves both to
        // start a search and to take its result.
        if (Searching && !Ended)
        {
            "搜寻矿石还未结束".Fly();
            return;
        }

        if (Searching)
        {
            "是否领取搜寻矿石收益 ？".Confirm(TakeReward);
            return;
        }

        // The list holds Miner ids by position. An id without a row leaves the question without a
        // name, while the request still carries the position.
        var name = extendOfConfig.GetConfigById<Miner>(Common.MineCarList[index])?.Name;
        ("是否确定开始搜寻矿石吗？当前为" + name).Confirm(() => LogicService.Net.SendAndListen<ReqDigMineStart, ResDigMineStart>(
            MsgId.DigMineStart, req => req.Index = index, reply =>
            {
                Common.SelectCardIndex = index;
                Common.DigMineTodayTimes++;
                Common.MineCarSearchEndTimeSec = reply.EndSec;
                Common.MineSearchStart = true;
                // The cart counts as used from the start of its search; DrawCart leaves out the
                // damage mark while this search lasts.
                Common.DigedList.Add(index);
                // SearchTitle compares the clock with the end time, so it has to follow the lines
                // that store the reply.
                title.Text = SearchTitle();
                ShowStatus();
            }));
    }

    protected override void OnCreate()
    {
        keJiLevelMap = MineTech.Index();
        minerList = this.CFind("MineList");
        digMineTimeText = this.Find<Label>("DigMineContent/Time/Text");
        this.CFind("FastMine").Btn(SpeedUp);
        this.CFind("FlashBtn").Btn(Renew);
        this.CFind("techBtn").Btn(() => this.CFind("MineTech").Active = true);
        // The task goes on when the page is hidden, hence the test before each refresh.
        UIManager.NewRoundTask(StatusMills, _ =>
        {
            if (Node.ActiveInScene)
                ShowStatus();
        });
    }

    protected override void OnShow()
    {
        ShowStatus();
        LoadMineCar();
    }

    private static string SearchTitle() => Ended ? "<color=green>可以领取</color>" : "<color=red>搜寻矿石中...</color>";

    private void ShowStatus()
    {
        if (Searching)
        {
            // Agrees with Ended at the boundary: with an end of 1000, a clock of 940 leaves 60
            // seconds, and at 1000 the rest is 0 and the reward can be taken.
            var rest = Common.MineCarSearchEndTimeSec - ServerData.CurTimeOfSeconds;
            digMineTimeText.Text = rest > 0
                ? "<color=magenta>搜寻矿石剩余时间" + UtilsExtend.GetDay(rest) + "</color>"
                : "<color=green>搜寻矿石结束，可领取</color>";
            return;
        }

        // While idle the line shows today's searches against a limit worked from the role's
        // technology levels.
        var limit = MiningTechnology.SearchesADay(Common.MinTechMap, keJiLevelMap.Row);
        digMineTimeText.Text = $"搜寻矿石次数{Common.DigMineTodayTimes}/{limit}";
    }

    private void DrawCart(Node cell, int index, int cart)
    {
        var row = extendOfConfig.GetConfigById<Miner>(cart);
        cell.Find<Image>("Man").Sprite = ResourcesLoader.LoadAtlasSprite("common_p/mineCar", row?.Tupian);
        var title = cell.Find<Label>("Title/Text");
        var used = Common.DigedList.Contains(index);
        if (Searching && index == Common.SelectCardIndex)
        {
            // The chosen cart shows the state of its search in place of its name, and becomes
            // tappable once that has ended, although it is already in the used list.
            title.Text = SearchTitle();
            if (Ended)
            {
                cell.Btn(() => DigMineButtonLogic(index, title));
                return;
            }
        }
        else
        {
            title.Text = used ? "<color=red>已损坏</color>" : row?.Name ?? "";
        }

        // If cart 1 is being searched, it is in the used list but shows no damage; after the
        // reward is taken, the same entry marks it as broken.
        cell.Find("broken")?.Active = used && !(Searching && index == Common.SelectCardIndex);
        if (used)
            cell.ButtonUnset();
        else
            cell.Btn(() => DigMineButtonLogic(index, title));
    }

    // The ore arrives with the reply, which the client applies itself.
    private void TakeReward() => LogicService.Net.SendAndListen<ReqDigMineTakeReward, ResDigMineTakeReward>(
        MsgId.DigMineTakeReward, reply =>
        {
            ServerData.ReadItemChange(reply.Reward);
            TipsManager.GetInstance().ItemShowWindows(reply.Reward, "收益如下");
            // Cleared before the redraw below, which would otherwise still draw the chosen cart as
            // being searched.
            Common.MineSearchStart = false;
            // An empty list keeps the present row with its used carts. A new row needs the used
            // list emptied, because its entries are positions and would mark the wrong carts.
            if (reply.NewList.Count > 0)
            {
                Common.DigedList.Clear();
                Common.MineCarList = reply.NewList;
            }

            LoadMineCar();
            ShowStatus();
        });

    private void SpeedUp()
    {
        if (!Searching || Ended)
        {
            "当前矿车未开始搜寻".Fly();
            return;
        }

        "观看一段广告可以直接完成搜寻".Confirm(() => UIManager.instance.GetAd(
            () => LogicService.Net.SendAndListen<ReqDigMineAd, ResDigMineAd>(MsgId.DigMineAd, req => req.Tp = MineAdType.DecTime, _ =>
            {
                // Moves the end an hour earlier, which may put it in the past; the redraw then
                // makes the cart ready to take.
                Common.MineCarSearchEndTimeSec -= UtilsExtend.OneHourSec;
                LoadMineCar();
                ShowStatus();
            }), "搜寻矿石冷却"));
    }

    private void Renew()
    {
        var ads = ServerData.roleInfo.AdTime;
        // Counts 0 to 3 pass, so the fourth renewal is offered at a count of 3, with 1 shown as
        // left.
        if (ads.DigMineFlashAdTimes > Renewals - 1)
        {
            "次数不足".Fly();
            return;
        }

        // The running search is tied to a position in the row, which a new row would give to
        // another cart.
        if (Searching)
        {
            "当前矿车已开始搜寻了，无法刷新".Fly();
            return;
        }

        $"观看一段广告可以刷新矿车\n当前剩余{Renewals - ads.DigMineFlashAdTimes}次".Confirm(() => UIManager.instance.GetAd(
            () => LogicService.Net.SendAndListen<ReqMinerRandom, ResMinerRandom>(MsgId.MinerRandom, reply =>
            {
                Common.MineCarList = reply.NewList;
                Common.DigedList.Clear();
                "刷新成功".Fly();
                LoadMineCar();
                ads.DigMineFlashAdTimes++;
            }), "刷新矿车"));
    }
}
