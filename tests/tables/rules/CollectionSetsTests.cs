/*
 * Tests how a collection of equipment earns its bonus and when a piece may enter it. TierReached
 * takes the collected pieces by item id and gives the tier of the weakest, or -1 while one is
 * missing; Bonus then gives the entries of a tier. Takes adds the lock check to what Replaces
 * decides.
 */
using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class CollectionSetsTests
{
    // Set 1 needs ten pieces, items 3 to 104; its first tier begins "9#11" and its last ends "24#9".
    [Theory]
    [InlineData("0 0 0 0 0 0 0 0 0 0", 0)]
    [InlineData("7 3 9 9 9 9 9 9 9 9", 3)]
    [InlineData("20 17 16 30 16 16 16 16 16 16", 15)]
    [InlineData("9 9 9 9 9 9 9 9 9", -1)]
    [InlineData("", -1)]
    public void A_full_set_reaches_the_tier_of_its_least_strengthened_piece(string strengthening, int tier)
    {
        var set = extendOfConfig.GetConfigById<EquipShow>(1)!;
        // Zip stops at the shorter side, so nine numbers leave the tenth piece out and the tier is
        // -1. RemoveEmptyEntries keeps int.Parse from meeting an empty text.
        var held = strengthening.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)
            .Zip(set.EquipNeeds, (rank, need) => (need, new LogicSer.Item { ItemId = need, StrengthRank = rank }))
            .ToDictionary(pair => pair.need, pair => pair.Item2);

        // A least strengthening of 3 gives tier 3, while 16 is held at 15.
        Assert.Equal(tier, CollectionSets.TierReached(set, new EquipCollection { CnfId = 1, ItemNameList = held }));
        Assert.Equal(-1, CollectionSets.TierReached(set, null));
        var (first, last) = (CollectionSets.Bonus(set, 0), CollectionSets.Bonus(set, CollectionSets.Tiers - 1));
        Assert.Equal(("9#11", "24#9"), (first[0], last[^1]));
    }

    [Theory]
    [InlineData(false, 3, null, true)]
    [InlineData(true, 3, null, false)]
    [InlineData(false, 3, 2, true)]
    [InlineData(false, 3, 3, false)]
    [InlineData(true, 9, 3, false)]
    public void An_unlocked_piece_goes_in_where_none_is_or_where_it_is_more_strengthened(
        bool locked, int strengthening, int? held, bool takes)
    {
        var piece = new LogicSer.Item { Locked = locked, StrengthRank = strengthening };
        var collected = held is { } rank ? new LogicSer.Item { StrengthRank = rank } : null;
        Assert.Equal(takes, CollectionSets.Takes(piece, collected));
        // Replaces ignores the lock, so a locked 9 against 3 replaces but isn't taken. Equal
        // strengthening does not replace.
        Assert.Equal(held is null || strengthening > held, CollectionSets.Replaces(piece, collected));
    }
}
