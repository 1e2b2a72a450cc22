namespace Kestmoor.Packer;

/// <summary>Random numbers that follow from a text, and are the same on every machine and runtime.</summary>
internal sealed class Dice(string seed)
{
    private uint state = Crc32.Of(System.Text.Encoding.UTF8.GetBytes(seed)) | 1;

    /// <summary>Returns a number from 0 up to, but without, 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (float)(1 << 24);
    }
}
