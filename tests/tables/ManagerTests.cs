/*
 * Tests the one-time start of the manager and its picture check on a private copy of the store
 * that FreshStore reaches by reflection. xUnit makes a new instance of the class for each test, so
 * a start in one test cannot show in another. The tests see the start only from outside, through
 * the two log queues and the size of the job index.
 */
using PlanTable;
using static Kestmoor.Tables.Tests.Rows;
using Task = System.Threading.Tasks.Task;

namespace Kestmoor.Tables.Tests;

public class ManagerTests
{
    private readonly FreshStore store = new();

    [Fact]
    public void A_list_builds_the_tables_but_only_a_lookup_by_id_starts_the_manager()
    {
        Assert.Equal(923, store.Items().Count);
        Assert.Equal(0, store.IndexedJobSteps);
        Assert.Empty(store.GameLog);

        store.ItemById(1);
        store.ItemById(2);

        // 33 is three jobs with steps 0 to 10 each, 3 × 11. The second lookup must add no second
        // log line.
        Assert.Equal(33, store.IndexedJobSteps);
        Assert.Equal(["load config"], store.GameLog);
        Assert.Matches(@"^\d+$", Assert.Single(store.EngineLog));
    }

    [Fact]
    public async Task Threads_that_race_to_the_first_lookup_start_it_once_and_all_find_it_complete()
    {
        // The barrier holds each thread until all eight have arrived. LongRunning asks for threads
        // outside the pool, which might be slow to supply eight blocked ones.
        using var start = new Barrier(8);

        var seen = await Task.WhenAll(Enumerable.Range(0, start.ParticipantCount).Select(_ => Task.Factory.StartNew(
            () =>
            {
                start.SignalAndWait();
                return (store.ItemById(1) is not null, store.IndexedJobSteps);
            },
            TaskCreationOptions.LongRunning)));

        Assert.All(seen, result => Assert.Equal((true, 33), result));
        Assert.Single(store.GameLog);
    }

    [Fact]
    public void The_check_names_each_row_whose_picture_is_missing()
    {
        var item = Row<Item>(1000);
        var skill = Row<Magic>(42);
        var buff = Row<Buff>(5);
        // The bare "skill/" is the path that an empty icon name would give. It counts as missing
        // here, yet the exact list below leaves no room for a report about it.
        string[] missing = ["item/" + item.Looks, "skill/" + skill.SkillIcon, "skill/" + buff.effectId, "skill/"];

        store.Check(sprite => !missing.Contains(sprite));

        Assert.Equal(
            [$"道具图片资源不存在 {item.Name}-1000", $"技能图片资源不存在 {skill.MagName}-42", $"技能图片资源不存在 {buff.Name}-5"],
            store.GameLog);
    }
}
