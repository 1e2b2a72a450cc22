/*
 * Pins the prayer prices in both currencies and the pool number at which gold prayers give way to
 * the others.
 */
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class PrayerPoolsTests
{
    /// <summary>
    /// In both currencies the bulk price is 28/3 of the single one, as 28,000 is to 3,000.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3_000_000)]
    [InlineData(true, true, 28_000_000)]
    [InlineData(false, false, 3_000)]
    [InlineData(false, true, 28_000)]
    public void A_prayer_costs_gold_or_diamonds_once_or_a_hundred_times_at_a_discount(bool gold, bool hundred, int cost) =>
        Assert.Equal(cost, PrayerPools.Cost(gold, hundred));

    [Fact]
    public void Pools_up_to_the_third_are_the_gold_prayer_s() =>
        Assert.Equal([true, true, false, false], new[] { 1, 3, 4, 9 }.Select(PrayerPools.IsGold));
}
