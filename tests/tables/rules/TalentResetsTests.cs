/*
 * Checks the price of a talent reset and the counter behind it, which lapses once seven days have
 * passed since the last reset.
 */
using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class TalentResetsTests
{
    /// <summary>
    /// Times are in seconds; day 100 as the present keeps a reset 30 days ago above zero.
    /// </summary>
    private const long Day = 86_400, Now = 100 * Day;

    /// <summary>
    /// The week ends at exactly 7 * 86,400 seconds: one second earlier, two resets still cost
    /// 1,000.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(2, 3 * Day, 1_000, 2)]
    [InlineData(2, 7 * Day - 1, 1_000, 2)]
    [InlineData(2, 7 * Day, 0, 0)]
    [InlineData(5, 30 * Day, 0, 0)]
    public void A_reset_costs_500_diamonds_for_each_earlier_one_within_a_week_and_nothing_after(
        int resets, long since, long price, int counted)
    {
        // The price is only read: the count starts afresh when a reset is counted.
        var role = new AccountInfo { GiftResetTimes = resets, LastResetTimeSec = Now - since };
        Assert.Equal((price, resets), (TalentResets.Price(role, Now), role.GiftResetTimes));

        // Counting also stamps the time: five resets from 30 days ago become 1, so the next costs
        // 500.
        TalentResets.Count(role, Now);
        Assert.Equal((counted + 1, Now), (role.GiftResetTimes, role.LastResetTimeSec));
        Assert.Equal((counted + 1) * 500L, TalentResets.Price(role, Now));
    }
}
