namespace Kestmoor.Game;

public enum InfinityType
{
    Vertical,
    Horizontal,
}

public enum VerticalType
{
    TopToBottom,
    BottomToTop,
}

public enum HorizontalType
{
    LeftToRight,
    RigthToLeft,
}

/// <summary>Where a row stands across the list's axis.</summary>
public enum DetemineLocationType
{
    BaseOnObjectCreate,
    OverrideLocation,
}

/// <summary>
/// Shows any number of equally long rows in its node's <see cref="ScrollView"/>, with a small pool of clones of one template.
/// Set <see cref="OnFill"/>, then call <see cref="Setup(int)"/>, which shows the rows where the view stands. The content must
/// hang from the edge at which the list starts, and have no layout of its own. Data index i always lives in pooled row i mod
/// the pool's size, so no table from data indexes to rows is kept: each row only remembers which index it shows.
/// </summary>
public class InfinityScrollView : Component
{
    private const int SpareRows = 2;
    private const int NoRow = -1;

    // Scrolling refills only the rows that come into view.
    private readonly List<Node> listItem = [];
    private int[] indexInSlot = [];
    private float itemSize_;
    private bool init;
    private bool isInit;

    // The data index at the starting edge when the view last scrolled.
    private int cacheOld = -1;

    /// <summary>The row template, which is hidden.</summary>
    [Setting]
    public Node? prefab { get; set; }

    [Setting]
    public InfinityType type { get; set; }

    [Setting]
    public VerticalType verticalType { get; set; }

    [Setting]
    public HorizontalType horizontalType { get; set; }

    [Setting]
    public DetemineLocationType locationType { get; set; }

    [Setting]
    public float overrideX { get; set; }

    [Setting]
    public float overrideY { get; set; }

    [Setting]
    public float extraContentLength { get; set; }

    [Setting]
    public float itemGap { get; set; }

    [Setting]
    public int totalNumberItem { get; set; } = 100;

    /// <summary>For each of <see cref="list_skip_Object"/>, the data index before which it stands, in rising order.</summary>
    [Setting]
    public int[] list_skip_Index { get; set; } = [];

    /// <summary>Fixed nodes between the rows, each as long as a row.</summary>
    [Setting]
    public Node[] list_skip_Object { get; set; } = [];

    /// <summary>Fills a row with the data at an index. The row may have shown any other before.</summary>
    public Action<Node, int>? OnFill { get; set; }

    public ScrollView scrollRect => Node.Get<ScrollView>()!;

    public Node content => scrollRect.Content;

    /// <summary>The number of pooled rows: as many as the view shows, and two more, as measured when the list is set up.</summary>
    public int itemGenerate { get; set; } = 10;

    /// <summary>Reads the step from one row to the next, and writes a row's length without the gap.</summary>
    public float itemSize
    {
        get => itemSize_ + itemGap;
        set => itemSize_ = value;
    }

    /// <summary>Points from each row to the next.</summary>
    private Vector2 Forward => type == InfinityType.Vertical
        ? new Vector2(0, verticalType == VerticalType.TopToBottom ? -1 : 1)
        : new Vector2(horizontalType == HorizontalType.LeftToRight ? 1 : -1, 0);

    public void Setup(int count)
    {
        totalNumberItem = Math.Max(count, 0);
        Setup();
    }

    /// <summary>
    /// Sizes the content and fills the rows where the view stands, so that a list refilled while scrolled down shows its rows
    /// there; a list that got shorter than where the view stood is brought back to its end at once.
    /// </summary>
    public void Setup()
    {
        if (prefab is null)
        {
            Log.Warning("No prefab/Gameobject Item linking");
            return;
        }

        Prepare(prefab);
        var length = MathF.Truncate(itemSize * (list_skip_Index.Length + totalNumberItem)) + extraContentLength;
        content.Size = WithAlong(content.Size, length);

        indexInSlot = [.. listItem.Select(_ => NoRow)];
        listItem.Each((slot, row) => { row.Active = slot < totalNumberItem; });
        scrollRect.KeepInRange();
        FixFastReload(GetIndexRejectSkip(GetCurrentIndex()));
        PlaceSkipObjects();
    }

    /// <summary>Brings the rows to where the view stands, after the view was moved other than by scrolling.</summary>
    public void InternalReload() => FixFastReload(GetIndexRejectSkip(GetCurrentIndex()));

    /// <summary>Names, places and fills one row.</summary>
    public virtual void Reload(Node obj, int index)
    {
        obj.Name = $"item_{index}";
        obj.Position = GetLocationAppear(BasePoint(obj), GetLocaltionWithSkip(index));
        OnFill?.Invoke(obj, index);
    }

    public void OnScrollChange(Vector2 value)
    {
        var start = GetIndexRejectSkip(GetCurrentIndex());
        if (start == cacheOld)
            return;
        cacheOld = start;
        FixFastReload(start);
    }

    /// <summary>Returns the list position, which counts rows and fixed nodes alike, at the view's starting edge.</summary>
    public int GetCurrentIndex() =>
        Math.Max(0, Math.Min((int)(-Vector2.Dot(content.Offset, Forward) / itemSize), totalNumberItem - 1));

    /// <summary>Returns the data index at a list position.</summary>
    public int GetIndexRejectSkip(int position) => Math.Max(0, position - SkipsUpTo(position));

    /// <summary>Returns the list position of a data index.</summary>
    public int GetLocaltionWithSkip(int index) => index + SkipsUpTo(index);

    /// <summary>Moves a point of the content along the axis to a list position.</summary>
    public Vector2 GetLocationAppear(Vector2 basePoint, int position) =>
        WithAlong(basePoint, Along(Forward) * position * itemSize);

    /// <summary>Makes the pool cover the rows from a data index on, and tells whether any had to be refilled.</summary>
    public bool FixFastReload(int index)
    {
        // A list whose template is missing has no pool to realign, only the warning of its set-up.
        if (listItem.Count == 0)
            return false;
        var first = Math.Max(0, Math.Min(index, totalNumberItem - itemGenerate));
        var refilled = false;
        for (var i = first; i < Math.Min(first + itemGenerate, totalNumberItem); i++)
        {
            var slot = i % itemGenerate;
            if (indexInSlot[slot] == i)
                continue;
            indexInSlot[slot] = i;
            Reload(listItem[slot], i);
            refilled = true;
        }

        return refilled;
    }

    // Pages are created before their lists: a page that has handed over its filler but not yet its count would be asked to
    // fill the template's hundred rows from a list that it has not made yet.
    protected override void OnCreate()
    {
        prefab?.Active = false;
        if (!init && OnFill is null)
            Setup();
    }

    private void Prepare(Node template)
    {
        if (!init)
        {
            init = true;
            template.Active = false;
            itemSize_ = Along(template.Size);
            scrollRect.Scrolled += OnScrollChange;
            itemGenerate = (int)MathF.Ceiling(Along(scrollRect.View.Size) / Math.Max(itemSize, 1)) + SpareRows;
        }

        if (isInit)
            return;
        isInit = true;
        while (listItem.Count < itemGenerate)
        {
            var row = template.Clone(content);
            row.Name = $"item_{listItem.Count}";
            row.Scale = Vector2.One;
            HangFromStart(row);
            listItem.Add(row);
        }
    }

    private void PlaceSkipObjects()
    {
        for (var i = 0; i < Math.Min(list_skip_Index.Length, list_skip_Object.Length); i++)
        {
            var extra = list_skip_Object[i];
            if (!extra.Active || !extra.IsWithin(Stage.Root))
                extra = list_skip_Object[i] = extra.Clone(content);
            extra.SetParent(content);
            extra.Active = true;
            HangFromStart(extra);
            extra.Position = GetLocationAppear(BasePoint(listItem[0]), Math.Min(list_skip_Index[i], totalNumberItem) + i);
        }
    }

    private void HangFromStart(Node row)
    {
        var edge = Along(Forward) > 0 ? 0 : 1;
        var length = Along(row.Size);
        row.AnchorMin = WithAlong(row.AnchorMin, edge);
        row.AnchorMax = WithAlong(row.AnchorMax, edge);
        row.Pivot = WithAlong(row.Pivot, edge);
        row.Size = WithAlong(row.Size, length);
    }

    private Vector2 BasePoint(Node row) =>
        locationType == DetemineLocationType.OverrideLocation ? new Vector2(overrideX, overrideY) : row.Position;

    private int SkipsUpTo(int index)
    {
        var count = 0;
        foreach (var skip in list_skip_Index)
            count += skip <= index ? 1 : 0;
        return count;
    }

    private float Along(Vector2 vector) => type == InfinityType.Vertical ? vector.Y : vector.X;

    private Vector2 WithAlong(Vector2 vector, float value) =>
        type == InfinityType.Vertical ? vector with { Y = value } : vector with { X = value };
}
