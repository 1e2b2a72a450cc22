namespace Kestmoor.Game;

/// <summary>
/// Shows any number of items of varying size in its node's <see cref="ScrollView"/>, with a small pool of clones of one
/// template, and reports when it is pulled past an end. The content must hang from the view's top or left edge.
/// </summary>
public sealed partial class EndlessScroll : Component
{
    /// <summary>The least milliseconds between two moves to an end.</summary>
    public const int UPDATE_TIME_DIFF = 500;

    /// <summary>The speed with which such a move bumps into the end.</summary>
    public const float SCROLL_SPEED = 50;

    /// <summary>The seconds of such a move.</summary>
    public const float SCROLL_DURATION = 0.25f;

    private long? _lastMoveTime;
    private bool init;

    public enum ScrollType
    {
        Vertical,
        Horizontal,
    }

    public enum Direction
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    /// <summary>Gives an item's height. A vertical list needs it before its first items.</summary>
    public Func<int, int>? OnHeight { get; set; }

    /// <summary>Gives an item's width. A horizontal list needs it before its first items.</summary>
    public Func<int, int>? OnWidth { get; set; }

    /// <summary>Fills a view with the item at an index. The view may have shown any other before.</summary>
    public Action<int, Node>? OnFill { get; set; }

    /// <summary>The template of the views, which is hidden.</summary>
    [Setting]
    public Node Prefab { get; set; } = null!;

    [Setting]
    public ScrollType Type { get; set; }

    [Setting]
    public int TopPadding { get; set; }

    [Setting]
    public int BottomPadding { get; set; }

    [Setting]
    public int LeftPadding { get; set; }

    [Setting]
    public int RightPadding { get; set; }

    [Setting]
    public int ItemSpacing { get; set; }

    private ScrollView Scroll => Node.Get<ScrollView>()!;

    private bool IsVertical => Type == ScrollType.Vertical;

    /// <summary>Points from each item to the next.</summary>
    private Vector2 Forward => IsVertical ? -Vector2.UnitY : Vector2.UnitX;

    /// <summary>How much of the content lies before the view.</summary>
    private float Travelled
    {
        get => -Vector2.Dot(Scroll.Content.Offset, Forward);
        set => Scroll.Content.Offset = WithAlong(Scroll.Content.Offset, -Along(Forward) * value);
    }

    /// <summary>Shows a list of so many items from its start.</summary>
    public void InitData(int count)
    {
        Resize(count);
        Travelled = 0;
        RefillFrom(0);
    }

    /// <summary>Takes a list that has grown at one end, and keeps its old items in view.</summary>
    /// <param name="count">All items, the new ones included.</param>
    public void ApplyDataTo(int count, int newCount, Direction direction)
    {
        if (count <= _views.Length)
        {
            InitData(count);
            return;
        }

        var length = Resize(count);
        float Room(IEnumerable<int> added) => added.Sum(size => size + ItemSpacing);
        // Never before the start: old items shorter than the view would otherwise hang below a gap at the top.
        Travelled = direction == StartSide
            ? Room(sizes.Take(newCount))
            : Math.Max(0, length - Room(sizes.TakeLast(newCount)) - Along(Node.Size));
        RefillFrom(0);
    }

    /// <summary>Takes a list from which one item has been removed.</summary>
    public void Recycle(int index)
    {
        var length = Measure(_count - 1);
        // Only a list that shows the item has a view to give back; the others learn of the removal when they next fill.
        if (Array.Find(_views, view => view.Name == $"{index}") is not { } shown)
            return;
        shown.Active = false;
        MoveDataTo(index, length);
    }

    /// <summary>Gives the content a length, and refills the views from an item on.</summary>
    public void MoveDataTo(int index, float size)
    {
        Scroll.Content.Size = WithAlong(Scroll.Content.Size, size);
        RefillFrom(index);
    }

    /// <summary>Empties the list and hides the views.</summary>
    public void RecycleAll()
    {
        _count = 0;
        RefillFrom(0);
    }

    /// <summary>Refills the views that are in use.</summary>
    public void UpdateVisible() => RefillFrom(0);

    /// <summary>Empties the list and makes a new pool for the sizes that the items had.</summary>
    public void RefreshViews()
    {
        Clear();
        CreateViews();
    }

    /// <summary>Empties the list and destroys the views.</summary>
    public void Clear()
    {
        foreach (var view in _views)
            view.DestroyNow();
        (_views, itemInSlot, _count) = ([], [], 0);
    }

    /// <summary>Glides to an end, unless another such move began less than <see cref="UPDATE_TIME_DIFF"/> ago.</summary>
    public void MoveToSide(Direction direction)
    {
        var now = UtilsExtend.CurTimeOfMills();
        if (now - _lastMoveTime < UPDATE_TIME_DIFF)
            return;
        _lastMoveTime = now;
        Run(Glide(direction));
    }

    protected override void OnCreate() => Prepare();

    // Over a quarter of a second, frame by frame: the share of the way runs on evenly while the push fades, and at the end
    // the list gets the whole push toward the end it reached.
    private IEnumerator Glide(Direction direction)
    {
        var toStart = IsVertical ? direction != Direction.Bottom : direction == Direction.Left;
        var push = toStart ? SCROLL_SPEED : -SCROLL_SPEED;
        var (start, end) = (Progress, toStart ? 0f : 1f);
        var speed = 1f;
        for (var timer = 0f; timer <= 1; timer += (float)Stage.DeltaTime / SCROLL_DURATION)
        {
            speed += (0 - speed) * timer;
            Progress = start + (end - start) * timer;
            Scroll.Velocity = Forward * (push * speed);
            yield return null;
        }

        // The last step may fall short of a whole share, which on a long list leaves many items to go.
        Progress = end;
        Scroll.Velocity = Forward * push;
    }

    // The share of the way along the axis, from the content's start to its end.
    private float Progress
    {
        get => IsVertical ? 1 - Scroll.Progress.Y : Scroll.Progress.X;
        set => Scroll.Progress = IsVertical ? Scroll.Progress with { Y = 1 - value } : Scroll.Progress with { X = value };
    }

    private void Prepare()
    {
        if (init)
            return;
        init = true;
        Prefab.Active = false;
        CreateLabels();
        Scroll.Scrolled += OnScrollChange;
    }

    private void OnScrollChange(Vector2 progress)
    {
        FollowView();
        ShowPull();
    }

    /// <summary>Lays the content out for so many items, and returns its length.</summary>
    private float Resize(int newCount)
    {
        Prepare();
        var length = Measure(newCount);
        Scroll.Content.Size = WithAlong(Scroll.Content.Size, length);
        if (_views.Length == 0)
            CreateViews();
        return length;
    }

    private float Along(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    private Vector2 WithAlong(Vector2 vector, float value) => IsVertical ? vector with { Y = value } : vector with { X = value };
}
