namespace Kestmoor.Game;

/// <summary>
/// Changes the scene, and runs an action shortly after. A new request replaces the name, index and action of an earlier one.
/// The engine builds a scene within one frame, so there is no background priority to lower while one loads.
/// </summary>
public sealed class SceneLoader : Component
{
    private const float SettleSeconds = 0.1f;

    /// <summary>The scene of the last load by name.</summary>
    public static string curLoadSceneName = "";

    /// <summary>The scene of the last load by index.</summary>
    public static int curLoadSceneLevel;

    private static Action? curAction;

    /// <summary>Left to the code that uses the loader, which never sets it.</summary>
    public static Thread? thread;

    private static IWait? async;

    /// <summary>Set when the requested scene has been built; cleared when an asynchronous load has finished.</summary>
    public static bool invoke;

    // A load at once also runs its action once the scene is there and has settled, as a load over frames does.
    public void LoadScene(string sceneName, Action? action)
    {
        (curLoadSceneName, curAction) = (sceneName, action);
        Stage.Scenes.Loaded += OnLoadedByName;
        async = Stage.Scenes.Load(sceneName);
    }

    /// <inheritdoc cref="LoadScene(string, Action?)"/>
    public void LoadScene(int level, Action? action)
    {
        (curLoadSceneLevel, curAction) = (level, action);
        Stage.Scenes.Loaded += OnLoadedByIndex;
        async = Stage.Scenes.Load(level);
    }

    /// <summary>A routine that asks for the scene in the next frame, and ends when it is there.</summary>
    public IEnumerator LoadAsyncScene(string sceneName, Action? action)
    {
        (curLoadSceneName, curAction) = (sceneName, action);
        return LoadLater(() => Stage.Scenes.Load(sceneName));
    }

    /// <inheritdoc cref="LoadAsyncScene(string, Action?)"/>
    public IEnumerator LoadAsyncScene(int level, Action? action)
    {
        (curLoadSceneLevel, curAction) = (level, action);
        return LoadLater(() => Stage.Scenes.Load(level));
    }

    /// <summary>Returns the load in progress, or null.</summary>
    public IWait? GetAsync() => async;

    /// <summary>A routine that waits and then runs the pending action, once.</summary>
    public IEnumerator WaitTask(float sec)
    {
        yield return Wait.Seconds(sec);
        Interlocked.Exchange(ref curAction, null)?.Invoke();
        Stage.Scenes.Loaded -= OnLoadedByName;
    }

    protected override void OnCreate() => Node.Persistent = true;

    protected override void OnUpdate()
    {
        if (async is not { IsDone: true })
            return;
        async = null;
        Run(WaitTask(SettleSeconds));
        invoke = false;
    }

    private static void OnLoadedByName(Scene scene) => invoke |= scene.Name == curLoadSceneName;

    private static void OnLoadedByIndex(Scene scene) => invoke |= scene.Index == curLoadSceneLevel;

    // The engine gives scripts no wait for the end of a frame; a routine takes one step a frame, so its next step is the
    // first after this frame's end.
    private static IEnumerator LoadLater(Func<IWait> load)
    {
        Stage.Scenes.Loaded += OnLoadedByIndex;
        yield return null;
        yield return async = load();
    }
}
