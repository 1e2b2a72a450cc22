namespace Kestmoor.Engine;

/// <summary>
/// Moves its content within the content's parent, by dragging and by the wheel. A released list glides on, and one pulled
/// past its end springs back. Content that is smaller than the view rests where its pivot says.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler
{
    private const float UnitsPerNotch = 110;
    private const float RestingSpeed = 4;

    // Each of these is a rate of decay, per second.
    private const float Friction = 2.5f;
    private const float FrictionPastEnd = 30;
    private const float Spring = 14;
    private const float WheelEasing = 22;
    private const float SpeedMemory = 18;

    private bool dragging;
    private Vector2 dragPosition;
    private Vector2 dragSinceLastFrame;
    private Vector2 wheelLeft;
    private Vector2 reportedPosition;

    /// <summary>Called with <see cref="Progress"/> at the end of each frame in which the content has moved.</summary>
    public Action<Vector2>? Scrolled { get; set; }

    [Setting]
    public Node Content { get; set; } = null!;

    [Setting]
    public bool Horizontal { get; set; }

    [Setting]
    public bool Vertical { get; set; } = true;

    /// <summary>Shown only while there is something to scroll.</summary>
    [Setting]
    public ScrollBar? Bar { get; set; }

    /// <summary>The window through which the content is seen.</summary>
    public Node View => Content.Parent!;

    /// <summary>The content's speed in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Where the view stands: x from 0 at the left to 1 at the right, y from 0 at the bottom to 1 at the top.</summary>
    public Vector2 Progress
    {
        get
        {
            var range = Range;
            var travelled = range.Max - Content.Position;
            return new Vector2(
                range.Width > 0 ? travelled.X / range.Width : 0, range.Height > 0 ? travelled.Y / range.Height : 1);
        }
        set
        {
            Stop();
            Content.Position += (Range.At(Vector2.One - value) - Content.Position) * Axes;
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The positions of the content at which it leaves no gap in the view.</summary>
    private Rect Range
    {
        get
        {
            var view = View.Rect;
            var content = Rect.Around(Content.Pivot, Vector2.Max(Content.Size, view.Size));
            var min = view.Max - content.Max;
            return new Rect(min, min + content.Size - view.Size);
        }
    }

    /// <summary>Whether the content stands still: it glides no more, and no turn of the wheel is left to play out.</summary>
    public bool Resting => Velocity == default && wheelLeft == default;

    /// <summary>Ends any gliding.</summary>
    public void Stop() => Velocity = wheelLeft = default;

    /// <summary>
    /// Brings content that stands past its end back at once, as when what it holds got shorter; a spring back would show the
    /// gap for a while. A pull past the end that the player still holds is left to spring back when it is let go.
    /// </summary>
    public void KeepInRange()
    {
        var beyond = Beyond(Content.Position);
        if (beyond == default || dragging)
            return;
        Stop();
        Content.Position -= beyond;
    }

    bool IPointerHandler.Handles(PointerKind kind) =>
        kind is PointerKind.BeginDrag or PointerKind.Drag or PointerKind.EndDrag or PointerKind.Scroll;

    void IPointerHandler.OnPointer(PointerEvent pointer)
    {
        switch (pointer.Kind)
        {
            case PointerKind.BeginDrag:
                (dragging, dragPosition) = (true, Content.Position);
                break;
            case PointerKind.Drag when dragging:
                var step = (View.ToLocal(pointer.Position) - View.ToLocal(pointer.Position - pointer.Delta)) * Axes;
                dragPosition += step;
                dragSinceLastFrame += step;
                var beyond = Beyond(dragPosition);
                Content.Position = dragPosition - beyond + Resisted(beyond);
                break;
            case PointerKind.EndDrag:
                dragging = false;
                break;
            case PointerKind.Scroll:
                // Most mice have one wheel, so it also serves a list that runs sideways.
                var notches = Vertical ? -pointer.Delta : new Vector2(pointer.Delta.Y - pointer.Delta.X, 0);
                Velocity = default;
                wheelLeft += notches * UnitsPerNotch * Axes;
                break;
        }
    }

    protected override void OnCreate()
    {
        reportedPosition = Content.Position;
        Bar?.Dragged = value => Progress = Progress with { Y = value };
    }

    protected override void OnHide()
    {
        dragging = false;
        Stop();
    }

    protected override void OnLateUpdate()
    {
        var seconds = Stage.DeltaTime;
        if (seconds > 0 && dragging)
            Velocity = Vector2.Lerp(dragSinceLastFrame / seconds, Velocity, MathF.Exp(-SpeedMemory * seconds));
        else if (seconds > 0)
            Glide(seconds);
        dragSinceLastFrame = default;

        if (Bar is not null)
        {
            Bar.Size = View.Height / Math.Max(Content.Height, 1);
            Bar.Value = Progress.Y;
            Bar.Node.Active = Bar.Size < 1;
        }

        if (Content.Position != reportedPosition)
        {
            reportedPosition = Content.Position;
            Scrolled?.Invoke(Progress);
        }
    }

    private void Glide(float seconds)
    {
        var position = Content.Position;
        var target = position;
        if (wheelLeft != default)
        {
            var step = wheelLeft.Length() < 1 ? wheelLeft : wheelLeft * (1 - MathF.Exp(-WheelEasing * seconds));
            var beyond = Beyond(target + step);
            target += step - beyond;
            wheelLeft = beyond == default ? wheelLeft - step : default;
        }

        // The distance is the integral of the decaying speed, so a long frame ends where many short ones would.
        var friction = Beyond(target) == default ? Friction : FrictionPastEnd;
        var kept = MathF.Exp(-friction * seconds);
        target += Velocity * Axes * (1 - kept) / friction;
        Velocity = Velocity.Length() * kept < RestingSpeed ? default : Velocity * kept;

        var gap = Beyond(target);
        target -= gap.Length() < 0.5f ? gap : gap * (1 - MathF.Exp(-Spring * seconds));
        if (Vector2.Distance(target, position) > 0.001f)
            Content.Position = target;
    }

    private Vector2 Beyond(Vector2 position)
    {
        var range = Range;
        return (position - Vector2.Clamp(position, range.Min, range.Max)) * Axes;
    }

    /// <summary>Returns how far the content follows a pull past its end: ever less, and never a whole view.</summary>
    private Vector2 Resisted(Vector2 pull) => pull / (new Vector2(2) + Vector2.Abs(pull) / Vector2.Max(View.Size, Vector2.One));
}
