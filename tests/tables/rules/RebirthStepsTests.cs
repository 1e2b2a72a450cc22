using PlanTable;

namespace Kestmoor.Tables.Tests;

public class RebirthStepsTests
{
    // Each of the three jobs has the steps 0 to 10; the last rebirth takes a role to step 11, which stands on step 10.
    [Theory]
    [InlineData(2, 5, 506, 506)]
    [InlineData(3, 0, 1001, 1001)]
    [InlineData(1, 11, null, 11)]
    [InlineData(1, -1, null, null)]
    [InlineData(4, 0, null, null)]
    public void A_step_s_row_is_the_job_s_own_and_a_role_past_the_last_stands_on_the_last(
        int job, int step, int? row, int? standing)
    {
        Assert.Equal(row, RebirthSteps.Step(job, step)?.Id);
        Assert.Equal(standing, RebirthSteps.Standing(job, step)?.Id);
    }
}
