using PlanTable;

namespace Kestmoor.Tables.Tests;

public class FateRunesTests
{
    // The unit prices are one fate stone (426) a slot and one lock stone (614) a lock step.
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(1, 1, 2, 1)]
    [InlineData(5, 3, 6, 6)]
    [InlineData(16, 15, 17, 120)]
    public void The_next_slot_costs_one_unit_more_for_each_open_one_and_the_kth_kept_rune_k_more_locks(
        int open, int kept, long unlock, long locks)
    {
        var costs = ConfigManager.GetFirstConfig<Mingwenjiesuo>()!;
        Assert.Equal(("426#1", "614#1"), (costs.Mingyunshi, costs.MySuo));
        Assert.Equal((unlock, locks), (FateRunes.UnlockTimes(open), FateRunes.LockTimes(kept)));
    }
}
