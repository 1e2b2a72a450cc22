using System.Collections;

namespace Kestmoor.Engine;

/// <summary>
/// A behaviour or a look attached to a <see cref="Engine.Node"/>. The engine calls its <c>On…</c> methods on the main
/// thread; one that throws is logged, and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool created;
    private bool started;
    private bool destroying;

    protected Component() => Class = ComponentClass.Of(GetType());

    /// <summary>The node that carries this component. It is set after the constructor has run.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component is hidden: it is not updated, drawn or told of the pointer.</summary>
    [Setting]
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            SyncShown();
            OnEnabledChanged();
        }
    } = true;

    /// <summary>True between <see cref="OnShow"/> and <see cref="OnHide"/>.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal ComponentClass Class { get; }

    protected static Stage Stage => Stage.Current;

    /// <summary>
    /// Runs the first step now and the others one a frame, until the routine ends or this component is destroyed.
    /// </summary>
    public Routine Run(IEnumerator steps) => Stage.Scheduler.Start(this, steps);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Stage.Scheduler.AtFrameEnd(DestroyNow);

    public void DestroyNow()
    {
        if (destroying)
            return;
        destroying = true;
        SyncShown();
        if (created)
            Call(static self => self.OnDestroy());
        IsDestroyed = true;
        Node.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    internal void SyncCreated()
    {
        if (Node.ActiveInScene)
            Create();
    }

    // Compares the wanted state with the last one reported, so that handlers may switch nodes on and off as they like.
    internal void SyncShown()
    {
        var shown = created && !destroying && Enabled && Node.ActiveInScene;
        if (shown == IsShown)
            return;
        IsShown = shown;
        Stage.Invalidate();
        if (shown)
        {
            Stage.Scheduler.Add(this, needsFirstFrame: !started);
            Call(static self => self.OnShow());
        }
        else
        {
            Stage.Scheduler.Remove(this);
            Call(static self => self.OnHide());
        }
    }

    internal void FirstFrame()
    {
        if (started || !IsShown)
            return;
        started = true;
        Call(static self => self.OnFirstFrame());
    }

    internal void Update()
    {
        FirstFrame();
        if (IsShown)
            Call(static self => self.OnUpdate());
    }

    internal void LateUpdate()
    {
        FirstFrame();
        if (IsShown)
            Call(static self => self.OnLateUpdate());
    }

    internal void ViewChanged(bool inView) =>
        Call(inView ? static self => self.OnEnterView() : static self => self.OnLeaveView());

    internal void FocusChanged(bool focused) => Call(self => self.OnFocus(focused));

    internal void PauseChanged(bool paused) => Call(self => self.OnPause(paused));

    internal void Quit()
    {
        if (created && !destroying)
            Call(static self => self.OnQuit());
    }

    /// <summary>Runs <see cref="OnCreate"/> without waiting for the node to be active, unless it has run.</summary>
    protected void Create()
    {
        if (created || destroying)
            return;
        created = true;
        Call(static self => self.OnCreate());
    }

    /// <summary>Runs once, as soon as the node is active in the scene: parents first, and before any of them is shown.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs whenever the component becomes enabled on an active node, also through an ancestor.</summary>
    protected virtual void OnShow()
    {
    }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs each frame after all updates, routines and tweens.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnHide()
    {
    }

    /// <summary>Runs once, after the last <see cref="OnHide"/>, if the component was ever created.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs when the node's <see cref="WorldSprite"/> comes into the camera's view.</summary>
    protected virtual void OnEnterView()
    {
    }

    /// <summary>Runs when the node's <see cref="WorldSprite"/> leaves the camera's view or is hidden.</summary>
    protected virtual void OnLeaveView()
    {
    }

    /// <summary>Runs when the window gains or loses the keyboard.</summary>
    protected virtual void OnFocus(bool focused)
    {
    }

    /// <summary>Runs when the program is paused, as when its window is minimised, and when it resumes.</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    /// <summary>Runs when the program quits, before anything is destroyed.</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>Stores a value that affects the picture, and tells whether it differs from the old one.</summary>
    private protected bool Change<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;
        store = value;
        (this as Graphic)?.Changed();
        if (IsShown)
            Stage.Invalidate();
        return true;
    }

    private protected virtual void OnEnabledChanged()
    {
    }

    private void Call(Action<Component> handler) => EngineLog.Guard(handler, this);
}
