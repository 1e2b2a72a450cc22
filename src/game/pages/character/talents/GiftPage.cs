/*
 * Shows the talents of one group at a time and spends or resets their points. OnCreate sorts the
 * config rows by group and tier and then switches the first tab on, which runs LoadGiftPage. A tap
 * on a cell opens ShowInfoPage, whose button asks the server for one more point. Points live in
 * the Gift objects of the role's GiftList; they change only in the reply callbacks, which then
 * call the drawing methods.
 */
using System.Globalization;

namespace Kestmoor.Game;

/// <summary>
/// The talents: five tabs of tiers. A point goes into one talent at a time, up to its limit; the current tab can be reset,
/// free once seven days have passed since the last reset, and dearer with each reset before that.
/// </summary>
public sealed class GiftPage : ScriptComponent
{
    private const long ResetWindow = TalentResets.Window;

    /// <summary>
    /// Position k names group k + 1, so the order must match the group numbers of the config.
    /// </summary>
    private static readonly string[] groupNames = ["攻击", "防御", "技巧", "恢复", "通用"];

    private static Dictionary<int, Dictionary<int, List<RoleGift>>> giftGroupDic = [];

    private Node giftContent = null!;
    private Label leftPointText = null!;
    private Node secondPage = null!;
    private Label giftNameText = null!;
    private Label giftInfoText = null!;
    private Node giftAddBtn = null!;

    /// <summary>The group of the tab shown.</summary>
    public static int CurType { get; private set; } = 1;

    private static AccountInfo Role => ServerData.roleInfo;

    /// <summary>Shows the points spent on every tab against those earned.</summary>
    public void FlashLeftPoint()
    {
        var used = Role.GiftList.Values.Sum(gift => gift.Point);
        // Green means that points are left: 5 of 8 is green, 8 of 8 is red.
        var tone = used < Role.TotalGiftPoint ? "green" : "red";
        leftPointText.Text = string.Create(CultureInfo.InvariantCulture, $"<color={tone}>{used}/{Role.TotalGiftPoint}点</color>");
    }

    /// <summary>Draws the tiers of a group.</summary>
    public void LoadGiftPage(int group)
    {
        // Kept so that the redraw after a spent point, and Reset, act on the tab now shown.
        CurType = group;
        var tiers = giftGroupDic.GetValueOrDefault(group) ?? [];
        var index = 0;
        foreach (var tier in tiers.Keys.Order())
        {
            index = giftContent.ReloadViewListWithOldChild(index, row =>
            {
                row.Name = "tier" + tier.ToString(CultureInfo.InvariantCulture);
                if (row.Find("Tier") is { } label)
                    label.Get<Label>()!.Text = $"第{tier}层";
                foreach (var (j, talent) in tiers[tier].Index())
                {
                    // Cells are taken by position, so the row template needs at least as many
                    // children as the largest tier has talents.
                    var cell = row.Children[j];
                    cell.Get<GiftCell>()!.Show(GiftOf(talent), talent);
                    cell.Btn(() => ShowInfoPage(talent));
                }
            });
        }
    }

    protected override void OnCreate()
    {
        // The keys are group, then tier. GroupBy keeps the talents of a tier in the order of the
        // config, which decides their cells.
        giftGroupDic = ConfigManager.GetConfigList<RoleGift>()!
            .GroupBy(row => row.Group)
            .ToDictionary(group => group.Key, group => group.GroupBy(row => row.Ranks).ToDictionary(tier => tier.Key, tier => tier.ToList()));
        giftContent = this.CFind("page/giftList/view/Content");
        leftPointText = this.Find<Label>("page/leftPoint");
        secondPage = this.CFind("second");
        giftNameText = secondPage.Find<Label>("page/Name");
        giftInfoText = secondPage.Find<Label>("page/Info");
        giftAddBtn = Utils.Find(secondPage, "page/btn");
        Utils.Find(secondPage, "bg").Btn(() => secondPage.Active = false, needAnimation: false);
        Utils.Find(secondPage, "page/closeBtn").Btn(() => secondPage.Active = false);
        Utils.Find(Node, "page/leftPoint").Btn(Reset);

        var tabs = this.CFind("page/btnList/view/Content");
        foreach (var (k, name) in groupNames.Index())
        {
            var group = k + 1;
            tabs.ReloadViewListWithOldChild(k, tab =>
            {
                tab.Find<Label>("Name").Text = name;
                var toggle = tab.Get<Toggle>()!;
                toggle.Changed = on =>
                {
                    if (on)
                        LoadGiftPage(group);
                };
            });
        }

        // All off without a word, so that switching the first one on loads its group once, whatever the template chose.
        foreach (var tab in tabs.Children.Select(tab => tab.Get<Toggle>()!))
            tab.SetSilently(false);
        tabs.Children[0].Get<Toggle>()!.IsOn = true;
    }

    protected override void OnShow() => FlashLeftPoint();

    private static Gift GiftOf(RoleGift talent)
    {
        // A talent without an entry gets a new one stored at once, so merely drawing a tab can add
        // to GiftList. Callers share the stored object, so a change to its Point shows wherever it
        // is read next.
        if (!Role.GiftList.TryGetValue(talent.Id, out var gift))
            Role.GiftList[talent.Id] = gift = new Gift { Id = talent.Id };
        return gift;
    }

    private static string AttributeText(RoleGift talent, int points)
    {
        // Rate is called on a block made here, not on the talent's config entry. With points at 1
        // the text gives the gain per point.
        var block = new LogicSer.Attribute();
        block.Add(talent.Attribute);
        return block.Rate(points).GetAttributeText("\t").PerReplace(3, "\t");
    }

    private void ShowInfoPage(RoleGift talent)
    {
        var gift = GiftOf(talent);
        secondPage.Active = true;
        giftNameText.Text = string.Create(CultureInfo.InvariantCulture, $"{talent.Name}  {gift.Point}/{talent.Limit}");
        var gained = gift.Point <= 0
            ? "<color=red>当前未获得属性</color>"
            : $"<color=green>当前获得属性:\n{AttributeText(talent, gift.Point)}</color>";
        giftInfoText.Text = $"{talent.Describe}\n每点获得属性:\n{AttributeText(talent, 1)}\n{gained}";
        giftAddBtn.Btn(() =>
        {
            if (gift.Point >= talent.Limit)
            {
                ExtentOfTips.Fly("天赋已达上限");
                return;
            }

            LogicService.Net.SendAndListen<ReqSetGiftPoint, ResSetGiftPoint>(MsgId.SetGiftPoint, request => request.Id = talent.Id, _ =>
            {
                gift.Point++;
                // CurType is read when the reply arrives, so the tab then on show is the one
                // redrawn. ShowInfoPage runs again to renew the figures.
                LoadGiftPage(CurType);
                ShowInfoPage(talent);
                FlashLeftPoint();
            });
        });
    }

    private void Reset()
    {
        // Fixed here, so that the sum, the request and the reply all mean the same group even if
        // another tab is chosen before the answer.
        var group = CurType;
        var used = Role.GiftList.Values.Where(gift => InGroup(gift, group)).Sum(gift => gift.Point);
        if (used == 0)
        {
            ExtentOfTips.Fly("当前天赋页没有可以重置的数据");
            return;
        }

        // Only read: once the window has passed the count starts afresh when the reset is counted.
        var elapsed = ServerData.CurTimeOfSeconds - Role.LastResetTimeSec;
        var cost = TalentResets.Price(Role, ServerData.CurTimeOfSeconds);

        // One day into the seven-day window the text gives six days left; an elapsed time equal to
        // the window already counts as free.
        var price = elapsed < ResetWindow
            ? string.Create(CultureInfo.InvariantCulture, $"本次需求钻石{cost}个\n重置次数清零时间剩余{UtilsExtend.GetDay(ResetWindow - elapsed)}")
            : "本次刷新免费";
        ExtentOfTips.Confirm("此操作将重置本页所有天赋，" + price, () =>
            LogicService.Net.SendAndListen<ReqResetGiftPoint, ResResetGiftPoint>(MsgId.ResetGiftPoint, request => request.Tp = group, _ =>
            {
                // Points are zeroed in place and the entries stay. LoadGiftPage below also makes
                // this group CurType again.
                foreach (var gift in Role.GiftList.Values.Where(gift => InGroup(gift, group)))
                    gift.Point = 0;
                // The server starts its seven days afresh with this reset, and so does the next confirmation.
                TalentResets.Count(Role, ServerData.CurTimeOfSeconds);
                LoadGiftPage(group);
                FlashLeftPoint();
            }));
    }

    /// <summary>
    /// An id without a config row yields null, which equals no group: its points count in
    /// FlashLeftPoint, but no tab's reset touches them.
    /// </summary>
    private static bool InGroup(Gift gift, int group) => extendOfConfig.GetConfigById<RoleGift>(gift.Id)?.Group == group;
}
