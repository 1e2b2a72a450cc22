/*
 * Shows a scrolling grid of a config table's rows against the server's record of them; subclasses
 * supply the kind of record, the columns and the cell drawing. OnShow requests the data, and Draw
 * keeps the reply in resData, lays out the grid and wires the button. TakeAll sends the ids still
 * to claim, marks the ones the reply names in that same object and calls Draw again. Tapping a
 * cell makes a separate request for that one row, which fills the detail panel.
 */
namespace Kestmoor.Game;

/// <summary>
/// A book of the server's firsts: a grid of four cells a row, each with the server's count against its target and whether
/// the role's own reward is still to take, a detail panel, and one button that takes every reward earned.
/// </summary>
public abstract class FirstRecordBook<TRow> : ScriptComponent where TRow : ConfigBase
{
    private const int perCnt = 4;

    private InfinityScrollView scrollView = null!;
    private ResServerFirstData? resData;

    /// <summary>The table's rows, in table order.</summary>
    protected static List<TRow> listOfShow { get; private set; } = [];

    protected abstract ServerFirstType Kind { get; }

    protected abstract string DetailNode { get; }

    protected abstract string NothingToTake { get; }

    protected abstract int IdOf(TRow row);

    protected abstract List<string> RewardOf(TRow row);

    protected abstract void Fill(RecordBean cell, ResServerFirstData data, TRow row);

    protected override void OnCreate()
    {
        scrollView = this.Find<InfinityScrollView>("view");
        // A static of a generic class exists once per TRow, so each kind of book keeps its own
        // table.
        listOfShow = ConfigManager.GetConfigList<TRow>()!;
        var detail = this.CFind(DetailNode);
        Utils.Find(detail, "bg").Btn(() => detail.Active = false);
    }

    protected override void OnShow() =>
        LogicService.Net.SendAndListen<ReqServerFirstData, ResServerFirstData>(
            MsgId.ServerFirstData, req => req.Tp = Kind, Draw, needWait: false);

    private void Draw(ResServerFirstData data)
    {
        resData = data;
        var totalCnt = listOfShow.Count;
        scrollView.OnFill = (row, k) =>
        {
            // Row k covers entries k * 4 to k * 4 + 3. With 10 entries, row 2 covers 8 to 11, so
            // its last two cells are hidden.
            for (var i = k * perCnt; i < k * perCnt + perCnt; i++)
            {
                var cell = row.Children[i % perCnt];
                if (i >= totalCnt)
                {
                    cell.Active = false;
                    continue;
                }

                cell.Active = true;
                var entry = listOfShow[i];
                Fill(cell.Get<RecordBean>()!, data, entry);
                cell.Btn(() => OpenDetail(entry));
            }
        };
        // Rounds up so that a part-filled last row counts: 10 entries give 2 + 1 = 3 rows, 8 give
        // 2.
        scrollView.Setup(totalCnt / perCnt + (totalCnt % perCnt == 0 ? 0 : 1));
        this.CFind("TakeAll").Btn(TakeAll);
    }

    private void TakeAll()
    {
        if (resData is not { } data)
            return;
        // A key is present once the role has earned the entry, and its value tells whether the
        // reward was taken, so false marks what can be claimed.
        var ids = data.SelfComplete.Where(entry => !entry.Value).Select(entry => entry.Key).ToList();
        if (ids.Count == 0)
        {
            NothingToTake.Fly();
            return;
        }

        LogicService.Net.SendAndListen<ReqServerFirstRewardTake, ResServerFirstRewardTake>(
            MsgId.ServerFirstRewardTake, req => (req.Tp, req.TakeIdArr) = (Kind, ids), reply =>
            {
                foreach (var id in reply.TakeIds)
                    data.SelfComplete[id] = true;
                Draw(data);
            });
    }

    private void OpenDetail(TRow row)
    {
        var detail = this.CFind(DetailNode);
        detail.Active = true;
        detail.Find<Label>("Page/RewardInfo").Text = "奖励:" + RewardOf(row).ToText("\t");
        var list = Utils.Find(detail, "Page/List/Viewport/Content");
        list.CloseAllChild();
        LogicService.Net.SendAndListen<ReqServerFirstData, ResServerFirstData>(
            MsgId.ServerFirstData, req => (req.Tp, req.ValId) = (Kind, IdOf(row)), reply =>
            {
                // The lines name the players who did it, and are shown as written.
                var index = 0;
                foreach (var line in reply.CurData)
                    index = list.ReloadViewListWithOldChild(index, child => child.Get<Label>()!.Text = RichText.Escape(line));
            });
    }
}
