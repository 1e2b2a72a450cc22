/*
 * Checks the task scheduler and the event manager: order of tasks, answers from other threads,
 * repeats, drags and raises. The constructor puts a TaskHelper on the screen, and the tests then
 * move time on through Player. Most outcomes are collected in ran, whose order is what gets
 * compared.
 */
namespace Kestmoor.Game.Tests;

public sealed class TaskAndEventTests : GameTest
{
    private readonly List<string> ran = [];

    public TaskAndEventTests() => Screen.AddComponent<TaskHelper>();

    [Fact]
    public void Posted_actions_come_first_and_a_task_made_by_a_task_waits_a_frame()
    {
        TaskHelper.NewTask(0, () =>
        {
            ran.Add("timed");
            TaskHelper.NewTask(0, () => ran.Add("nested"));
        });
        // Posted after the timed task, yet it runs before it in the same frame.
        TaskHelper.NewTask(() => ran.Add("posted"));
        TaskHelper.NewTask(0, () => ran.Add("cancelled")).Cancel();
        TaskHelper.NewTask(100, () => ran.Add("late"));

        Player.Frames();
        Assert.Equal(["posted", "timed"], ran);
        Player.Frames(3);
        Assert.Equal("nested", ran[^1]);
        Player.Frames(10);
        Assert.Equal(["posted", "timed", "nested", "late"], ran);
    }

    [Fact]
    public void Answers_from_other_threads_each_run_once_and_on_the_main_thread()
    {
        // 8 threads with 4000 answers give 32,000 counters, each of which must end at exactly 1: 0
        // would be a lost answer, 2 a repeated one.
        const int threads = 8, answersEach = 4000;
        var runs = new int[threads * answersEach];
        var main = Environment.CurrentManagedThreadId;
        var elsewhere = 0;
        using var start = new Barrier(threads);
        var kits = Enumerable.Range(0, threads).Select(kit => new Thread(() =>
        {
            start.SignalAndWait();
            for (var answer = kit * answersEach; answer < (kit + 1) * answersEach; answer++)
            {
                // The loop variable is shared by all the closures of a loop, so each answer needs
                // a copy of its own.
                var index = answer;
                // Spread over many frames, so that answers come while the main thread runs and prunes the tasks.
                Thread.SpinWait(2000);
                UIManager.RunTask(() =>
                {
                    runs[index]++;
                    if (Environment.CurrentManagedThreadId != main)
                        elsewhere++;
                });
            }
        })).ToList();
        kits.ForEach(kit => kit.Start());
        try
        {
            while (kits.Exists(kit => kit.IsAlive))
                Player.Frames();
        }
        finally
        {
            // The threads must end before the barrier they use is disposed, even when a frame
            // throws.
            kits.ForEach(kit => kit.Join());
        }

        // Runs the answers that were posted after the last frame of the loop.
        Player.Frames(2);

        Assert.Equal(0, elsewhere);
        Assert.All(runs, count => Assert.Equal(1, count));
    }

    [Fact]
    public void A_repeating_task_that_throws_keeps_its_pace_and_starves_no_other()
    {
        // The period is in milliseconds, so this falls due twice within 0.24 seconds, at about 0.1
        // and 0.2, and each run throws. The other task still ticks until it cancels itself at
        // eight.
        TaskHelper.NewRoundTask(100, _ => throw new InvalidOperationException());
        TaskHelper.NewRoundTask(1, task =>
        {
            ran.Add("tick");
            if (ran.Count == 8)
                task.Cancel();
        });

        Assert.Equal(2, Player.ExpectFaults(() => Player.Wait(0.24)).Count);
        Assert.Equal(8, ran.Count);
    }

    [Fact]
    public void A_drag_is_reported_frame_by_frame_and_a_hover_is_not()
    {
        var total = Vector2.Zero;
        TaskHelper.DragDelta += Sum;
        Player.Hover(new Vector2(-300, 0)).Drag(Vector2.Zero, new Vector2(80, 40)).Hover(new Vector2(300, 0));
        // The event is static, so a handler left on it would outlive the test.
        TaskHelper.DragDelta -= Sum;

        Assert.True(Vector2.Distance(total, new Vector2(80, 40)) < 0.01f, $"{total}");

        void Sum(Vector2 delta) => total += delta;
    }

    [Fact]
    public void A_raise_calls_each_listener_that_it_began_with_once()
    {
        EventManager.Add(EventManager.EType.DrugChange, () => ran.Add("cleared"));
        // With clearAdd the listeners added before are dropped, so "cleared" does not run.
        EventManager.Add(EventManager.EType.DrugChange, self =>
        {
            ran.Add("first");
            // Changes made during a raise count from the next one: Second is removed here but
            // still runs in this raise, and "added" waits for the second raise. Second was added
            // twice and still runs once. The string and the enum member name the same event.
            EventManager.Remove("DrugChange", self);
            EventManager.Remove("DrugChange", Second);
            EventManager.Add("DrugChange", () => ran.Add("added"));
        }, clearAdd: true);
        EventManager.Add("DrugChange", Second);
        EventManager.Add("DrugChange", Second);

        EventManager.Invoke("DrugChange");
        EventManager.Invoke(EventManager.EType.DrugChange);

        Assert.Equal(["first", "second", "added"], ran);

        void Second() => ran.Add("second");
    }
}
