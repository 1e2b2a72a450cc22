using System.Globalization;

namespace Kestmoor.Game;

/// <summary>The prayer draw: one or a hundred prayers for gold or diamonds, and the prizes that each pool holds.</summary>
public sealed class LotteryPage : ScriptComponent
{
    private const int CellsAFrame = 15;

    private Node rewardContent_gold = null!;
    private Node rewardContent_diamond = null!;
    private Node pickBtnGroup = null!;

    protected override void OnCreate()
    {
        rewardContent_gold = this.CFind("RewardList_Gold/Viewport/Content");
        rewardContent_diamond = this.CFind("RewardList_Diamond/Viewport/Content");
        pickBtnGroup = this.CFind("btnList");

        var tabs = this.CFind("btnGroup");
        (string Label, Action Load)[] kinds = [("金币祈祷", LoadGoldPage), ("钻石祈祷", LoadDiamondPage)];
        var index = 0;
        foreach (var (label, load) in kinds)
        {
            index = tabs.ReloadViewListWithOldChild(index, tab =>
            {
                tab.Find<Label>("Text").Text = label;
                tab.Get<Toggle>()!.Changed += on =>
                {
                    if (on)
                        load();
                };
            });
        }

        LoadDiamondPage();
        tabs.Children[1].Get<Toggle>()!.IsOn = true;

        // The prize lists are filled from the table when the page is first made: left to no one, they would stay empty.
        UIManager.instance.Run(LoadItemView());
    }

    public void LoadGoldPage() => Load(ServerData.gameGoldId, PickKind.Gold);

    public void LoadDiamondPage() => Load(ServerData.gameDiamondId, PickKind.Diamond);

    /// <summary>Fills the two prize lists, fifteen cells a frame, so that opening the page does not stall.</summary>
    public IEnumerator LoadItemView()
    {
        var prizes = ConfigManager.GetConfigList<PlanTable.Lottery>()!.ConvertAll(row =>
            (row.Group, Id: int.TryParse(row.Item.Split('#')[0], CultureInfo.InvariantCulture, out var id) ? id : 0));
        (Node Content, Func<int, bool> InPool)[] pools =
        [
            (rewardContent_gold, PrayerPools.IsGold),
            (rewardContent_diamond, group => !PrayerPools.IsGold(group)),
        ];
        // A gold pool that the tables leave out is told in words, not as an empty well.
        Utils.Find(rewardContent_gold.Parent!.Parent!, "empty").Active = !prizes.Exists(prize => PrayerPools.IsGold(prize.Group));
        foreach (var (content, inPool) in pools)
        {
            var ids = prizes.Where(prize => inPool(prize.Group)).Select(prize => prize.Id).Distinct().OrderDescending();
            foreach (var (position, id) in ids.Index())
            {
                content.ReloadViewListWithOldChild(position, ResourcesLoader.getItemSlotPrefab()!, cell =>
                    cell.Get<ItemSlot>()!.Show(id, 1).ClickEventOpenDialog());
                if (position % CellsAFrame == 0)
                    yield return null;
            }
        }
    }

    private void Load(int currency, PickKind kind)
    {
        foreach (var (button, hundred) in new[] { ("btn1", false), ("btn2", true) })
        {
            var cost = PrayerPools.Cost(kind == PickKind.Gold, hundred);
            var node = Utils.Find(pickBtnGroup, button);
            node.Find<Label>("Need").Text = $"{currency}#{cost}".ToText();
            node.Btn(() => "确定开始祈祷吗?".Confirm(() => Pray(kind, hundred)));
        }
    }

    private static void Pray(PickKind kind, bool hundred) =>
        LogicService.Net.SendAndListen<ReqLotteryPick, ResLotteryPick>(MsgId.LotteryPick, request =>
        {
            request.PickType = kind;
            request.IsHundred = hundred;
        }, _ => { });
}
