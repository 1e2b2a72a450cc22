using System.Globalization;

namespace Kestmoor.Game;

// The recipe list, and the combining of one recipe or of a whole tab.
public sealed partial class CombinePage
{
    private const float CheckSeconds = 5;

    private static readonly (string Text, int Fenlei)[] tabs = [("材料", 1), ("宝石", 2), ("宝箱", 3)];

    private InfinityScrollView combineListView = null!;

    // The combine-all buttons of the gem and the chest tab, each shown while its tab is on.
    private Node stoneBtn = null!;
    private Node boxBtn = null!;

    /// <summary>Each id of a recipe's ingredients with the number needed, in the order of first mention.</summary>
    public static Dictionary<int, int> NeedMap(PlanTable.Synthesis recipe) => SynthesisInputs.Ingredients(recipe);

    /// <summary>The piece of equipment that a recipe asks for besides its ingredients, or null.</summary>
    public static LogicSer.Item? EquipmentInput(PlanTable.Synthesis recipe) =>
        SynthesisInputs.Piece(recipe) is var (itemId, strength, plus)
            ? new LogicSer.Item
            {
                ItemId = itemId,
                StrengthRank = strength,
                PlusLevel = plus,
                Count = 1,
                ItemType = (EquipType)Extend.GetItemType(itemId),
            }
            : null;

    /// <summary>The first unlocked piece in the bag that meets an equipment input; -1 takes any piece.</summary>
    public static LogicSer.Item? PieceFor(LogicSer.Item input)
    {
        LogicSer.Item? found = null;
        ServerData.AllPackageItem(item =>
        {
            if (SynthesisInputs.Meets(item, (input.ItemId, input.StrengthRank, input.PlusLevel)))
                found = item;

            return found is null;
        });
        return found;
    }

    /// <summary>
    /// Picks what makes the recipe once from the bag, or returns null and what is lacking. The piece that the equipment input
    /// takes is held apart, so that it is never counted as an ingredient too.
    /// </summary>
    public static (EquipCombine? Set, string Lacking) CombineOnce(Dictionary<int, int> need, LogicSer.Item? equip, bool all = true)
    {
        var set = new EquipCombine();
        var lacking = "";
        var piece = equip is null ? null : PieceFor(equip);
        if (equip is not null)
        {
            if (piece is null)
            {
                // A recipe whose piece is missing from the bag is not offered without it: the server refuses a set that
                // lacks the piece, so the player is told which one to bring, with the ingredients that are missing too.
                // -1 takes any piece, and has no row to be named by.
                var name = equip.ItemId == -1 ? "装备" : extendOfConfig.GetConfigById<PlanTable.Item>(equip.ItemId)?.Name;
                lacking += $"缺少强化+{equip.StrengthRank}、追加{4 * equip.PlusLevel}以上的{name}*1\n";
                if (!all)
                    return (null, lacking);
            }
            else
            {
                set.ItemList[piece.ItemUUID] = 1;
            }
        }

        var taken = new Dictionary<int, int>();
        ServerData.AllPackageItem(item =>
        {
            if (item != piece && need.TryGetValue(item.ItemId, out var needed) && needed - taken.GetValueOrDefault(item.ItemId) is > 0 and var still)
            {
                var units = (int)Math.Min(item.Count, still);
                taken[item.ItemId] = taken.GetValueOrDefault(item.ItemId) + units;
                set.ItemList[item.ItemUUID] = units;
            }
        });
        foreach (var (id, needed) in need)
        {
            var short_ = needed - taken.GetValueOrDefault(id);
            if (short_ <= 0)
                continue;
            lacking += string.Format(CultureInfo.InvariantCulture, "缺少{0}*{1}\n", extendOfConfig.GetConfigById<PlanTable.Item>(id)?.Name, short_);
            if (!all)
                break;
        }

        return lacking.Length > 0 ? (null, lacking) : (set, "");
    }

    /// <summary>Shows the recipes, one row each, filled as they come into view.</summary>
    public void LoadCombineList(List<PlanTable.Synthesis> recipes)
    {
        combineListView.OnFill = (row, index) => FillRecipe(row, recipes[index]);
        combineListView.Setup(recipes.Count);
    }

    /// <summary>Checks every recipe of a tab against the whole bag, a few a frame, and sends one set for each that can be made.</summary>
    public IEnumerator StoneCombineChecking(List<PlanTable.Synthesis> recipes)
    {
        var mask = TipsManager.GetInstance().Loading("检查合成配方中...", CheckSeconds);
        var sets = new List<EquipCombine>();
        foreach (var (index, recipe) in recipes.Index())
        {
            if (CombineOnce(NeedMap(recipe), EquipmentInput(recipe), all: false).Set is { } set)
                sets.Add(set);
            if (index % 3 == 0)
                yield return null;
        }

        if (sets.Count == 0)
        {
            "当前没有可以合成道具".Fly();
            mask.EndMask();
            yield break;
        }

        Send(sets, mask.EndMask);
    }

    private void BindRecipeTabs(Node recipes)
    {
        combineListView = recipes.Find<InfinityScrollView>("List");
        var all = ConfigManager.GetConfigList<PlanTable.Synthesis>()!;
        var group = Utils.Find(recipes, "List/btnGroup");
        stoneBtn = Utils.Find(recipes, "List/ButtonStone");
        boxBtn = Utils.Find(recipes, "List/ButtonBox");
        foreach (var (index, (text, fenlei)) in tabs.Index())
        {
            var list = all.FindAll(recipe => recipe.Fenlei == fenlei);
            var button = fenlei switch
            {
                2 => stoneBtn,
                3 => boxBtn,
                _ => null,
            };
            // Not on the box redraw's handle: the one would stop the other, leaving the box hidden or the check undone
            // under its mask. The mask keeps a second press out until the check has ended.
            button?.Btn(() => UIManager.instance.Run(StoneCombineChecking(list)));
            group.ReloadViewListWithOldChild(index, tab =>
            {
                tab.Find<Label>("Text").Text = text;
                tab.Get<Toggle>()!.Changed = on =>
                {
                    button?.Active = on;
                    if (on)
                        LoadCombineList(list);
                };
            });
        }

        group.Children[0].Get<Toggle>()!.IsOn = true;
    }

    private void FillRecipe(Node row, PlanTable.Synthesis recipe)
    {
        var need = NeedMap(recipe);
        var layoutNode = Utils.Find(row, "Layout");
        var index = 0;
        foreach (var (id, count) in need)
            index = layoutNode.ReloadViewListWithOldChild(index, slot => Icon(slot).Show(id, count).SetSize(90, 90));
        if (EquipmentInput(recipe) is { } equip)
            index = layoutNode.ReloadViewListWithOldChild(index, slot => Icon(slot).Show(equip).SetSize(90, 90));
        foreach (var cost in recipe.Cost)
            index = layoutNode.ReloadViewListWithOldChild(index, slot => Icon(slot).Show(cost).SetSize(90, 90));
        if (index == 0)
            layoutNode.CloseAllChild();
        Utils.Find(row, "Get").ReloadViewListWithOldChild(0, ResourcesLoader.getItemSlotPrefab()!, slot => Icon(slot).Show(recipe.Reward).SetSize(90, 90));
        Utils.Find(row, "Button").Btn(() =>
        {
            var (set, lacking) = CombineOnce(need, EquipmentInput(recipe));
            if (set is null)
                string.Format(CultureInfo.InvariantCulture, "材料不足\n{0}", lacking).Fly();
            else
                Send([set]);
        });
    }

    private static ItemSlot Icon(Node slot)
    {
        var icon = slot.GetComponent<ItemSlot>()!;
        icon.ClickEventOpenDialog();
        return icon;
    }
}
