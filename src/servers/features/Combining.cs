namespace Kestmoor.Servers;

/// <summary>
/// Synthesis. The client names only what it puts in; the recipe is the one whose ingredients are exactly those, with one piece
/// of equipment besides where the recipe asks for one. The sets are made one after another, each from what the last has left.
/// </summary>
public sealed class Combining : Feature
{
    [Handler]
    public ResEquipCombine Combine(Player player, ReqEquipCombine request)
    {
        Refusal.Unless(request.EquipCombines.Exists(set => set.ItemList.Count > 0), "合成列表是空的");
        var made = 0;
        foreach (var set in request.EquipCombines)
        {
            if (!Holds(player, set))
                continue;
            var recipe = RecipeOf(player, set) ?? throw new Refusal("这些材料合成不了任何东西");
            player.Pay(Goods.Parse(recipe.Cost));
            foreach (var (uid, count) in set.ItemList)
                player.Spend(uid, count);
            player.Give(Goods.Parse(recipe.Reward));
            made++;
        }

        Refusal.Unless(made > 0, "材料不足");
        return new();
    }

    /// <summary>Returns the recipe that the set makes, or null.</summary>
    public static Synthesis? RecipeOf(Player player, EquipCombine set)
    {
        var items = set.ItemList.Select(entry => (Item: player.Bag.Get(entry.Key), Count: (long)entry.Value)).ToList();
        return Rows.All<Synthesis>().Find(recipe =>
        {
            var rest = items;
            if (SynthesisInputs.Piece(recipe) is { } input)
            {
                var piece = items.FindIndex(entry => entry.Count == 1 && SynthesisInputs.Meets(entry.Item, input));
                if (piece < 0)
                    return false;
                rest = [.. items.Where((_, index) => index != piece)];
            }

            var given = rest.GroupBy(entry => entry.Item.ItemId).ToDictionary(group => group.Key, group => group.Sum(entry => entry.Count));
            var needed = SynthesisInputs.Ingredients(recipe);
            return given.Count == needed.Count && needed.All(pair => given.GetValueOrDefault(pair.Key) == pair.Value);
        });
    }

    /// <summary>Whether the bag still holds every count of the set.</summary>
    private static bool Holds(Player player, EquipCombine set) => set.ItemList.All(entry =>
        entry.Value > 0 && player.Bag.Items.Find(item => item.ItemUUID == entry.Key) is { } item && item.Count >= entry.Value);
}
