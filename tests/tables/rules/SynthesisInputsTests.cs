/*
 * Checks the two kinds of input a recipe can ask for. Ingredients adds up counts by item, and
 * Piece reads the equipment to be given up as item id, least strengthening and least plus level,
 * or null if there is none. Meets then compares a real piece with that requirement.
 */
using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class SynthesisInputsTests
{
    [Fact]
    public void A_recipe_counts_its_ingredients_in_the_order_of_first_mention_and_reads_a_missing_field_of_its_piece_as_0()
    {
        // Comparing the pairs as a sequence makes the order count as well as the amounts.
        Assert.Equal([(428, 5), (426, 1)], SynthesisInputs.Ingredients(Recipe(101)).Select(pair => (pair.Key, pair.Value)));
        // The item id -1 stands for any item, which is why recipe 78 accepts the piece with id 80
        // below.
        Assert.Equal((-1, 4, 1), SynthesisInputs.Piece(Recipe(78)));
        Assert.Equal((595, 4, 1), SynthesisInputs.Piece(Recipe(79)));
        Assert.Null(SynthesisInputs.Piece(Recipe(1)));
        Assert.Equal((595, 0, 0), SynthesisInputs.Piece(new Synthesis { Deduct1 = "595#x" }));
    }

    // Recipe 79 takes the ancient rune sword (595) strengthened to 4 with a plus level of 1; recipe 78 takes any such piece.
    [Theory]
    [InlineData(79, 595, EquipType.ItemTypeWeapon, 4, 1, false, true)]
    [InlineData(79, 595, EquipType.ItemTypeWeapon, 9, 3, false, true)]
    [InlineData(79, 595, EquipType.ItemTypeWeapon, 3, 1, false, false)]
    [InlineData(79, 595, EquipType.ItemTypeWeapon, 4, 0, false, false)]
    [InlineData(79, 595, EquipType.ItemTypeWeapon, 4, 1, true, false)]
    [InlineData(79, 80, EquipType.ItemTypeWeapon, 4, 1, false, false)]
    [InlineData(78, 80, EquipType.ItemTypeWeapon, 4, 1, false, true)]
    [InlineData(78, 427, EquipType.ItemTypeItemNotDuramax, 4, 1, false, false)]
    public void A_piece_meets_the_input_when_it_is_unlocked_equipment_of_its_item_and_at_least_as_far_raised(
        int recipe, int itemId, EquipType kind, int strengthening, int plus, bool locked, bool meets)
    {
        var piece = new LogicSer.Item
        {
            ItemId = itemId,
            ItemType = kind,
            StrengthRank = strengthening,
            PlusLevel = plus,
            Locked = locked,
        };
        // Both levels are minimums, so 9 and 3 satisfy 4 and 1. A lock refuses a piece that fits
        // otherwise, and item 427 fails recipe 78 by its kind, since any id would do.
        Assert.Equal(meets, SynthesisInputs.Meets(piece, SynthesisInputs.Piece(Recipe(recipe))!.Value));
    }

    /// <summary>
    /// The id must exist in the recipe table; a missing one surfaces as a null reference in the
    /// test.
    /// </summary>
    private static Synthesis Recipe(int id) => extendOfConfig.GetConfigById<Synthesis>(id)!;
}
