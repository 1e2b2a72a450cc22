using static System.Buffers.Binary.BinaryPrimitives;

namespace Kestmoor.Game;

internal enum KcpCommand : byte
{
    Data = 81,
    Acknowledge = 82,
    AskWindow = 83,
    TellWindow = 84,
}

/// <summary>What precedes each segment's data: these fields in order, little-endian. A datagram may hold several.</summary>
/// <param name="Fragment">How many more segments belong to the same block.</param>
/// <param name="Window">How many more segments the sender of this one has room for.</param>
/// <param name="Time">When the data left, in its sender's milliseconds. An acknowledgement echoes it.</param>
/// <param name="FirstUnacknowledged">All data below this number has reached the sender of this segment.</param>
internal readonly record struct KcpHeader(
    uint Conversation,
    KcpCommand Command,
    byte Fragment,
    ushort Window,
    uint Time,
    uint Number,
    uint FirstUnacknowledged,
    uint Length)
{
    public const int Size = 24;

    public static KcpHeader Read(ReadOnlySpan<byte> bytes) => new(
        ReadUInt32LittleEndian(bytes),
        (KcpCommand)bytes[4],
        bytes[5],
        ReadUInt16LittleEndian(bytes[6..]),
        ReadUInt32LittleEndian(bytes[8..]),
        ReadUInt32LittleEndian(bytes[12..]),
        ReadUInt32LittleEndian(bytes[16..]),
        ReadUInt32LittleEndian(bytes[20..]));

    public void Write(Span<byte> bytes)
    {
        WriteUInt32LittleEndian(bytes, Conversation);
        bytes[4] = (byte)Command;
        bytes[5] = Fragment;
        WriteUInt16LittleEndian(bytes[6..], Window);
        WriteUInt32LittleEndian(bytes[8..], Time);
        WriteUInt32LittleEndian(bytes[12..], Number);
        WriteUInt32LittleEndian(bytes[16..], FirstUnacknowledged);
        WriteUInt32LittleEndian(bytes[20..], Length);
    }
}
