using System.Buffers.Binary;

namespace Kestmoor.Game;

/// <summary>
/// A message on the wire: a length that counts what follows it, the message id, and the payload. The two numbers are 32-bit
/// and little-endian; a payload is enciphered unless it is empty.
/// </summary>
internal static class Frame
{
    public const int TCPDataLen = 4;
    public const int TCPMsgIdLen = 4;
    public const int HeaderSize = TCPDataLen + TCPMsgIdLen;
    public const int MaxSize = 3 * 1024 * 1024;
    public const int heartBeatId = 10;

    public static readonly byte[] closeBytes = Empty(0);
    public static readonly byte[] heartBeatBytes = Empty(heartBeatId);

    private static byte[] Empty(int msgId)
    {
        var frame = new byte[HeaderSize];
        BinaryPrimitives.WriteInt32LittleEndian(frame, TCPMsgIdLen);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(TCPDataLen), msgId);
        return frame;
    }
}
