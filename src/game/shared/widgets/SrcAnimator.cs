namespace Kestmoor.Game;

/// <summary>
/// Plays sprites as a frame animation on its node's <see cref="Image"/> or <see cref="WorldSprite"/>, and adds the fitting one
/// to a node that has neither. Outside the camera's view it rests, unless a callback waits.
/// </summary>
public sealed class SrcAnimator : Component
{
    private readonly Dictionary<int, EventFrame> keyFramePool = [];
    private Image? image;
    private WorldSprite? render;
    private Sprite[] clips = [];
    private bool loop = true;
    private float speedTime;
    private int curFrame;
    private double lastTime;
    private bool inited;

    // A picture on the screen always counts as seen; one in the world only while it is in the camera's view.
    private bool visible;

    /// <summary>An atlas that plays from the animator's creation on, twice a second.</summary>
    [Setting]
    public string path { get; set; } = "";

    public int clipsCount => clips.Length;

    /// <summary>The seconds from the first frame to the next one that is due.</summary>
    public float PlayTime => curFrame == 0 ? 0 : curFrame * speedTime;

    /// <summary>Finds what to draw on and starts <see cref="path"/>, unless that has been done.</summary>
    public void InitState()
    {
        if (inited)
            return;
        inited = true;

        (image, render) = (Node.Get<Image>(), Node.Get<WorldSprite>());
        if (image is null && render is null)
        {
            if (Node.IsOnScreen())
                image = Node.Add(new Image { Hittable = false });
            else
                render = Node.Add<WorldSprite>();
        }

        visible = image is not null || render!.InView;

        if (path != "" && ResourcesLoader.LoadAtlas(path) is { } frames)
            SetClips(frames, 2 * frames.Length);
    }

    /// <summary>Starts at the first frame and drops all waiting callbacks. No frames stop the animation as it stands.</summary>
    /// <param name="speed">Frames a second; 0 plays them all in one second.</param>
    public SrcAnimator SetClips(IEnumerable<Sprite>? clips, int speed = 0, bool loop = true)
    {
        InitState();
        this.clips = clips?.ToArray() ?? [];
        keyFramePool.Clear();
        curFrame = 0;
        if (clipsCount == 0)
            return this;

        setSprite(this.clips[0]);
        Loop(loop);
        return SetSpeed(speed == 0 ? clipsCount : speed);
    }

    /// <param name="secFrame">Frames a second.</param>
    public SrcAnimator SetSpeed(float secFrame)
    {
        speedTime = 1 / secFrame;
        return this;
    }

    public void Loop(bool loop) => this.loop = loop;

    /// <summary>Has an effect only before the animator is created.</summary>
    public SrcAnimator SetPath(string path)
    {
        this.path = path;
        return this;
    }

    /// <summary>
    /// Runs an action when a frame is shown, or at once when there are no frames. An action that already waits for that frame
    /// runs now.
    /// </summary>
    /// <param name="endDel">Runs it once rather than each time.</param>
    public void OnEvent(int frameCnt, Action? a, bool endDel = true)
    {
        if (clipsCount == 0)
        {
            RunAtOnce(a);
            return;
        }

        if (keyFramePool.Remove(frameCnt, out var waiting))
            waiting.Invoke();
        keyFramePool[frameCnt] = EventFrame.Get(a, endDel);
    }

    /// <summary>As <see cref="OnEvent"/>, for the last frame.</summary>
    public void OnComplete(Action? a, bool endDel = true) => OnEvent(clipsCount - 1, a, endDel);

    /// <summary>As <see cref="OnEvent"/>, for the middle frame; with two frames or fewer the action runs at once.</summary>
    public void OnHalf(Action? a, bool endDel = true)
    {
        if (clipsCount > 2)
            OnEvent(clipsCount / 2, a, endDel);
        else
            RunAtOnce(a);
    }

    /// <inheritdoc cref="setNativeSize(Vector2)"/>
    public SrcAnimator setNativeSize(int rate) => setNativeSize(new Vector2(rate));

    /// <summary>Shows the sprite at its own size times a scale.</summary>
    public SrcAnimator setNativeSize(Vector2 size)
    {
        image?.SetNativeSize();
        Node.Scale = size;
        return this;
    }

    public void setSprite(Sprite? sp)
    {
        image?.Sprite = sp;
        render?.Sprite = sp;
    }

    protected override void OnCreate() => InitState();

    protected override void OnEnterView() => visible = true;

    protected override void OnLeaveView() => visible = image is not null;

    protected override void OnLateUpdate()
    {
        var resting = !visible && keyFramePool.Count == 0;
        if (clipsCount == 0 || resting || (float)(Stage.Time - lastTime) < speedTime)
            return;

        lastTime = Stage.Time;
        var shown = curFrame;
        setSprite(clips[shown]);
        curFrame = loop ? (shown + 1) % clipsCount : Math.Min(shown + 1, clipsCount - 1);

        // The callback comes last, because it may well start the next animation on this very animator.
        if (!keyFramePool.TryGetValue(shown, out var due))
            return;
        if (due.invokeDel)
            keyFramePool.Remove(shown);
        due.Invoke();
    }

    protected override void OnDestroy() => keyFramePool.Clear();

    private static void RunAtOnce(Action? a)
    {
        Log.Warning("frame img length is 0,so this event is happened now");
        a?.Invoke();
    }
}
