using System.Globalization;

namespace Kestmoor.Game;

/// <summary>
/// The automatic selling rules, one for each of the first three qualities, and the sale of every piece in the bag that they
/// match. Each change goes to the server, which sells by its own copy; a change that it refuses is undone here too.
/// </summary>
public sealed class ItemSell : ScriptComponent
{
    private const int Ranks = 3;

    private readonly List<Action> redraws = [];

    /// <summary>Kept for the role, in the preferences; no page reads it yet.</summary>
    public static bool autoCombine
    {
        get => PlayerCache.RestorePref<bool>(AutoCombineKey);
        set => PlayerCache.StorePref(AutoCombineKey, value);
    }

    private static string AutoCombineKey => ServerData.GetRoleUid().ToString(CultureInfo.InvariantCulture) + "autoCombine";

    private static AutoSell Rules => ServerData.roleInfo.SellData ??= new AutoSell();

    /// <summary>Whether the rules sell a piece: locked pieces, gems, stones and unsellable rows never.</summary>
    public static bool Sells(LogicSer.Item item, AutoSell rules) =>
        AutoSale.Sells(rules, item, extendOfConfig.GetConfigById<PlanTable.Item>(item.ItemId), ServerData.Job());

    /// <summary>
    /// Binds the controls of one quality's rule, which is made, all 0 and off, whenever the role has none: also after a new
    /// login while the page stays built, which brings the servers' rules in place of these.
    /// </summary>
    public void SetRankData(int rank)
    {
        var node = this.CFind($"page/rank{rank}");
        RankSellData Rule() => Rules.RankAutoSellData.TryGetValue(rank, out var rule) ? rule : Rules.RankAutoSellData[rank] = new RankSellData();

        var on = node.Find<Toggle>("On");
        on.Changed = enable => Change(() => Rule().Enable = enable);
        BindThreshold(node.Find<InputField>("strength/Input"), () => Rule().StrengtheningLevel, value => Rule().StrengtheningLevel = value);
        BindThreshold(node.Find<InputField>("plus/Input"), () => Rule().AdditionalLevel, value => Rule().AdditionalLevel = value);
        BindThreshold(node.Find<InputField>("eLevel/Input"), () => Rule().ELevel, value => Rule().ELevel = value);
        redraws.Add(() => on.SetSilently(Rule().Enable));
    }

    /// <summary>Sends the whole rule set, as the role record holds it.</summary>
    public void SyncOption() =>
        LogicService.Net.SendAndListen<ReqAutoSellSetting, ResAutoSellSetting>(
            MsgId.AutoSellSetting, request => request.Data = Rules, _ => "设置成功".Fly());

    protected override void OnCreate()
    {
        for (var rank = 0; rank < Ranks; rank++)
            SetRankData(rank);
        var noJob = this.Find<Toggle>("page/noJobSell");
        noJob.Changed = on => Change(() => Rules.SellJobAll = on);
        redraws.Add(() => noJob.SetSilently(Rules.SellJobAll));
        this.CFind("page/confirm").Btn(() => "将自动出售当前设置匹配的背包里全部装备".Confirm(SellAll));
        Redraw();
    }

    private static void SellAll()
    {
        var taken = new List<LogicSer.Item>();
        ServerData.AllPackageItem(item =>
        {
            if (Sells(item, Rules))
                taken.Add(item);
        });
        if (taken.Count == 0)
        {
            "没有可以出售的装备".Fly();
            return;
        }

        var sold = taken.ConvertAll(item => item.ItemUUID);
        LogicService.instance.ReqUseItem(request =>
        {
            request.UseType = UseType.Sell;
            request.List = taken;
        }, _ =>
        {
            TakeWhatWasNotPushed(sold);
            SecondPage.CloseSecondPage();
        });
    }

    /// <summary>
    /// Takes out of the bag each sold piece that is still in it. The servers push the removal of a sale before its reply, but
    /// not of a single piece of equipment, which the bag page takes out itself; so a sale of one piece would otherwise stay.
    /// </summary>
    private static void TakeWhatWasNotPushed(List<long> sold)
    {
        var left = sold.FindAll(uid => ServerData.GetEquipByItemUid(uid) is not null);
        if (left.Count == 0)
            return;
        foreach (var uid in left)
            ServerData.TakeItemFromPackage(uid, 1);
        EventManager.Invoke(EventManager.EType.ItemChangeChange);
    }

    private void Redraw() => redraws.ForEach(redraw => redraw());

    /// <summary>
    /// Makes a change and sends it; if the server refuses it, the rules and the controls go back to what they were, since the
    /// server goes on selling by the rules it kept and the page must not show others.
    /// </summary>
    private void Change(Action apply)
    {
        var before = Serializer.Proto.DeppCopy(Rules)!;
        apply();
        SyncOption();
        LogicService.Net.ListenMsgIdWait((int)MsgId.AutoSellSetting, refused =>
        {
            if (!refused)
                return;
            ServerData.roleInfo.SellData = before;
            Redraw();
        });
    }

    private void BindThreshold(InputField field, Func<int> read, Action<int> write)
    {
        redraws.Add(() => field.Text = read().ToString(CultureInfo.InvariantCulture));
        field.EditEnded = text =>
        {
            var value = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            if (value != read())
                Change(() => write(value));
        };
    }
}
