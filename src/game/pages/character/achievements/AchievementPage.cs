/*
 * Shows achievements in two tabs: the rows of a chosen group with their progress, and an overview
 * where achievement points are spent on four powers. OnCreate sorts the table into groups once and
 * binds the controls; OnShow asks the server for progress and meanwhile draws the overview from
 * ServerData. ShowAchievement keeps the last reply, so a change of group redraws without asking
 * again. A held button counts points in plusVal and its release calls Spend; the reply updates
 * ServerData and raises PointsEvent, which runs ShowTotalPage again. ServerData.AchievementData
 * must be loaded before the page is shown.
 */
namespace Kestmoor.Game;

/// <summary>
/// The achievements: by group with each row's progress, and an overview of the achievement level and the points that it
/// brings, which a held button spends on the four powers.
/// </summary>
public sealed class AchievementPage : ScriptComponent
{
    /// <summary>The event that follows a spending of achievement points.</summary>
    public const string PointsEvent = "attributePointChange";

    private const int HoldRepeatMills = 100;

    /// <summary>
    /// The order is the mapping: a name's index plus one is the BigType it lists, so index 0 titles
    /// group 1. Moving a name puts it over other rows.
    /// </summary>
    private static readonly string[] groupNames =
        ["等级成就", "神兵天成", "强者之路", "勇者历练", "翅膀成就", "宠物成就", "军衔成就", "转生成就", "屠魔成就"];

    private static Dictionary<int, List<Achieve>>? achieve;

    private InfinityScrollView content = null!;
    private Node totalPage = null!;
    private Label strengthVal = null!;
    private Label strengthAttributeVal = null!;
    private Label agileVal = null!;
    private Label agileAttributeVal = null!;
    private Label powerVal = null!;
    private Label powerAttributeVal = null!;
    private Label knowledgeVal = null!;
    private Label knowledgeAttributeVal = null!;
    private Label pointLeftVal = null!;
    private Label achieveLevelText = null!;
    private Label achieveExpText = null!;
    private Image achieveExpBar = null!;
    private int selectGroup = 1;
    private ResAchievementData? lastData;
    private Node? litHighlight;
    /// <summary>
    /// Points counted by the current hold but not yet sent. The four buttons share it, and both a
    /// redraw and a release set it back to 0.
    /// </summary>
    private int plusVal;

    /// <summary>Lists the chosen group's achievements with the progress of a reply.</summary>
    public void ShowAchievement(ResAchievementData? res)
    {
        // A reply that is null or has no Data leaves the list as it is; this also covers a group
        // clicked before the first reply, when lastData is null.
        if (res?.Data is not { } data)
            return;
        lastData = res;
        var taken = data.TakedList.ToHashSet();
        var progress = new Dictionary<string, long>();
        foreach (var counter in data.List)
            progress[counter.Type.ToString(System.Globalization.CultureInfo.InvariantCulture)] = counter.Count;

        var rows = achieve!.GetValueOrDefault(selectGroup) ?? [];
        content.OnFill = (cell, index) =>
        {
            var row = rows[index];
            // All rows of a group share one BigType and so one counter: at a count of 40, rows
            // asking 10 and 100 show 40/10 and 40/100. A type without a counter shows 0.
            var count = progress.GetValueOrDefault(row.BigType.ToString(System.Globalization.CultureInfo.InvariantCulture));
            cell.Get<AchieveSlot>()!.Show(row, count, taken.Contains(row.Id));
        };
        content.Setup(rows.Count);
    }

    /// <summary>Draws the overview from the player state, and binds the four powers' hold buttons.</summary>
    public void ShowTotalPage()
    {
        var d = ServerData.AchievementData;
        var next = extendOfConfig.GetConfigById<AchievementLevel>(d.AchievementLevel + 1);
        achieveLevelText.Text = $"{d.AchievementLevel}";
        if (next is null)
        {
            // The last level has nothing further to fill.
            achieveExpText.Text = "Max";
            achieveExpBar.FillAmount = 1;
        }
        else
        {
            achieveExpText.Text = $"{d.CurExp}/{next.EXPNeed}";
            // The cast before the division keeps the fraction: 30 of 120 fills 0.25 of the bar.
            achieveExpBar.FillAmount = (float)d.CurExp / next.EXPNeed;
        }

        var total = ServerData.GetTotalPowerAttribute();
        pointLeftVal.Text = $"成就点数剩余:{d.AchievementLeftPoint}";
        plusVal = 0;
        (Label Value, Label Attribute, int Type)[] powers =
        [
            (strengthVal, strengthAttributeVal, 1), (agileVal, agileAttributeVal, 2), (powerVal, powerAttributeVal, 3),
            (knowledgeVal, knowledgeAttributeVal, 4),
        ];
        foreach (var (value, attribute, type) in powers)
        {
            var own = RolePowers.Of(total, type);
            value.Text = $"{own}";
            attribute.Text = extendItemShowCell.GetAttributeText(Extend.ToAttribute(total, type), "\n");
            // The callbacks capture own as read by this redraw, so the buttons are bound again
            // each time, or they would count on from an old total.
            var press = Utils.Find(value.Node.Parent!, "btn").OnPress(() =>
            {
                // With 3 points left, three steps count and the fourth only shows the toast, so
                // plusVal stays within the points left.
                if (d.AchievementLeftPoint - plusVal <= 0)
                {
                    "属性点不足".Fly();
                    return;
                }

                plusVal++;
                value.Text = $"{own + plusVal}";
                pointLeftVal.Text = $"成就点数剩余:{d.AchievementLeftPoint - plusVal}";
            }, HoldRepeatMills);
            press.OnPressCancel(() => Spend(type, value, own));
        }
    }

    protected override void OnCreate()
    {
        if (achieve is null)
        {
            achieve = [];
            foreach (var row in ConfigManager.GetConfigList<Achieve>()!)
            {
                if (!achieve.TryGetValue(row.BigType, out var list))
                    achieve[row.BigType] = list = [];
                list.Add(row);
            }
        }

        content = this.Find<InfinityScrollView>("page");
        totalPage = this.CFind("totalPage");
        pointLeftVal = totalPage.Find<Label>("achievementTitle");
        achieveLevelText = totalPage.Find<Label>("bottom/achMark/Text");
        achieveExpText = totalPage.Find<Label>("bottom/bar/valText");
        achieveExpBar = totalPage.Find<Image>("bottom/bar/valImg");
        (strengthVal, strengthAttributeVal) = PowerTexts("liliang");
        (agileVal, agileAttributeVal) = PowerTexts("minjie");
        (powerVal, powerAttributeVal) = PowerTexts("tili");
        (knowledgeVal, knowledgeAttributeVal) = PowerTexts("zhili");
        BindGroups();
        BindTabs();
        EventManager.Add(PointsEvent, ShowTotalPage);
    }

    protected override void OnShow()
    {
        LogicService.Net.SendAndListen<ReqAchievementData, ResAchievementData>(MsgId.AchievementData, ShowAchievement, needWait: false);
        ShowTotalPage();
    }

    /// <summary>
    /// ShowTotalPage finds a power's button through the parent of its value label, so value and btn
    /// must stay under the same node.
    /// </summary>
    private (Label Value, Label Attribute) PowerTexts(string power) =>
        (totalPage.Find<Label>($"{power}/value"), totalPage.Find<Label>($"{power}/attribute"));

    private void Spend(int type, Label value, int own)
    {
        var d = ServerData.AchievementData;
        if (d.AchievementLeftPoint <= 0)
            return;
        // The count is copied before the reset, since the reply arrives later and must deduct what
        // was sent. Until then the labels go back to the stored values.
        var n = plusVal;
        plusVal = 0;
        value.Text = $"{own}";
        pointLeftVal.Text = $"成就点数剩余:{d.AchievementLeftPoint}";
        LogicService.Net.SendAndListen<ReqAddAttributePoint, ResAddAttributePoint>(MsgId.AddAttributePoint,
            req => (req.AttributeType, req.Tp, req.PlusPoint) = (type, PointType.AchievementPoint, n), reply =>
            {
                var common = ServerData.roleInfo.CommonData;
                // Of returns a reference, so this writes CurPoint into the record itself, in place
                // of the old value rather than on top of it.
                RolePowers.Of(common.AchievementAttribute ??= new RolePowerAttribute(), type) = reply.CurPoint;
                d.AchievementLeftPoint -= n;
                EventManager.Invoke(PointsEvent);
            });
    }

    private void BindGroups()
    {
        var groups = this.Find<InfinityScrollView>("page/AchievementGroup");
        groups.OnFill = (entry, index) =>
        {
            var group = index + 1;
            entry.Find<Label>("Text").Text = groupNames[index];
            var bg = Utils.Find(entry, "bg");
            // Derived from selectGroup at every fill, so an entry refilled for another group does
            // not keep a stale highlight.
            bg.Active = selectGroup == group;
            if (bg.Active)
                litHighlight = bg;
            entry.Btn(() =>
            {
                selectGroup = group;
                litHighlight?.Active = false;
                bg.Active = true;
                litHighlight = bg;
                ShowAchievement(lastData);
            });
        };
        groups.Setup(groupNames.Length);
    }

    private void BindTabs()
    {
        var bar = this.CFind("Content");
        var page = content.Node;
        var index = 0;
        foreach (var (label, shown) in new[] { ("成就详情", page), ("成就总览", totalPage) })
        {
            index = bar.ReloadViewListWithOldChild(index, tab =>
            {
                tab.Find<Label>("Text").Text = label;
                var toggle = tab.Get<Toggle>()!;
                toggle.Changed = on => shown.Active = on;
            });
        }
    }
}
