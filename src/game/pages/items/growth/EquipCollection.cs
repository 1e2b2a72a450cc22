/*
 * Builds a tab for each job from the EquipShow rows; a tab switched on hands its list to
 * EquipList, which has the scroll view fill its cells through FillSet. Filling or tapping the
 * selected cell draws its set in the EquipCollectionSlot panel and points the bonus button at that
 * set. lastCnf, CurPage and lastOnObj carry the selection between these calls, and FillSet reads
 * them. CandidatesOf decides the red dots here and also gives the slot panel the pieces it offers.
 */
namespace Kestmoor.Game;

/// <summary>
/// The collection page: the equipment sets of each job, the pieces of the chosen set, and the bonuses that collecting gives.
/// </summary>
public sealed class EquipCollection : ScriptComponent
{
    private InfinityScrollView scroll = null!;
    private Node curAttributeBtn = null!;
    private List<EquipShow> lastCnf = [];
    private Node? lastOnObj;
    private int CurPage;
    private Node attribute = null!;
    private Label attributeText = null!;

    protected override void OnCreate()
    {
        attribute = this.CFind("attribute");
        attributeText = attribute.Find<Label>("page/Content/Text");
        Utils.Find(attribute, "bg").Btn(() => attribute.Active = false, needAnimation: false);
        var sets = ConfigManager.GetConfigList<EquipShow>()!;
        this.CFind("toggles/btn2").Btn(ShowTotal);
        curAttributeBtn = this.CFind("toggles/btn1");
        scroll = this.Find<InfinityScrollView>("btnGroup");

        var tabs = this.CFind("jobToggle");
        string[] jobs = ["战士", "法师", "弓箭手"];
        var index = 0;
        List<EquipShow>? firstJob = null;
        foreach (var (job, label) in jobs.Index())
        {
            // Groups count from 1 and the index from 0, so the first label takes the rows of group
            // 1.
            var rows = sets.FindAll(set => set.Group == job + 1);
            firstJob ??= rows;
            index = tabs.ReloadViewListWithOldChild(index, tab =>
            {
                tab.Find<Label>("Text").Text = label;
                tab.Get<Toggle>()!.Changed = on =>
                {
                    if (on)
                        EquipList(rows);
                };
            });
        }

        // A first tab that the template has on already says nothing when switched on, so its list is shown here instead.
        tabs.Children[0].Get<Toggle>()!.IsOn = true;
        if (lastCnf != firstJob)
            EquipList(firstJob!);
    }

    protected override void OnShow()
    {
        // Filling the cells again works out the red dots from the present bag; passing the same
        // list object keeps the selection.
        if (lastCnf.Count > 0)
            EquipList(lastCnf);
    }

    /// <summary>Lists the sets; the same list keeps its selection, another starts from its first set.</summary>
    public void EquipList(List<EquipShow> sets)
    {
        // Compares references, not contents: each tab keeps the one list made for it in OnCreate.
        if (sets != lastCnf)
        {
            lastOnObj = null;
            CurPage = 0;
        }

        lastCnf = sets;
        var panel = this.Find<EquipCollectionSlot>("equipGroup");
        scroll.itemGap = 5;
        scroll.OnFill = (cell, i) => FillSet(cell, i, panel);
        scroll.Setup(sets.Count);
    }

    /// <summary>Binds the bonus button to the sixteen tiers of a set.</summary>
    public void SetBtnEvent(Node button, EquipShow set) => button.Btn(() =>
    {
        attribute.Active = true;
        var lines = Enumerable.Range(0, CollectionSets.Tiers).Select(tier =>
        {
            // A fresh sum for each tier keeps one tier's bonus out of the next line.
            var sum = new LogicSer.Attribute();
            sum.Add(CollectionSets.Bonus(set, tier));
            var colour = Extend.StarColorText(StarOfTier(tier));
            return $"<color={colour}>全套强化{tier}属性:{sum.GetAttributeText("\t")}</color>\n";
        });
        attributeText.Text = string.Concat(lines);
    });

    /// <summary>The bag's pieces of an id that could go into the set: unlocked, and better than one collected.</summary>
    public static List<LogicSer.Item> CandidatesOf(int itemId, LogicSer.EquipCollection? collection)
    {
        var collected = collection?.ItemNameList?.GetValueOrDefault(itemId);
        return ServerData.GetItemByItemId(itemId)
            .FindAll(item => CollectionSets.Takes(item, collected));
    }

    /// <summary>
    /// The first arm that fits wins: tier 7 fails the test for 6, passes the one for 8 and gives 2,
    /// while 14 and above give 5.
    /// </summary>
    private static int StarOfTier(int tier) => tier switch
    {
        0 => 0,
        <= 6 => 1,
        <= 8 => 2,
        <= 11 => 3,
        <= 13 => 4,
        _ => 5,
    };

    private void ShowTotal()
    {
        attribute.Active = true;
        attributeText.Text = (ServerData.ResEquipCollectionInfo.Attribute ?? new()).GetAttributeText("\t").PerReplace(3, "\t");
    }

    private void FillSet(Node cell, int i, EquipCollectionSlot panel)
    {
        var set = lastCnf[i];
        var mark = Utils.Find(cell, "on");
        var text = Utils.Find(cell, "Text");
        text.Get<Label>()!.Text = set.Names;
        // Looks the entry up at each call, because putting a piece in replaces the stored entry
        // and a later tap must not draw the old one.
        LogicSer.EquipCollection? Collection() => ServerData.ResEquipCollectionInfo.CollectionInfo.GetValueOrDefault(set.Id);
        if (i == CurPage)
        {
            // Off comes before on: when a refill meets the same mark again, the reverse order
            // would leave the selected cell unmarked.
            lastOnObj?.Active = false;
            mark.Active = true;
            lastOnObj = mark;
            panel.Show(set, Collection());
            SetBtnEvent(curAttributeBtn, set);
        }
        else
        {
            mark.Active = false;
        }

        text.SetRedDotOff();
        if (set.EquipNeeds.Any(id => CandidatesOf(id, Collection()).Count > 0))
            text.SetOnRedDot();

        cell.Btn(() =>
        {
            // A second tap on the selected cell changes nothing, so the panel is not drawn again.
            if (CurPage == i && lastOnObj == mark)
                return;
            lastOnObj?.Active = false;
            CurPage = i;
            mark.Active = true;
            lastOnObj = mark;
            SetBtnEvent(curAttributeBtn, set);
            panel.Show(set, Collection());
        });
    }
}
