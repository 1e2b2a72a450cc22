using System.Globalization;

namespace Kestmoor.Game;

/// <summary>
/// The recycler, who wants a few affixes each day and pays bound diamonds for a piece that bears one of them, a few times a
/// day. The server names the affixes and the count so far; the page picks the piece and shows what it would bring.
/// </summary>
public sealed class RecyclePage : ScriptComponent
{
    /// <summary>The count from which the server says no more today.</summary>
    private const int Limit = 2;

    private Node superTextLayout = null!;
    private Label extraInfoText = null!;
    private ResRecycleInfo info = new();

    /// <summary>The piece chosen; it stays chosen until it is recycled.</summary>
    public static LogicSer.Item? selectEquip { get; private set; }

    /// <summary>Returns the affixes that the text names, skipping what is no number.</summary>
    public static List<int> Wanted(string? text) =>
        [.. (text ?? "").Split('-').Select(part => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : -1).Where(id => id >= 0)];

    /// <summary>What the piece brings, and the part of it that its quality brings; nothing when no piece is chosen.</summary>
    public static (long Total, long Extra) WorthOf(LogicSer.Item? piece, List<int> wanted) =>
        piece is null ? (0, 0) : RecycleWorth.Of(piece.SuperGroup, piece.StarRank, wanted);

    /// <summary>Draws the page from the last word of the server and the piece chosen.</summary>
    public void FlashTextLayout(ResRecycleInfo reply)
    {
        info = reply;
        var wanted = Wanted(reply.RecycleString);
        var owned = selectEquip?.SuperGroup ?? [];
        this.CFind("slot").Btn(Choose);
        superTextLayout.CloseAllChild();
        foreach (var (index, id) in wanted.Index())
        {
            var affix = extendOfConfig.GetConfigById<PlanTable.EquipSuper>(id);
            superTextLayout.ReloadViewListWithOldChild(index, row =>
            {
                row.Get<Label>()!.Text = string.Format(CultureInfo.InvariantCulture, "{0} 价值{1}绑钻", affix?.Describe, affix?.Value);
                row.Children[0].Active = owned.Contains(id);
            });
        }

        var (total, extra) = WorthOf(selectEquip, wanted);
        var reward = "回收奖励:\n" + (extra > 0 ? string.Format(CultureInfo.InvariantCulture, "卓越&套装额外获得绑钻{0}\n", extra) : "");
        extraInfoText.Text = string.Format(
            CultureInfo.InvariantCulture, "<color=yellow>满足1条及以上词条即可回收</color>\n{0}当前装备共获取{1}绑钻", reward, total);
        this.CFind("btn").Btn(() => Recycle(total));
    }

    protected override void OnCreate()
    {
        superTextLayout = this.CFind("TextLayout/Viewport/Content");
        extraInfoText = this.Find<Label>("extraInfo");

        // Until the server has named today's affixes, the row that serves as their pattern shows nothing.
        superTextLayout.CloseAllChild();
    }

    protected override void OnShow() => AskInfo();

    private void AskInfo() =>
        LogicService.Net.SendAndListen<ReqRecycleInfo, ResRecycleInfo>(MsgId.RecycleInfo, FlashTextLayout, needWait: false);

    private void Choose()
    {
        var wanted = Wanted(info.RecycleString);
        var pieces = new List<LogicSer.Item>();
        ServerData.AllPackageItem(item =>
        {
            if (item.IsEquip() && item.SuperGroup.Exists(wanted.Contains))
                pieces.Add(item);
        });
        if (pieces.Count == 0)
        {
            "当前没有匹配当前回收词条的装备".Fly();
            return;
        }

        TipsManager.GetInstance().ItemShowFunctionWin(pieces, "请选择需要回收的装备", piece =>
        {
            selectEquip = piece;
            this.CFind("slot").ReloadViewListWithOldChild(0, ResourcesLoader.getItemSlotPrefab()!, slot =>
                slot.GetComponent<ItemSlot>()!.Show(piece).SetSize());
            FlashTextLayout(info);
        });
    }

    private void Recycle(long total)
    {
        if (selectEquip is not { } piece)
        {
            "还没有选择回收装备".Fly();
            return;
        }

        if (info.LeftTimes > Limit)
        {
            "回收次数已达上限".Fly();
            return;
        }

        string.Format(CultureInfo.InvariantCulture, "确定回收该装备吗?您将获取{0}绑钻", total).Confirm(() =>
            LogicService.Net.SendAndListen<ReqRecycleEquip, ResRecycleEquip>(MsgId.RecycleEquip, request => request.ItemUid = piece.ItemUUID, _ =>
            {
                selectEquip = null;
                this.CFind("slot").Children.FirstOrDefault()?.Active = false;
                AskInfo();
            }));
    }
}
