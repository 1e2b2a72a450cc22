namespace Kestmoor.Engine;

/// <summary>A surface in pixels, y down, and the largest centred part of it that has the screen's shape.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    /// <summary>Pixels a design unit.</summary>
    public float Scale => Math.Min(Width / Stage.Screen.Width, Height / Stage.Screen.Height);

    /// <summary>Maps design units to pixels.</summary>
    public Matrix3x2 Matrix => new(Scale, 0, 0, -Scale, Width / 2f, Height / 2f);

    public Vector2 ToScreen(Vector2 pixel) => new Vector2(pixel.X - Width / 2f, Height / 2f - pixel.Y) / Scale;

    public Vector2 ToPixel(Vector2 point) => Vector2.Transform(point, Matrix);
}
