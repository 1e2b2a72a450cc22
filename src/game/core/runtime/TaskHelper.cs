using System.Collections.Concurrent;

namespace Kestmoor.Game;

/// <summary>
/// The game's timers, and the way from other threads to the main one. Each frame it runs what was posted, then the tasks that
/// are due, then the back key's action. Only <see cref="NewTask(Action)"/> and <see cref="DragDelta"/> suit other threads.
/// </summary>
public sealed class TaskHelper : ScriptComponent
{
    private static readonly ConcurrentQueue<Action?> updateTask = new();
    private static readonly List<GameTaskCell> roundTask = [];
    private static long key;

    private readonly List<SoundSource> sourceList = [];
    private Vector2? lastPos;

    public delegate void DragScreen(Vector2 delta);

    /// <summary>Raised in each frame in which the pressed pointer has moved.</summary>
    public static event DragScreen? DragDelta;

    /// <summary>Runs in each frame in which the back key is down.</summary>
    public static Action? escapeAction { get; set; }

    private static long NowMills => Stage.Clock.GetTimestamp() / (Stage.Clock.TimestampFrequency / 1000);

    /// <summary>Runs an action on the main thread, before the next frame's tasks.</summary>
    public static void NewTask(Action? call) => updateTask.Enqueue(call);

    /// <summary>Runs an action once, in the first frame after so many milliseconds.</summary>
    public static GameTaskCell NewTask(float waitMills, Action call) => Add(waitMills, _ => call(), repeats: false);

    /// <summary>Runs an action again and again, at most once a frame, <paramref name="gap"/> ms after its last run.</summary>
    public static GameTaskCell NewRoundTask(float gap, Action<GameTaskCell> call) => Add(gap, call, repeats: true);

    /// <summary>Returns a source that is not playing, at full volume and without a loop.</summary>
    public SoundSource GetAudioSource()
    {
        var source = sourceList.Find(source => !source.IsPlaying);
        if (source is null)
            sourceList.Add(source = Node.Add<SoundSource>());
        (source.Loop, source.Volume) = (false, 1);
        return source;
    }

    protected override void OnUpdate()
    {
        while (updateTask.TryDequeue(out var action))
            EngineLog.Guard(action);
        RunDueTasks();
        if (Stage.Keyboard.IsBackDown)
            escapeAction?.Invoke();
        OnMouseMove();
    }

    protected override void OnDestroy()
    {
        updateTask.Clear();
        roundTask.Clear();
        escapeAction = null;
    }

    private static GameTaskCell Add(float mills, Action<GameTaskCell> call, bool repeats)
    {
        var task = new GameTaskCell(++key, call, mills, repeats);
        roundTask.Add(task);
        return task;
    }

    private static void RunDueTasks()
    {
        // Tasks that are made meanwhile lie beyond the count, and so wait for the next frame.
        for (int i = 0, count = roundTask.Count; i < count; i++)
            roundTask[i].RunIfDue();
        roundTask.RemoveAll(static task => task.end);
    }

    private void OnMouseMove()
    {
        var from = lastPos;
        lastPos = Stage.Pointer.IsDown ? Stage.Pointer.Position : null;
        if (lastPos - from is { } delta && delta != default)
            DragDelta?.Invoke(delta);
    }

    /// <summary>A timed task, by which its owner cancels it.</summary>
    public sealed class GameTaskCell
    {
        private readonly Action<GameTaskCell> call;
        private readonly double invokeGap;
        private readonly bool repeats;
        private double dueMills;

        internal GameTaskCell(long uid, Action<GameTaskCell> call, double invokeGap, bool repeats)
        {
            (this.uid, this.call, this.invokeGap, this.repeats) = (uid, call, invokeGap, repeats);
            dueMills = NowMills + invokeGap;
        }

        public long uid { get; }

        /// <summary>True once the task will run no more.</summary>
        public bool end { get; private set; }

        public void Cancel() => end = true;

        public override string ToString() => $"task {uid}";

        internal void RunIfDue()
        {
            if (end || NowMills < dueMills)
                return;
            end = !repeats;
            EngineLog.Guard(call, this);
            dueMills = NowMills + invokeGap;
        }
    }
}
