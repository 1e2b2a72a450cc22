namespace Kestmoor.Game;

/// <summary>On the camera's node: keeps it one unit below a target, and its view inside the map.</summary>
public sealed class LookAt : Component
{
    private static Vector2 _minSize;
    private static Vector2 _maxSize;
    private Node? _target;

    /// <summary>Half the camera's view, as of the last <see cref="Flash"/>.</summary>
    public static Vector2 cameraSize { get; private set; }

    /// <summary>Takes the map's lower left corner, and gives the lowest place of the camera.</summary>
    public static Vector2 minSize
    {
        get => _minSize;
        set => _minSize = value + cameraSize;
    }

    /// <summary>Takes the map's upper right corner, and gives the highest place of the camera.</summary>
    public static Vector2 maxSize
    {
        get => _maxSize;
        set => _maxSize = value - cameraSize;
    }

    /// <summary>Without one the camera stays where it is.</summary>
    public Node? target
    {
        get => _target;
        set => _target = value;
    }

    /// <summary>Measures the camera's view. Set the corners afterwards.</summary>
    public static void Flash() => cameraSize = Stage.Screen.Max * (Stage.Camera.HalfHeight / Stage.Screen.Max.Y);

    /// <summary>Holds a place of the camera to the map. Where the map is smaller than the view, its upper end wins.</summary>
    public static Vector2 CameraPositionFix(Vector2 p) => Vector2.Min(Vector2.Max(p, _minSize), _maxSize);

    /// <summary>Moves the camera to its target now, rather than at the end of the frame.</summary>
    public void Follow()
    {
        if (target is { IsDestroyed: false })
            Node.GlobalPosition = CameraPositionFix(target.GlobalPosition - Vector2.UnitY);
    }

    protected override void OnLateUpdate() => Follow();
}
