using Kestmoor.Game;

namespace MyTween;

public enum LoopType
{
    /// <summary>Each run starts from the start value again.</summary>
    Once,

    /// <summary>Every other run goes backwards.</summary>
    PingPong,
}

/// <summary>A value on its way to another, from the moment it is made. See <see cref="TweenEx"/> for the usual ones.</summary>
public sealed class TweenState
{
    public TweenState(object startState, object endState, float tweenTime, float startTime, bool ignoreTimeScale)
    {
        (StartState, EndState) = (startState, endState);
        (TweenTime, StartTime, IgnoreTimeScale) = (tweenTime, startTime, ignoreTimeScale);
        Tween.Instance.AddTweenState(this);
    }

    public LoopType LoopType { get; set; }

    /// <summary>The runs that are left, this one included; 0 is endless.</summary>
    public uint Loop { get; set; } = 1;

    /// <summary>The seconds of one run.</summary>
    public float TweenTime { get; set; }

    /// <summary>The seconds into this run.</summary>
    public float CurTime { get; set; }

    /// <summary>When this run began, in seconds since start-up.</summary>
    public float StartTime { get; set; }

    public object StartState { get; set; }

    public object EndState { get; set; }

    /// <summary>Whether time is counted from <see cref="StartTime"/>, or summed frame by frame.</summary>
    public bool IgnoreTimeScale { get; set; }

    public Ease.EaseType easeType { get; set; }

    /// <summary>Runs at the first step of every run.</summary>
    public Action? OnStartCallBack { get; set; }

    /// <summary>Runs after every step, with the seconds that it advanced.</summary>
    public Action<float>? OnUpdateCallBack { get; set; }

    /// <summary>Runs once, when the tween has ended or been stopped.</summary>
    public Action? OnCompletCallBack { get; set; }

    /// <summary>Writes the value for the present time to the target.</summary>
    public Action<TweenState>? LerpFunc { get; set; }

    public TweenState SetEaseType(Ease.EaseType type)
    {
        easeType = type;
        return this;
    }

    public TweenState SetLoop(uint loop, LoopType loopType)
    {
        (Loop, LoopType) = (loop, loopType);
        return this;
    }

    public TweenState SetLerp(Action<TweenState>? func)
    {
        LerpFunc = func;
        return this;
    }

    public TweenState OnStart(Action? action)
    {
        OnStartCallBack = action;
        return this;
    }

    public TweenState OnUpdate(Action<float>? action)
    {
        OnUpdateCallBack = action;
        return this;
    }

    public TweenState OnComplet(Action? action)
    {
        OnCompletCallBack = action;
        return this;
    }

    public void CompletCallBack() => OnCompletCallBack?.Invoke();

    /// <summary>Takes one step. The one that ends a run may overshoot, and the next run does not make up for it.</summary>
    public void Update()
    {
        if (CurTime == 0)
            OnStartCallBack?.Invoke();

        var previous = CurTime;
        CurTime = IgnoreTimeScale ? UtilsExtend.AppRunTimeSec() - StartTime : previous + Stage.Current.DeltaTime;
        LerpFunc?.Invoke(this);
        OnUpdateCallBack?.Invoke(CurTime - previous);
        if (ShareOf(TweenTime) >= 1)
            EndRun();
    }

    /// <summary>Returns how much of a duration has passed. One of no length has always just ended.</summary>
    internal float ShareOf(float duration) => duration > 0 ? CurTime / duration : 1;

    private void EndRun()
    {
        if (LoopType == LoopType.PingPong)
            (StartState, EndState) = (EndState, StartState);

        if (Loop == 1)
        {
            Tween.Instance.RemoveTweenState(this);
            return;
        }

        (CurTime, StartTime) = (0, UtilsExtend.AppRunTimeSec());
        if (Loop > 0)
            Loop--;
    }
}
