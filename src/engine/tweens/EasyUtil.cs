/*
 * Eases vectors, colours and quaternions by running Ease.Smooth on each component alone, with one
 * factor and curve for all. The wider overloads build on the narrower: Vector4 goes through
 * Vector3 and that through Vector2, while colours and quaternions go through Vector4.
 */
using Kestmoor.Engine;

namespace MyTween;

/// <summary>Applies a curve of <see cref="Ease"/> to each component of a value.</summary>
public static class EasyUtil
{
    public static float TweenSmooth(float from, float to, float lerp, Ease.EaseType type) => Ease.Smooth(from, to, lerp, type);

    public static Vector2 TweenSmooth(Vector2 from, Vector2 to, float lerp, Ease.EaseType type) =>
        new(Ease.Smooth(from.X, to.X, lerp, type), Ease.Smooth(from.Y, to.Y, lerp, type));

    public static Vector3 TweenSmooth(Vector3 from, Vector3 to, float lerp, Ease.EaseType type) =>
        new(TweenSmooth(from.AsVector2(), to.AsVector2(), lerp, type), Ease.Smooth(from.Z, to.Z, lerp, type));

    public static Vector4 TweenSmooth(Vector4 from, Vector4 to, float lerp, Ease.EaseType type) =>
        new(TweenSmooth(from.AsVector3(), to.AsVector3(), lerp, type), Ease.Smooth(from.W, to.W, lerp, type));

    /// <summary>
    /// Alpha is eased like the other channels. Nothing is clamped here: with BackOut at 0.6, a
    /// channel going from 0 to 1 reaches about 1.1.
    /// </summary>
    public static Color TweenSmooth(Color from, Color to, float lerp, Ease.EaseType type)
    {
        var mixed = TweenSmooth(new Vector4(from.R, from.G, from.B, from.A), new Vector4(to.R, to.G, to.B, to.A), lerp, type);
        return new Color(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    /// <summary>The result is not normalised.</summary>
    public static Quaternion TweenSmooth(Quaternion from, Quaternion to, float lerp, Ease.EaseType type) =>
        TweenSmooth(from.AsVector4(), to.AsVector4(), lerp, type).AsQuaternion();
}
