namespace Kestmoor.Engine;

// A node's own space has its origin at its pivot. Its anchors mark a point or a box in the parent's rectangle; the node keeps
// its distance from them when the parent changes size. Reading a place or a size first settles any pending layout.
public sealed partial class Node
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 offset;
    private Vector2 extraSize;

    // Counts every change of any node's place, size, scale, turn or parent. Counted atomically, since trees that are not in
    // the scene may be built on other threads, and a count that went back could let a kept value pass for new.
    private static long placements = 1;

    // A node's matrix in the scene hangs on those of all its ancestors, so it is kept until a change of the place, size,
    // scale, turn or parent of the node or of one above it marks it stale, and all under it: the camera checks every sprite
    // of a map each frame, most of them under a few parents that would be worked out again for each, and a fight moves
    // only a few roles in a frame, which a count of every change would have made all of them work out again.
    private bool globalMatrixStale = true;
    private Matrix3x2 globalMatrix;

    // A node's own matrix hangs on its place, scale and turn and on its parent's size and pivot, and the draw list asks for
    // every shown node's in every frame.
    private bool localMatrixStale = true;
    private Matrix3x2 localMatrix;

    // A stretched node's size hangs on its parent's, and so on up, which every child's place asks for again.
    private long sizeAt;
    private Vector2 size;

    /// <summary>The lower left anchor, in shares of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Reshape(ref anchorMin, value);
    }

    /// <summary>The upper right anchor. Along an axis on which the anchors differ, the node stretches with its parent.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Reshape(ref anchorMax, value);
    }

    /// <summary>The point, in shares of the node's rectangle, that is positioned and around which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Reshape(ref pivot, value);
    }

    /// <summary>The distance of the pivot from the anchors.</summary>
    public Vector2 Offset
    {
        get
        {
            Layout.Settle();
            return offset;
        }
        set => Move(ref offset, value);
    }

    /// <summary>How much larger the node is than the box between its anchors.</summary>
    public Vector2 ExtraSize
    {
        get
        {
            Layout.Settle();
            return extraSize;
        }
        set => Reshape(ref extraSize, value);
    }

    public Vector2 Size
    {
        get
        {
            Layout.Settle();
            var at = Volatile.Read(ref placements);
            if (sizeAt != at)
            {
                size = ExtraSize + AnchoredSize;
                sizeAt = at;
            }

            return size;
        }
        set => ExtraSize = value - AnchoredSize;
    }

    public float Width
    {
        get => Size.X;
        set => ExtraSize = extraSize with { X = value - AnchoredSize.X };
    }

    public float Height
    {
        get => Size.Y;
        set => ExtraSize = extraSize with { Y = value - AnchoredSize.Y };
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect => Rect.Around(pivot, Size);

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 Position
    {
        get => Offset + AnchorPoint;
        set => Offset = value - AnchorPoint;
    }

    /// <summary>The pivot on the screen for a node under a <see cref="ScreenRoot"/>, else in the world.</summary>
    public Vector2 GlobalPosition
    {
        get => GlobalMatrix.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 Scale
    {
        get;
        set => Move(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get;
        set => Move(ref field, value);
    }

    /// <summary>Multiplies the opacity of this node and of everything under it.</summary>
    public float Alpha
    {
        get;
        set => Move(ref field, value);
    } = 1;

    /// <summary>A row, column or grid on the parent leaves this node where it is.</summary>
    public bool SkipsLayout
    {
        get;
        set
        {
            field = value;
            Parent?.InvalidateLayout();
        }
    }

    /// <summary>Maps this node's space to its parent's.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            Layout.Settle();
            if (localMatrixStale)
            {
                localMatrix = Matrix3x2.CreateScale(Scale);
                if (Rotation != 0)
                    localMatrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
                localMatrix.Translation = Position;
                localMatrixStale = false;
            }

            return localMatrix;
        }
    }

    public Matrix3x2 GlobalMatrix
    {
        get
        {
            Layout.Settle();
            if (globalMatrixStale)
            {
                globalMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.GlobalMatrix;
                globalMatrixStale = false;
            }

            return globalMatrix;
        }
    }

    private bool IsStretched => anchorMin != anchorMax;

    private Vector2 AnchoredSize => IsStretched && Parent is not null ? Parent.Size * (anchorMax - anchorMin) : default;

    private Vector2 AnchorPoint =>
        Parent is null ? default : Parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot - Parent.pivot);

    public Vector2 ToGlobal(Vector2 local) => Vector2.Transform(local, GlobalMatrix);

    /// <summary>Maps a global point into this node's space; a node scaled to nothing gives its origin.</summary>
    public Vector2 ToLocal(Vector2 global) =>
        Matrix3x2.Invert(GlobalMatrix, out var inverse) ? Vector2.Transform(global, inverse) : default;

    /// <summary>Makes the node cover its parent, less the margin, whatever size the parent takes.</summary>
    public void Fill(Insets margin = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        ExtraSize = -margin.Total;
        Offset = new Vector2(margin.Left, margin.Bottom) - margin.Total * pivot;
    }

    internal void InvalidateLayout()
    {
        foreach (var component in components)
            (component as Layout)?.Invalidate();
    }

    private void Move<T>(ref T store, T value) where T : IEquatable<T>
    {
        if (store.Equals(value))
            return;
        store = value;
        Moved();
        Redraw();
    }

    private void Moved()
    {
        Interlocked.Increment(ref placements);
        localMatrixStale = true;
        MarkStale();
    }

    // A stale node's descendants are all stale already, since working out a node's matrix works out its parent's first.
    private void MarkStale()
    {
        if (globalMatrixStale)
            return;
        globalMatrixStale = true;
        foreach (var child in children)
            child.MarkStale();
    }

    private void Reshape(ref Vector2 store, Vector2 value)
    {
        if (store == value)
            return;
        Move(ref store, value);
        Parent?.InvalidateLayout();
        Resized();
    }

    private void Resized()
    {
        InvalidateLayout();
        foreach (var child in children)
        {
            // Its anchors are in this node's rectangle, and its pivot is placed from this node's.
            child.localMatrixStale = true;
            if (child.IsStretched)
                child.Resized();
        }
    }
}
