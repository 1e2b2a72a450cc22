/*
 * Shorthands over a node's own layout properties, which keep no state. The corner setters read the
 * rectangle as it is at the call, so size the node first and place it afterwards.
 */
namespace Kestmoor.Game;

/// <summary>Sizes a node around its pivot, and places it by its corners.</summary>
public static class RectTransformExtensions
{
    public static void SetDefaultScale(this Node node) => node.Scale = Vector2.One;

    /// <summary>
    /// Both anchors get the same value, so they meet in one point.
    /// </summary>
    public static void SetPivotAndAnchors(this Node node, Vector2 v) => node.Pivot = node.AnchorMin = node.AnchorMax = v;

    public static Vector2 GetSize(this Node node) => node.Size;

    public static float GetWidth(this Node node) => node.Width;

    public static float GetHeight(this Node node) => node.Height;

    public static void SetLocalPosition(this Node node, Vector2 p) => node.Position = p;

    /// <summary>
    /// With a Rect.Min of (-50, -20), a target of (0, 0) gives the position (50, 20).
    /// </summary>
    public static void SetLeftBottomPosition(this Node node, Vector2 p) => node.Position = p - node.Rect.Min;

    /// <summary>
    /// UnitY, (0, 1), picks the left edge and the top.
    /// </summary>
    public static void SetLeftTopPosition(this Node node, Vector2 p) => node.Position = p - node.Rect.At(Vector2.UnitY);

    public static void SetRightBottomPosition(this Node node, Vector2 p) => node.Position = p - node.Rect.At(Vector2.UnitX);

    public static void SetRightTopPosition(this Node node, Vector2 p) => node.Position = p - node.Rect.Max;

    public static void SetSizeDelta(this Node node, Vector2 size) => node.Size = size;

    public static void SetWidth(this Node node, float w) => node.Width = w;

    public static void SetHeight(this Node node, float h) => node.Height = h;
}
