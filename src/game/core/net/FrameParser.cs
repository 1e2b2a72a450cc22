using System.Buffers.Binary;

namespace Kestmoor.Game;

/// <summary>Cuts a stream of bytes into frames, and passes on the id and the payload of each.</summary>
internal sealed class FrameParser(Action<int, byte[]> onFrame)
{
    // Replies are mostly a few kilobytes: the buffer starts small and grows to hold a longer frame, up to the longest that
    // the wire allows, rather than hold that much for each connection from the start.
    private const int FirstSize = 64 << 10;

    private byte[] buffer = GC.AllocateUninitializedArray<byte>(FirstSize);
    private int filled;

    /// <summary>Where the next bytes of the stream belong. It is never empty.</summary>
    public Memory<byte> Free => buffer.AsMemory(filled);

    /// <summary>Forgets an unfinished frame, for a new stream.</summary>
    public void Reset() => filled = 0;

    /// <summary>Takes the bytes just written to <see cref="Free"/>, and passes on every frame that they complete.</summary>
    /// <exception cref="InvalidDataException">
    /// A length too short for the id, or too long for the buffer: the stream cannot be trusted to go on, so the connection
    /// is given up rather than left to stall.
    /// </exception>
    public void ReadBuffer(int count)
    {
        var rest = buffer.AsSpan(0, filled + count);
        while (rest.Length >= FrameNet.HeaderSize)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(rest);
            if (length <= 0)
            {
                rest = rest[1..];
                continue;
            }
            if (length is < FrameNet.TCPMsgIdLen or > FrameNet.MaxSize - FrameNet.TCPDataLen)
                throw new InvalidDataException($"No frame has the length {length}.");

            var end = FrameNet.TCPDataLen + length;
            if (end > rest.Length)
            {
                if (end > buffer.Length)
                    rest = Grow(rest, end);
                break;
            }

            onFrame(BinaryPrimitives.ReadInt32LittleEndian(rest[FrameNet.TCPDataLen..]), rest[FrameNet.HeaderSize..end].ToArray());
            rest = rest[end..];
        }

        rest.CopyTo(buffer);
        filled = rest.Length;
    }

    /// <summary>Moves the unfinished frame into a buffer that holds all of it, and returns where it now lies.</summary>
    private Span<byte> Grow(Span<byte> unfinished, int frameLength)
    {
        var size = buffer.Length;
        while (size < frameLength)
            size *= 2;
        var larger = GC.AllocateUninitializedArray<byte>(Math.Min(size, FrameNet.MaxSize));
        unfinished.CopyTo(larger);
        buffer = larger;
        return larger.AsSpan(0, unfinished.Length);
    }
}
