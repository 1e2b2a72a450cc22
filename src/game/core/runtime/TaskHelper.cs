using System.Collections.Concurrent;

namespace Kestmoor.Game;

/// <summary>
/// The game's timers, and the way from other threads to the main one. Each frame it runs what was posted, then the tasks that
/// are due, then the back key's action and the drag event. Posting with <see cref="NewTask(Action)"/>, making a timed task
/// and listening to <see cref="DragDelta"/> are safe from any thread; the tasks themselves always run on the main thread.
/// </summary>
public sealed class TaskHelper : ScriptComponent
{
    private static readonly List<SoundSource> sourceList = [];
    private static readonly ConcurrentQueue<Action?> updateTask = new();

    // A store or ad kit may answer on any thread through UIManager.RunTask, so new tasks are numbered atomically and queued,
    // and the pump on the main thread moves them into its own list, in the order of their numbers, before it walks it.
    private static readonly ConcurrentQueue<GameTaskCell> newTasks = new();
    private static readonly List<GameTaskCell> roundTask = [];
    private static readonly long startedAt = Stage.Clock.GetTimestamp();
    private static long key;

    private readonly float offsetTime = 0.001f;
    private Vector2 lastPos;
    private Vector2 currentPos;
    private float timer;
    private Vector2? touchPos;

    public delegate void DragScreen(Vector2 delta);

    /// <summary>Raised in each frame in which the pressed pointer has moved.</summary>
    public static event DragScreen? DragDelta;

    /// <summary>Runs in each frame in which the back key is down.</summary>
    public static Action? escapeAction { get; set; }

    /// <summary>Seconds of real time since the code started, whatever the game's time scale.</summary>
    private static float RealTime => (float)Stage.Clock.GetElapsedTime(startedAt).TotalSeconds;

    /// <summary>Runs an action on the main thread, before the next frame's tasks.</summary>
    public static void NewTask(Action? call) => updateTask.Enqueue(call);

    /// <summary>Runs an action once, in the first frame after so many milliseconds.</summary>
    public static GameTaskCell NewTask(float waitMills, Action call) => Add(waitMills, _ => call(), repeats: false);

    /// <summary>Runs an action again and again, at most once a frame, <paramref name="gap"/> ms after its last run.</summary>
    public static GameTaskCell NewRoundTask(float gap, Action<GameTaskCell> call) => Add(gap, call, repeats: true);

    /// <summary>Returns a source that is not playing, at full volume and without a loop.</summary>
    public SoundSource GetAudioSource()
    {
        // The pool outlives the pump's node, so a source that went with an earlier node is passed over.
        var source = sourceList.Find(source => !source.IsDestroyed && !source.IsPlaying);
        if (source is null)
            sourceList.Add(source = Node.Add<SoundSource>());
        (source.Loop, source.Volume) = (false, 1);
        return source;
    }

    protected override void OnUpdate()
    {
        // Each action and task is guarded on its own, so that one that always fails cannot stop every later one in every
        // frame; a failed repeating task is timed again from the failure like any other run.
        while (updateTask.TryDequeue(out var action))
            EngineLog.Guard(action);
        RunDueTasks();
        if (Stage.Keyboard.IsBackDown)
            escapeAction?.Invoke();
        OnTouchMove();
    }

    private static GameTaskCell Add(float mills, Action<GameTaskCell> call, bool repeats)
    {
        var task = new GameTaskCell(Interlocked.Increment(ref key), call, mills / 1000, repeats);
        newTasks.Enqueue(task);
        return task;
    }

    private static void RunDueTasks()
    {
        // Two threads may queue their tasks in another order than they numbered them.
        var outOfOrder = false;
        while (newTasks.TryDequeue(out var added))
        {
            outOfOrder |= roundTask.Count > 0 && roundTask[^1].uid > added.uid;
            roundTask.Add(added);
        }

        if (outOfOrder)
            roundTask.Sort(static (a, b) => a.uid.CompareTo(b.uid));

        // Tasks made meanwhile wait in the queue, and so for the next frame. The clock is read again only after a task has
        // run, which is when time passes: most of a fight's tasks are not yet due, and each read is a call to the clock.
        var done = false;
        var now = RealTime;
        for (int i = 0, count = roundTask.Count; i < count; i++)
        {
            var task = roundTask[i];
            if (!task.end && now >= task.lastInvokeMills)
            {
                Run(task);
                now = RealTime;
            }

            done |= task.end;
        }

        if (done)
            roundTask.RemoveAll(static task => task.end);
    }

    private static void Run(GameTaskCell task)
    {
        // A task that runs once is over as it starts, as though cancelled, even if it fails.
        if (!task.roundTask)
            task.end = true;
        EngineLog.Guard(task.call, task);
        task.lastInvokeMills = RealTime + task.invokeGap;
    }

    /// <summary>The drag event from the first touch: its movement since the last frame.</summary>
    private void OnTouchMove()
    {
        if (DragDelta is null)
        {
            touchPos = null;
            return;
        }
        var from = touchPos;
        touchPos = Stage.Pointer.IsDown ? Stage.Pointer.Position : null;
        if (touchPos - from is { } delta && delta != default)
            DragDelta?.Invoke(delta);
    }

    /// <summary>
    /// The drag event from a held mouse button, at most one each <see cref="offsetTime"/>. The pump follows the first touch
    /// instead, which the window also reports for the mouse.
    /// </summary>
    public void OnMouseMove()
    {
        var pointer = Stage.Pointer;
        if (pointer.WentDown)
        {
            (lastPos, currentPos, timer) = (pointer.Position, pointer.Position, 0);
            return;
        }
        if (!pointer.IsDown)
            return;
        currentPos = pointer.Position;
        timer += Stage.DeltaTime;
        if (timer >= offsetTime && currentPos != lastPos)
        {
            DragDelta?.Invoke(currentPos - lastPos);
            (timer, lastPos) = (0, currentPos);
        }
    }

    /// <summary>A timed task, by which its owner cancels it.</summary>
    public sealed class GameTaskCell
    {
        public readonly Action<GameTaskCell> call;

        /// <summary>When the task is due next, in seconds of real time.</summary>
        public float lastInvokeMills;

        /// <summary>The period of a repeating task, in seconds.</summary>
        public readonly float invokeGap;

        /// <summary>True once cancelled, or once a task that runs once has run; the pump then drops the task.</summary>
        public bool end;

        public readonly bool roundTask;
        public readonly long uid;

        internal GameTaskCell(long uid, Action<GameTaskCell> call, float invokeGap, bool repeats)
        {
            (this.uid, this.call, this.invokeGap, roundTask) = (uid, call, invokeGap, repeats);
            lastInvokeMills = RealTime + invokeGap;
        }

        public void Cancel() => end = true;

        public override string ToString() => $"task {uid}";
    }
}
