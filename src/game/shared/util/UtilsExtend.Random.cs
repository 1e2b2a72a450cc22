using System.Buffers.Binary;

namespace Kestmoor.Game;

public static partial class UtilsExtend
{
    // Whole steps of a float's precision, so that both ends can come up.
    private const int RangeSteps = 1 << 24;

    /// <summary>Draws a number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float RandomRange(float min, float max) =>
        float.Lerp(min, max, Stage.Current.Random.Next(RangeSteps + 1) / (float)RangeSteps);

    /// <summary>Draws a number from <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static int RandomRange(int min, int max) => Stage.Current.Random.Next(min, max);

    /// <summary>Returns a random id.</summary>
    public static long UUID() => BinaryPrimitives.ReadInt64LittleEndian(Guid.NewGuid().ToByteArray());
}
