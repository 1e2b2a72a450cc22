namespace Kestmoor.Game;

public sealed partial class EndlessScroll : IPointerHandler
{
    private const int LabelFontSize = 24;

    private readonly Dictionary<Direction, Label> labels = [];
    private bool _isCanLoadUp;
    private bool _isCanLoadDown;
    private bool _isCanLoadLeft;
    private bool _isCanLoadRight;

    /// <summary>Called when a drag is let go beyond the release distance of an end.</summary>
    public Action<Direction>? OnPull { get; set; }

    /// <summary>A label whose weight and colour the pull labels take.</summary>
    [Setting]
    public Label? LabelsFont { get; set; }

    [Setting]
    public string TopPullLabel { get; set; } = "下拉加载";

    [Setting]
    public string TopReleaseLabel { get; set; } = "松开加载";

    [Setting]
    public string BottomPullLabel { get; set; } = "上拉加载";

    [Setting]
    public string BottomReleaseLabel { get; set; } = "松开加载";

    [Setting]
    public string LeftPullLabel { get; set; } = "右拉加载";

    [Setting]
    public string LeftReleaseLabel { get; set; } = "松开加载";

    [Setting]
    public string RightPullLabel { get; set; } = "左拉加载";

    [Setting]
    public string RightReleaseLabel { get; set; } = "松开加载";

    [Setting]
    public bool IsPullTop { get; set; }

    [Setting]
    public bool IsPullBottom { get; set; }

    [Setting]
    public bool IsPullLeft { get; set; }

    [Setting]
    public bool IsPullRight { get; set; }

    /// <summary>The pull at which a label shows.</summary>
    [Setting]
    public float LabelOffset { get; set; } = 60;

    /// <summary>The release distance, in multiples of <see cref="LabelOffset"/>.</summary>
    [Setting]
    public float PullValue { get; set; } = 1.5f;

    public Label? TopLabel => labels.GetValueOrDefault(Direction.Top);

    public Label? BottomLabel => labels.GetValueOrDefault(Direction.Bottom);

    public Label? LeftLabel => labels.GetValueOrDefault(Direction.Left);

    public Label? RightLabel => labels.GetValueOrDefault(Direction.Right);

    private Direction StartSide => IsVertical ? Direction.Top : Direction.Left;

    private Direction EndSide => IsVertical ? Direction.Bottom : Direction.Right;

    /// <summary>Lets the pull labels use the system's plain font, which stands in for a font shipped with the program.</summary>
    public void AssignDefaultFont() => LabelsFont = null;

    /// <summary>Reports the end that is pulled beyond its release distance, if one is.</summary>
    public void OnDrop(PointerEvent eventData)
    {
        var pulled = CanLoad(StartSide) ? StartSide : CanLoad(EndSide) ? EndSide : (Direction?)null;
        CanLoad(StartSide) = CanLoad(EndSide) = false;
        if (pulled is { } side)
            OnPull?.Invoke(side);
    }

    bool IPointerHandler.Handles(PointerKind kind) => kind == PointerKind.Drop;

    void IPointerHandler.OnPointer(PointerEvent pointer) => OnDrop(pointer);

    private (bool Allowed, string Pull, string Release) SettingsOf(Direction side) => side switch
    {
        Direction.Top => (IsPullTop, TopPullLabel, TopReleaseLabel),
        Direction.Bottom => (IsPullBottom, BottomPullLabel, BottomReleaseLabel),
        Direction.Left => (IsPullLeft, LeftPullLabel, LeftReleaseLabel),
        _ => (IsPullRight, RightPullLabel, RightReleaseLabel),
    };

    private void CreateLabels()
    {
        foreach (var side in new[] { StartSide, EndSide })
        {
            var node = Scroll.View.AddChild($"{side}Label");
            node.Active = false;
            Dock(node, side, IsVertical ? LabelOffset : 2 * LabelOffset);
            labels[side] = node.Add(new Label
            {
                Text = SettingsOf(side).Pull,
                FontSize = LabelFontSize,
                Bold = LabelsFont?.Bold ?? false,
                Color = LabelsFont?.Color ?? Color.White,
            });
        }
    }

    /// <summary>Whether an end is pulled past its release distance.</summary>
    private ref bool CanLoad(Direction side)
    {
        switch (side)
        {
            case Direction.Top:
                return ref _isCanLoadUp;
            case Direction.Bottom:
                return ref _isCanLoadDown;
            case Direction.Left:
                return ref _isCanLoadLeft;
            default:
                return ref _isCanLoadRight;
        }
    }

    // The far end is measured by how far the content is pulled past it, so a list that rests at its end shows no label.
    private void ShowPull()
    {
        CanLoad(StartSide) = CanLoad(EndSide) = false;
        if (_views.Length == 0)
            return;
        ShowPull(StartSide, -Travelled);
        ShowPull(EndSide, Travelled - Math.Max(0, Along(Scroll.Content.Size - Scroll.View.Size)));
    }

    private void ShowPull(Direction side, float distance)
    {
        var (allowed, pull, release) = SettingsOf(side);
        var label = labels[side];
        label.Node.Active = allowed && distance > LabelOffset;
        if (label.Node.Active && distance > LabelOffset * PullValue)
            CanLoad(side) = true;
        label.Text = CanLoad(side) ? release : pull;
    }
}
