namespace Kestmoor.Engine;

/// <summary>An unseen box around a node in the world, through which the node gets pointer events.</summary>
public sealed class BoxCollider() : Graphic(hittable: true)
{
    /// <summary>In world units.</summary>
    [Setting]
    public Vector2 Extent
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    internal override bool Paints => false;

    public override Rect Bounds => Rect.Around(new Vector2(0.5f), Extent);

    internal override Rect HitRect => Bounds;
}
