namespace Kestmoor.Engine;

/// <summary>A state of the whole program, and how to build its nodes under the root.</summary>
public sealed record Scene(int Index, string Name, Action<Node> Build);

/// <summary>The program's scenes. One is open at a time.</summary>
public sealed class Scenes
{
    private readonly Stage stage;
    private readonly List<Scene> scenes = [];
    private Scene? requested;
    private double openedAt;

    internal Scenes(Stage stage) => this.stage = stage;

    /// <summary>Raised when a scene's nodes are gone, before the next scene is built.</summary>
    public event Action<Scene>? Unloaded;

    public event Action<Scene>? Loaded;

    public Scene? Current { get; private set; }

    /// <summary>Seconds since the current scene was loaded.</summary>
    public double Time => stage.Time - openedAt;

    /// <summary>Adds a scene under the next index.</summary>
    public void Add(string name, Action<Node> build) => scenes.Add(new Scene(scenes.Count, name, build));

    /// <summary>
    /// At the end of the frame, destroys every top-level node that is not persistent and builds the scene. Of several requests
    /// in one frame the last one holds.
    /// </summary>
    public IWait Load(int index)
    {
        requested = scenes[index];
        stage.Scheduler.AtFrameEnd(Switch);
        return Wait.Until(() => requested is null);
    }

    /// <inheritdoc cref="Load(int)"/>
    public IWait Load(string name) =>
        Load(scenes.Find(scene => scene.Name == name)?.Index ?? throw new ArgumentException($"No scene is named \"{name}\"."));

    private void Switch()
    {
        if (requested is not { } next)
            return;
        requested = null;

        if (Current is { } old)
        {
            foreach (var node in stage.Root.Children.Where(node => !node.Persistent).ToList())
                node.DestroyNow();
            EngineLog.Guard(() => Unloaded?.Invoke(old));
        }

        Current = next;
        openedAt = stage.Time;
        next.Build(stage.Root);
        Loaded?.Invoke(next);
    }
}
