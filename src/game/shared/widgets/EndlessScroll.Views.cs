namespace Kestmoor.Game;

// Item k always lives in slot k mod the pool's size, so scrolling refills only the views whose items come into reach.
// The window is found afresh from the scroll position at each change, so neither its first item nor a scroll step is
// kept. One array holds the sizes along the list's axis, heights or widths, and each view is its own rectangle, so
// there is no list of rectangles beside the views. The scroll view, its content and the list's own size are read from
// the node when they are needed.
public sealed partial class EndlessScroll
{
    private const int SpareViews = 4;
    private const int NoItem = -1;

    private Node[] _views = [];
    private int[] itemInSlot = [];
    private int[] sizes = [];
    private float[] _positions = [];
    private int _count;

    /// <summary>Asks for every item's size, notes where each starts, and returns the content's length.</summary>
    private float Measure(int newCount)
    {
        var (sizeOf, before, after) = IsVertical ? (OnHeight, TopPadding, BottomPadding) : (OnWidth, LeftPadding, RightPadding);
        _count = Math.Max(newCount, 0);
        (sizes, _positions) = (new int[_count], new float[_count]);
        float end = before;
        for (var i = 0; i < _count; i++)
        {
            _positions[i] = i == 0 ? end : end + ItemSpacing;
            sizes[i] = sizeOf!(i);
            end = _positions[i] + sizes[i];
        }

        return end + after;
    }

    private void CreateViews()
    {
        if (sizes.Length == 0)
            return;
        var mean = (int)sizes.Average();
        var fitting = mean > 0 ? (int)MathF.Round(Along(Node.Size) / mean) : 0;
        _views = [.. Enumerable.Range(0, fitting + SpareViews).Select(_ => CreateView())];
        itemInSlot = [.. _views.Select(_ => NoItem)];
    }

    private Node CreateView()
    {
        var view = Prefab.Clone(Scroll.Content);
        view.Scale = Vector2.One;
        Dock(view, StartSide, 0);
        return view;
    }

    /// <summary>Lays a node along one side of its parent.</summary>
    private void Dock(Node node, Direction side, float thickness)
    {
        var edge = side is Direction.Top or Direction.Right ? 1 : 0;
        node.AnchorMin = WithAlong(Vector2.Zero, edge);
        node.AnchorMax = WithAlong(Vector2.One, edge);
        node.Pivot = WithAlong(new Vector2(0.5f), edge);
        node.Offset = Vector2.Zero;
        node.ExtraSize = WithAlong(Vector2.Zero, thickness);
    }

    private void RefillFrom(int index)
    {
        for (var slot = 0; slot < _views.Length; slot++)
        {
            if (itemInSlot[slot] >= index)
                itemInSlot[slot] = NoItem;
            _views[slot].Active = slot < _count;
        }

        FollowView();
    }

    /// <summary>Makes the pool cover the items from the first one in view on.</summary>
    private void FollowView()
    {
        var found = Array.BinarySearch(_positions, Travelled);
        var first = Math.Max(0, Math.Min(found < 0 ? ~found - 1 : found, _count - _views.Length));
        for (var item = first; item < Math.Min(first + _views.Length, _count); item++)
        {
            var slot = item % _views.Length;
            if (itemInSlot[slot] == item)
                continue;

            itemInSlot[slot] = item;
            var view = _views[slot];
            view.Name = $"{item}";
            view.Offset = Forward * _positions[item];
            view.Size = WithAlong(view.Size, sizes[item]);
            OnFill?.Invoke(item, view);
        }
    }
}
