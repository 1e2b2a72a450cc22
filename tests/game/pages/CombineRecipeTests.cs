/*
 * Checks how CombinePage picks the items for one synthesis. The test fills the bag with the
 * recipe's ingredients and three swords, reads the chosen items by ItemUUID, then removes the only
 * fitting sword and expects the shortage text.
 */
using static Kestmoor.Game.ServerData;
using Item = LogicSer.Item;

namespace Kestmoor.Game.Tests;

public sealed class CombineRecipeTests : CoreTest
{
    private const int Sword = 569;

    [Fact]
    public void A_recipe_takes_the_first_unlocked_piece_that_meets_its_equipment_input_and_names_it_when_there_is_none()
    {
        // The recipe that takes any piece at +4 with a plus level, besides its ingredients.
        var recipe = ConfigManager.GetConfigList<PlanTable.Synthesis>()!.Single(row => row.Deduct1.StartsWith("-1#", StringComparison.Ordinal));
        var (need, input) = (CombinePage.NeedMap(recipe), CombinePage.EquipmentInput(recipe));
        var role = NewRole();
        // Ingredients get ids from 10 upwards, clear of pieces 1 to 3, so each entry in the result
        // can be told apart.
        role.Package.Items = [.. recipe.Deduct.Select((id, i) => new Item { ItemUUID = 10 + i, ItemId = id, Count = 1, ItemType = (EquipType)Extend.GetItemType(id) })];
        // Piece 1 is strong enough but locked, and piece 2 is one strength short. Piece 3 just
        // fits, its PlusLevel of 1 meeting what the message writes as 追加4.
        role.Package.Items.AddRange([Piece(1, 5, 2, locked: true), Piece(2, 3, 1), Piece(3, 4, 1)]);
        SetRoleData(role);

        var (set, lacking) = CombinePage.CombineOnce(need, input);
        Assert.Equal("", lacking);
        Assert.Equal(1, set!.ItemList[3]);
        Assert.False(set.ItemList.ContainsKey(1) || set.ItemList.ContainsKey(2));
        Assert.Equal(recipe.Deduct.Count + 1, set.ItemList.Count);

        roleInfo.Package.Items.RemoveAll(item => item.ItemUUID == 3);
        // Lacking a piece, the result has no set at all, even though the ingredients are still
        // there.
        Assert.Equal((null, "缺少强化+4、追加4以上的装备*1\n"), CombinePage.CombineOnce(need, input));
    }

    private static Item Piece(long uid, int strength, int plus, bool locked = false) => new()
    {
        ItemUUID = uid,
        ItemId = Sword,
        Count = 1,
        ItemType = (EquipType)Extend.GetItemType(Sword),
        StrengthRank = strength,
        PlusLevel = plus,
        Locked = locked,
    };
}
