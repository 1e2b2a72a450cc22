using System.Buffers.Binary;

namespace Kestmoor.Game;

public static partial class UtilsExtend
{
    public static float RandomRange(float min, float max) => float.Lerp(min, max, (float)Stage.Current.Random.NextDouble());

    /// <summary>Draws a number from <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static int RandomRange(int min, int max) => Stage.Current.Random.Next(min, max);

    /// <summary>Returns a random id.</summary>
    public static long UUID() => BinaryPrimitives.ReadInt64LittleEndian(Guid.NewGuid().ToByteArray());
}
