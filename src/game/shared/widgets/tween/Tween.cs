namespace MyTween;

/// <summary>Steps every <see cref="TweenState"/> once a frame. It belongs to the scene, and its tweens end with it.</summary>
public sealed class Tween : Component
{
    private static Tween? instance;

    private readonly List<TweenState> tweenStates = [];
    private readonly Queue<TweenState> removeTweenState = new();

    /// <summary>The scene's manager, which is made when it is first asked for.</summary>
    public static Tween Instance =>
        instance is { IsDestroyed: false } ? instance : instance = Stage.Root.AddChild("Tween").Add<Tween>();

    /// <summary>Forgets all tweens without completing them.</summary>
    public void Init()
    {
        tweenStates.Clear();
        removeTweenState.Clear();
    }

    public void AddTweenState(TweenState state) => tweenStates.Add(state);

    /// <summary>Ends a running tween after the next round of steps, with its completion callback.</summary>
    public void RemoveTweenState(TweenState state)
    {
        if (tweenStates.Contains(state))
            removeTweenState.Enqueue(state);
    }

    protected override void OnUpdate()
    {
        // A tween that a callback starts takes its first step in the next frame.
        for (int i = 0, count = tweenStates.Count; i < Math.Min(count, tweenStates.Count); i++)
            tweenStates[i].Update();

        while (removeTweenState.TryDequeue(out var state))
        {
            if (!tweenStates.Contains(state))
                continue;
            state.CompletCallBack();
            tweenStates.Remove(state);
        }
    }
}
