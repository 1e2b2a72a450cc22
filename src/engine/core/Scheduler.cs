using System.Collections;

namespace Kestmoor.Engine;

/// <summary>Knows who is to be called in each phase of a frame. Components that override no phase cost a frame nothing.</summary>
internal sealed class Scheduler(Stage stage)
{
    private readonly Queue<Component> newcomers = new();
    private readonly LiveList<Component> updating = new();
    private readonly LiveList<Component> lateUpdating = new();
    private readonly LiveList<WorldSprite> sprites = new();
    private readonly List<Routine> routines = [];
    private readonly Queue<Action> frameEnd = new();

    public void Add(Component component, bool needsFirstFrame)
    {
        if (needsFirstFrame)
            newcomers.Enqueue(component);
        if (component.Class.Updates)
            updating.Add(component);
        if (component.Class.LateUpdates)
            lateUpdating.Add(component);
        if (component is WorldSprite sprite)
            sprites.Add(sprite);
    }

    public void Remove(Component component)
    {
        if (component.Class.Updates)
            updating.Remove(component);
        if (component.Class.LateUpdates)
            lateUpdating.Remove(component);
        if (component is WorldSprite sprite)
            sprites.Remove(sprite);
    }

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        routine.Resume(stage.Frame);
        routines.Add(routine);
        return routine;
    }

    public void AtFrameEnd(Action action) => frameEnd.Enqueue(action);

    /// <summary>Visits the shown components that are called late in each frame, such as every shown scroll view.</summary>
    public void WalkLateUpdating(Action<Component> visit) => lateUpdating.Walk(visit);

    public void Update()
    {
        while (newcomers.TryDequeue(out var component))
            component.FirstFrame();
        updating.Walk(static component => component.Update());

        for (var i = 0; i < routines.Count; i++)
            routines[i].Resume(stage.Frame);
        routines.RemoveAll(static routine => routine.IsFinished);
    }

    public void LateUpdate()
    {
        lateUpdating.Walk(static component => component.LateUpdate());
        // The view is the same for every sprite: made once, rather than again for each of the thousands of a map.
        sprites.Walk(stage.Camera.View, static (sprite, view) => sprite.CheckView(view));
    }

    public void EndFrame()
    {
        while (frameEnd.TryDequeue(out var action))
            EngineLog.Guard(action);
    }
}
