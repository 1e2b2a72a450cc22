using MyTween;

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

    private long? lastMoveTime;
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
        if (count <= views.Length)
        {
            InitData(count);
            return;
        }

        var length = Resize(count);
        float Room(IEnumerable<int> added) => added.Sum(size => size + ItemSpacing);
        Travelled = direction == StartSide
            ? Room(sizes.Take(newCount))
            : Math.Max(0, length - Room(sizes.TakeLast(newCount)) - Along(Node.Size));
        RefillFrom(0);
    }

    /// <summary>Takes a list from which one item has been removed.</summary>
    public void Recycle(int index) => MoveDataTo(index, Measure(count - 1));

    /// <summary>Gives the content a length, and refills the views from an item on.</summary>
    public void MoveDataTo(int index, float size)
    {
        Scroll.Content.Size = WithAlong(Scroll.Content.Size, size);
        RefillFrom(index);
    }

    /// <summary>Empties the list and hides the views.</summary>
    public void RecycleAll()
    {
        count = 0;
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
        foreach (var view in views)
            view.DestroyNow();
        (views, itemInSlot, count) = ([], [], 0);
    }

    /// <summary>Glides to an end, unless another such move began less than <see cref="UPDATE_TIME_DIFF"/> ago.</summary>
    public void MoveToSide(Direction direction)
    {
        var now = UtilsExtend.CurTimeOfMills();
        if (now - lastMoveTime < UPDATE_TIME_DIFF)
            return;
        lastMoveTime = now;

        var toStart = IsVertical ? direction != Direction.Bottom : direction == Direction.Left;
        var end = toStart ? 0 : 1;
        (IsVertical ? Scroll.ScrollToY(end, SCROLL_DURATION) : Scroll.ScrollToX(end, SCROLL_DURATION))
            .Eased(Ease.EaseType.Liner)
            .OnComplete(() => Scroll.Velocity = Forward * (toStart ? SCROLL_SPEED : -SCROLL_SPEED));
    }

    protected override void OnCreate() => Prepare();

    private void Prepare()
    {
        if (init)
            return;
        init = true;
        Prefab.Active = false;
        CreateLabels();
        Scroll.Scrolled += _ =>
        {
            FollowView();
            ShowPull();
        };
    }

    /// <summary>Lays the content out for so many items, and returns its length.</summary>
    private float Resize(int newCount)
    {
        Prepare();
        var length = Measure(newCount);
        Scroll.Content.Size = WithAlong(Scroll.Content.Size, length);
        if (views.Length == 0)
            CreateViews();
        return length;
    }

    private float Along(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    private Vector2 WithAlong(Vector2 vector, float value) => IsVertical ? vector with { Y = value } : vector with { X = value };
}
