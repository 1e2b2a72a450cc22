namespace Kestmoor.Game;

/// <summary>Changes the scene, and runs an action shortly after. A new request replaces the action of an earlier one.</summary>
public sealed class SceneLoader : Component
{
    private const float SettleSeconds = 0.1f;

    private static Action? curAction;
    private static IWait? async;

    public void LoadScene(string sceneName, Action? action) => (curAction, async) = (action, Stage.Scenes.Load(sceneName));

    public void LoadScene(int level, Action? action) => (curAction, async) = (action, Stage.Scenes.Load(level));

    /// <summary>A routine that asks for the scene in the next frame, and ends when it is there.</summary>
    public IEnumerator LoadAsyncScene(string sceneName, Action? action) => LoadLater(() => Stage.Scenes.Load(sceneName), action);

    /// <inheritdoc cref="LoadAsyncScene(string, Action?)"/>
    public IEnumerator LoadAsyncScene(int level, Action? action) => LoadLater(() => Stage.Scenes.Load(level), action);

    /// <summary>Returns the load in progress, or null.</summary>
    public IWait? GetAsync() => async;

    /// <summary>A routine that waits and then runs the pending action, once.</summary>
    public IEnumerator WaitTask(float sec)
    {
        yield return Wait.Seconds(sec);
        Interlocked.Exchange(ref curAction, null)?.Invoke();
    }

    protected override void OnCreate() => Node.Persistent = true;

    protected override void OnUpdate()
    {
        if (async is not { IsDone: true })
            return;
        async = null;
        Run(WaitTask(SettleSeconds));
    }

    private static IEnumerator LoadLater(Func<IWait> load, Action? action)
    {
        curAction = action;
        yield return null;
        yield return async = load();
    }
}
