namespace Kestmoor.Engine;

/// <summary>Shows the world around its node, under the screen's nodes. The stage has one.</summary>
public sealed class Camera : Component
{
    /// <summary>The design units of a sprite that cover one world unit, which is one cell of a map.</summary>
    public const float SpriteUnitsPerCell = 100;

    /// <summary>The world units from the middle of the screen to its top.</summary>
    public float HalfHeight
    {
        get;
        set => Change(ref field, value);
    } = 7;

    /// <summary>What shows where nothing is drawn.</summary>
    public Color Background
    {
        get;
        set => Change(ref field, value);
    } = new(0.063f, 0.075f, 0.11f);

    /// <summary>The part of the world that is on the screen.</summary>
    public Rect View => new(ScreenToWorld(Stage.Screen.Min), ScreenToWorld(Stage.Screen.Max));

    /// <summary>
    /// The pixels that the stage draws into, or none before its first drawing. The world is placed at whole pixels of them,
    /// so that a step of the camera moves all of the world by the same whole pixels, and the painter can move what it kept.
    /// </summary>
    internal Viewport Pixels { get; set; }

    internal Matrix3x2 WorldToScreenMatrix => Matrix3x2.CreateScale(Zoom) * Matrix3x2.CreateTranslation(Offset);

    private float Zoom => Stage.Screen.Max.Y / HalfHeight;

    /// <summary>Where the world's origin is on the screen, at the whole pixel nearest to where the camera would put it.</summary>
    private Vector2 Offset
    {
        get
        {
            var offset = -Node.Position * Zoom;
            if (Pixels.Width <= 0 || Pixels.Height <= 0)
                return offset;
            var pixel = Vector2.Round(Pixels.ToPixel(offset));
            return Pixels.ToScreen(pixel);
        }
    }

    public Vector2 ScreenToWorld(Vector2 point) => (point - Offset) / Zoom;

    public Vector2 WorldToScreen(Vector2 point) => point * Zoom + Offset;
}
