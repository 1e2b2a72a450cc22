namespace Kestmoor.Engine;

/// <summary>A distance from each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The width and height that the insets take together.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
