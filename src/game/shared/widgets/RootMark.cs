namespace Kestmoor.Game;

/// <summary>
/// A bar between two points of the world, drawn at a hundredth of its size, as thick as it was made. Its first child stays
/// upright. The node is its own rectangle.
/// </summary>
public sealed class RootMark : Component
{
    private float y;

    /// <summary>In the parent's space.</summary>
    public Vector2 startPoint { get; set; }

    /// <inheritdoc cref="startPoint"/>
    public Vector2 endPoint { get; set; }

    public void SetStartPoint(Vector2 p) => startPoint = p;

    public void SetEndPoint(Vector2 p) => endPoint = p;

    /// <summary>Lays the bar between the points.</summary>
    public void FlashPosition()
    {
        Node.Size = new Vector2(Vector2.Distance(startPoint, endPoint) * Camera.SpriteUnitsPerCell, y);
        Node.Position = (startPoint + endPoint) / 2;
        Node.Rotation = UtilsExtend.AngleByVector(startPoint, endPoint);
        Node.Children[0].Rotation = -Node.Rotation;
    }

    protected override void OnCreate() => y = Node.Height;
}
