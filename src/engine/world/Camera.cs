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

    internal Matrix3x2 WorldToScreenMatrix => Matrix3x2.CreateTranslation(-Node.Position) * Matrix3x2.CreateScale(Zoom);

    private float Zoom => Stage.Screen.Max.Y / HalfHeight;

    public Vector2 ScreenToWorld(Vector2 point) => Node.Position + point / Zoom;

    public Vector2 WorldToScreen(Vector2 point) => (point - Node.Position) * Zoom;
}
