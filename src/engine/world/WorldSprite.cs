namespace Kestmoor.Engine;

/// <summary>
/// Shows a sprite in the world at its native size, with its pivot on the node, and tells the node's components when it enters
/// and leaves the camera's view.
/// </summary>
public sealed class WorldSprite() : Graphic(hittable: false)
{
    [Setting]
    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A width in world units over which the sprite is repeated or cut off; null for its own.</summary>
    [Setting]
    public float? TiledWidth
    {
        get;
        set => Change(ref field, value);
    }

    // The place, the view and the count of changes that the last check saw: a sprite whose place, picture and view are all
    // as they were is seen as it was, which spares most of a map's sprites their bounds in each frame.
    private (Matrix3x2 Matrix, Rect View, uint Changes)? checkedFor;

    /// <summary>Whether the camera saw the sprite at the end of the last frame.</summary>
    public bool InView { get; private set; }

    /// <summary>The sprite's own size in world units.</summary>
    public Vector2 NativeSize => Sprite is null ? default : Sprite.Size / Camera.SpriteUnitsPerCell;

    public override Rect Bounds => Rect.Around(Sprite?.Pivot ?? default, NativeSize with { X = TiledWidth ?? NativeSize.X });

    internal override Rect HitRect => Bounds;

    internal override Sprite? Picture => Sprite;

    /// <summary>Brings <see cref="InView"/> up to date now, rather than at the end of the frame.</summary>
    public void CheckView() => CheckView(Stage.Camera.View);

    /// <param name="view">The camera's view this frame.</param>
    internal void CheckView(Rect view)
    {
        if (!IsShown)
        {
            checkedFor = null;
            SetInView(false);
            return;
        }

        var seen = (Matrix: Node.GlobalMatrix, View: view, Changes);
        if (checkedFor == seen)
            return;
        checkedFor = seen;
        SetInView(Bounds.Transform(seen.Matrix).Overlaps(view));
    }

    internal override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        if (TiledWidth is null)
            painter.DrawSprite(Sprite, Bounds, Color);
        else
            painter.DrawTiled(Sprite, Bounds, NativeSize, Color);
    }

    protected override void OnHide()
    {
        checkedFor = null;
        SetInView(false);
    }

    private void SetInView(bool inView)
    {
        if (InView == inView)
            return;
        InView = inView;
        foreach (var component in Node.Components.ToArray())
            component.ViewChanged(inView);
    }
}
