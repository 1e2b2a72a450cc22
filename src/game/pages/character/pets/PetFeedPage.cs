/*
 * Shows one pet at a time and offers two ways to improve it: feeding it items and ranking it up by
 * giving up other pets. Show sets the current pet, which Feed and RankUp then read when tapped.
 * Both send a request and change the pet object only in the reply, then show it again, sort the
 * role's list and raise the pets-changed event for other listeners. Since Show may come before
 * OnCreate, both look up the nodes through FindChildren, which does its work once.
 */
using System.Globalization;

namespace Kestmoor.Game;

/// <summary>The training of the chosen pet: its figures, food from the bag for experience, and a rank-up that devours its kin.</summary>
public sealed class PetFeedPage : ScriptComponent
{
    private const int PerRow = 4;

    private Label petName = null!;
    private Node petStarLayout = null!;
    private Label petAttributeText = null!;
    private Label petLevelText = null!;
    private Label petExpText = null!;
    private Image petExpBar = null!;
    private Node petWashNeedLayout1 = null!;
    private Node petWashNeedLayout2 = null!;
    private Node petRankUpNeedLayout = null!;
    private Node feedBtnNode = null!;
    private Node selectPanel = null!;
    private InfinityScrollView selectList = null!;
    private List<Weiyang> feedList = [];
    /// <summary>
    /// Set by the first FindChildren, so that the lookups and button bindings are not repeated.
    /// </summary>
    private bool init;
    /// <summary>
    /// Null until Show is called, and both actions refuse to run without it.
    /// </summary>
    private PetInfo? curPet;

    private static CommonData Common => ServerData.roleInfo.CommonData;

    /// <summary>Returns the six figures of a pet: each base figure of its level, raised by its aptitude and its rank's bonus.</summary>
    public static string AttributeText(PetInfo pet, Pet row)
    {
        // A level without a row has no figures to show; the figures are worked in 64 bits, so that a large base times its
        // raise cannot wrap round.
        if (extendOfConfig.GetConfigById<PetLevel>(pet.Level) is not { } level)
            return "";
        // Maps a figure's number, from 1, to its raise in percent. An entry such as "3#20" raises
        // the third figure by 20, and a later entry for the same number replaces an earlier one.
        var aptitude = new Dictionary<int, int>();
        foreach (var entry in row.Zizhi.Select(entry => entry.Split('#')))
            aptitude[Extend.CompactField<int>(entry[0])] = Extend.CompactField<int>(entry.ElementAtOrDefault(1));
        var bonus = PetGrowth.RankBonus(extendOfConfig.GetConfigById<PetXingji>(pet.Rank), row.Pinzhi);
        (int Base, string Format)[] lines =
        [
            (level.Hp, "血量:{0}\n"), (level.Mp, "蓝量:{0}\n"), (level.Strength, "力量:{0}\n"),
            (level.Agile, "敏捷:{0}\n"), (level.Power, "体力:{0}\n"), (level.Knowledge, "智力:{0}\n"),
        ];
        // The order of the lines matters, as position k reads aptitude k + 1. A base of 33 with
        // aptitude 15 and bonus 10 gives 33 * 125 / 100 = 41, the fraction dropped; a figure
        // without an aptitude gets the bonus alone.
        return string.Concat(lines.Select((line, k) => string.Format(
            CultureInfo.InvariantCulture, line.Format, (long)line.Base * (aptitude.GetValueOrDefault(k + 1) + bonus + 100) / 100)));
    }

    /// <summary>Shows a pet, which the two actions then concern.</summary>
    public void Show(PetInfo pet)
    {
        FindChildren();
        // Set before the row is looked up, so a pet without a row still becomes the current one,
        // although the page keeps its former texts.
        curPet = pet;
        if (extendOfConfig.GetConfigById<Pet>(pet.PetId) is not { } row)
            return;

        petName.Text = "伙伴名称:" + row.Petname;
        petStarLayout.ReloadViewWithCount(pet.Rank);
        petLevelText.Text = string.Create(CultureInfo.InvariantCulture, $"等级:{pet.Level}");
        // The need stands in the row of the next level: a pet of level 7 with 30 experience, where
        // level 8 needs 120, shows 30/120 and a quarter of the bar. Without a next row the bar is
        // full.
        if (extendOfConfig.GetConfigById<PetLevel>(pet.Level + 1) is { } next)
        {
            petExpText.Text = string.Create(CultureInfo.InvariantCulture, $"{pet.Exp}/{next.upNeed}");
            petExpBar.FillAmount = (float)pet.Exp / next.upNeed;
        }
        else
        {
            (petExpText.Text, petExpBar.FillAmount) = ("-/-", 1);
        }

        petAttributeText.Text = AttributeText(pet, row);
        petRankUpNeedLayout.Find<Image>("Rank").Sprite =
            ResourcesLoader.LoadAtlasSprite("common_p/petRank", row.Pinzhi.ToString(CultureInfo.InvariantCulture));
        // The number of pets to devour depends on the present rank and the quality, and RankUp
        // works it out in the same way.
        var need = PetGrowth.DevourNeed(extendOfConfig.GetConfigById<PetXingji>(pet.Rank), row.Pinzhi);
        petRankUpNeedLayout.Find<Label>("Count").Text = need.ToString(CultureInfo.InvariantCulture);
        var costs = ConfigManager.GetFirstConfig<Petneed>()!;
        ItemSlots.In(petWashNeedLayout1).Show(costs.Petxi);
        ItemSlots.In(petWashNeedLayout2).Show(costs.PetGaojixi);
    }

    protected override void OnCreate() => FindChildren();

    private void FindChildren()
    {
        if (init)
            return;
        init = true;
        petName = this.Find<Label>("PetInfo/Name");
        petStarLayout = this.CFind("PetInfo/StarLayout");
        petAttributeText = this.Find<Label>("PetInfo/Attribute/Value");
        petLevelText = this.Find<Label>("PetInfo/Attribute/Level");
        petExpText = this.Find<Label>("PetInfo/Attribute/Level/Exp/Text");
        petExpBar = this.Find<Image>("PetInfo/Attribute/Level/Exp/Val");
        petWashNeedLayout1 = this.CFind("LevelUp/WashUp/NeedLayout1");
        petWashNeedLayout2 = this.CFind("LevelUp/WashUp/NeedLayout2");
        petRankUpNeedLayout = this.CFind("LevelUp/StarUp/Need");
        feedBtnNode = this.CFind("PetInfo/FeedBtn");
        selectPanel = this.CFind("PetSelectList");
        selectList = selectPanel.Find<InfinityScrollView>("List");
        feedList = ConfigManager.GetConfigList<Weiyang>()!;
        feedBtnNode.Btn(Feed);
        this.CFind("LevelUp/StarUp/Btn").Btn(RankUp);
        Utils.Find(selectPanel, "bg").Btn(() => selectPanel.Active = false, needAnimation: false);
    }

    private void Feed()
    {
        if (curPet is not { } pet)
        {
            ExtentOfTips.Fly("请先选择宠物");
            return;
        }

        // The cap comes from the rank, so a pet that has reached it has to rank up before it can
        // be fed again.
        if (pet.Level >= PetGrowth.LevelCap(pet.Rank))
        {
            ExtentOfTips.Fly("当前宠物已达等级上限 需要升星突破");
            return;
        }

        // One kind of food may lie in the bag as several entries, so the results for each food row
        // are joined into one list.
        var food = feedList.SelectMany(row => ServerData.GetItemByItemId(row.ItemId1)).ToList();
        if (food.Count == 0)
        {
            ExtentOfTips.Fly("当前没有可以喂养的材料");
            return;
        }

        TipsManager.GetInstance().ItemShowFunctionWin(food, "选择需要投入的材料", item =>
        {
            // The request names a single bag entry with its count. For a stack of 5 the count page
            // gets 2 and 5, half the stack rounded down and the whole.
            CountPage.OpenCountPage(count => LogicService.Net.SendAndListen<ReqPetFeed, ResPetFeed>(
                MsgId.PetFeed, request => (request.PetUid, request.MatId) = (pet.PetUid, new() { [item.ItemUUID] = (int)count }), reply =>
                {
                    (pet.Exp, pet.Level) = (reply.PetExp, reply.PetLevel);
                    // Uses the pet captured at the tap, so the reply is applied to the pet that
                    // was fed even if another has been shown since.
                    Show(pet);
                    // Level is one of the sort keys, so the list has to be sorted again before
                    // listeners redraw from it.
                    Common.PetList = PetListCell.Sorted(Common.PetList);
                    EventManager.Invoke(RolePetPage.PetsChangedEvent);
                }), item.Count / 2, item.Count);
        }, () => { });
    }

    private void RankUp()
    {
        if (curPet is not { } pet || extendOfConfig.GetConfigById<Pet>(pet.PetId) is not { } row)
        {
            ExtentOfTips.Fly("请先选择宠物");
            return;
        }

        // Ranks end where the table does: no row for the next one means that the pet is at the
        // highest.
        if (extendOfConfig.GetConfigById<PetXingji>(pet.Rank + 1) is null)
        {
            ExtentOfTips.Fly("已达最大星级");
            return;
        }

        var need = PetGrowth.DevourNeed(extendOfConfig.GetConfigById<PetXingji>(pet.Rank), row.Pinzhi);
        // Copied into a list of its own, so the cell indexes below stay valid if the role's pets
        // change while the panel is open.
        var candidates = Common.PetList.Where(other => PetGrowth.MayDevour(Common, pet, other)).ToList();
        if (candidates.Count == 0)
        {
            ExtentOfTips.Fly("没有合适的宠物可以吞噬");
            return;
        }

        selectPanel.Active = true;
        selectPanel.Find<Label>("Text").Text = string.Create(CultureInfo.InvariantCulture, $"需 {need} 个宠物吞噬");
        // Begins empty at each opening. The cells, Toggle and the confirm button share this one
        // list, which holds pet uids and never grows beyond need.
        var selected = new List<long>();
        selectList.OnFill = (line, r) =>
        {
            for (var k = 0; k < PerRow; k++)
            {
                var cell = line.Children[k];
                // Rows and columns count from 0: row 2, column 1 is candidate 9.
                var index = (r * PerRow) + k;
                // The last line may be only partly filled, and its spare cells are hidden.
                cell.Active = index < candidates.Count;
                if (!cell.Active)
                    continue;
                var candidate = candidates[index];
                cell.Name = "pick" + index.ToString(CultureInfo.InvariantCulture);
                cell.Get<PetListCell>()!.Show(candidate, false);
                var mark = Utils.Find(cell, "Select");
                // A line can be filled again for other candidates while scrolling, so the mark is
                // restored from the selection and not from the cell's earlier state.
                mark.Active = selected.Contains(candidate.PetUid);
                cell.Btn(() => Toggle(candidate.PetUid, mark));
            }
        };
        // Rounds up to whole lines: 8 candidates take 2 and 9 take 3.
        selectList.Setup((candidates.Count + PerRow - 1) / PerRow);
        // Bound at each opening, because the action has to read this opening's selection, need and
        // pet.
        Utils.Find(selectPanel, "Btn").Btn(() =>
        {
            // Exactly the needed number must be chosen. The panel also opens with too few
            // candidates, and then this test holds the request back.
            if (selected.Count != need)
            {
                ExtentOfTips.Fly("选择吞噬宠物数量不对");
                return;
            }

            LogicService.Net.SendAndListen<ReqPetRankUp, ResPetRankUp>(
                MsgId.PetRankUp, request => (request.PetUid, request.SelectMat) = (pet.PetUid, selected.ToDictionary(uid => uid, _ => true)), _ =>
                {
                    // The devoured pets leave the local list here, and the rank goes up by one
                    // before sorting, since rank is a sort key.
                    Common.PetList.RemoveAll(other => selected.Contains(other.PetUid));
                    pet.Rank++;
                    selectPanel.Active = false;
                    Common.PetList = PetListCell.Sorted(Common.PetList);
                    Show(pet);
                    ExtentOfTips.Fly("升星成功");
                    EventManager.Invoke(RolePetPage.PetsChangedEvent);
                });
        });

        void Toggle(long uid, Node mark)
        {
            // Removal is tried first, so a chosen pet can be let go even when the selection is
            // full. With a need of 2, a third tap on another pet is refused until one is released.
            if (selected.Remove(uid))
            {
                mark.Active = false;
            }
            else if (selected.Count >= need)
            {
                ExtentOfTips.Fly("无法继续选择宠物,请先取消选中");
            }
            else
            {
                mark.Active = true;
                selected.Add(uid);
            }
        }
    }
}
