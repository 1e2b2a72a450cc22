using MyTween;

namespace Kestmoor.Engine;

/// <summary>
/// A change over time. It starts by itself, runs whether or not its target is shown, and ends silently when its target is a
/// node or a component that has been destroyed. See <see cref="Tweens"/> for the usual ones.
/// </summary>
public sealed class Tween : IWait
{
    public const int Forever = -1;

    private readonly Func<Action<float>> begin;
    private readonly float duration;
    private Action<float>? apply;
    private Action? stepped;
    private Action? completed;
    private Ease.EaseType curve = Ease.EaseType.QuadOut;
    private int loops = 1;
    private bool yoyo;
    private double elapsed;
    private double lastTime;

    /// <param name="target">The node or component whose tweens this one counts among.</param>
    /// <param name="begin">
    /// Runs once, after any delay: notes the starting state and returns what applies the eased progress.
    /// </param>
    public Tween(object target, float seconds, Func<Action<float>> begin)
    {
        (Target, duration, this.begin) = (target, seconds, begin);
        lastTime = Stage.Current.Time;
        Stage.Current.Tweener.Add(this);
    }

    public object Target { get; }

    /// <summary>True once the tween has completed or been killed.</summary>
    public bool IsDone { get; private set; }

    public bool Paused { get; set; }

    private bool TargetIsGone => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    private float EndProgress => yoyo && loops % 2 == 0 ? 0 : 1;

    /// <summary>Sets the curve, which is <see cref="Ease.EaseType.QuadOut"/> unless set.</summary>
    public Tween Eased(Ease.EaseType type)
    {
        curve = type;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>
    /// Runs so many times, or <see cref="Forever"/>; with <paramref name="backAndForth"/>, every other time backwards.
    /// </summary>
    public Tween Looped(int times, bool backAndForth = false)
    {
        (loops, yoyo) = (times, backAndForth);
        return this;
    }

    /// <summary>Calls back after each step, the last one included.</summary>
    public Tween OnStep(Action callback)
    {
        stepped = callback;
        return this;
    }

    /// <summary>Calls back once, when the tween has reached its end by itself or by a kill with completion.</summary>
    public Tween OnComplete(Action? callback)
    {
        completed = callback;
        return this;
    }

    /// <summary>
    /// Ends the tween where it stands, or with <paramref name="complete"/> at its end. An endless one cannot complete.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
            return;

        // Done before any callback runs, so that a callback may kill this tween again or start the next one.
        IsDone = true;
        if (!complete || loops == Forever || TargetIsGone)
            return;
        EngineLog.Guard(static self => self.Step(self.EndProgress), this);
        EngineLog.Guard(static self => self.completed?.Invoke(), this);
    }

    public override string ToString() => $"a tween of {Target}";

    internal void Update(double now)
    {
        elapsed += Paused ? 0 : now - lastTime;
        lastTime = now;
        if (TargetIsGone)
            Kill();
        if (IsDone || Paused || elapsed < 0)
            return;

        // The margin keeps a duration given as a float from outlasting the frame on which it is due.
        if (duration <= 0 || (loops != Forever && elapsed + 1e-6 >= (double)duration * loops))
            Kill(complete: true);
        else if (!EngineLog.Guard(static self => self.Step(self.Progress()), this))
            Kill();
    }

    private float Progress()
    {
        var runs = elapsed / duration;
        var share = (float)(runs % 1);
        return Ease.Smooth(0, 1, yoyo && runs % 2 >= 1 ? 1 - share : share, curve);
    }

    private void Step(float progress)
    {
        (apply ??= begin())(progress);
        stepped?.Invoke();
    }
}
