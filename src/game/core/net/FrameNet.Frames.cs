using System.Buffers.Binary;

namespace Kestmoor.Game;

/// <summary>
/// A message on the wire: a length that counts what follows it, the message id, and the payload. The two numbers are 32-bit
/// and little-endian; a payload is enciphered unless it is empty.
/// </summary>
public abstract partial class FrameNet
{
    internal const int TCPDataLen = 4;
    internal const int TCPMsgIdLen = 4;
    internal const int HeaderSize = TCPDataLen + TCPMsgIdLen;
    internal const int MaxSize = 3 * 1024 * 1024;
    internal const int heartBeatId = 10;

    internal static readonly byte[] closeBytes = Empty(0);
    internal static readonly byte[] heartBeatBytes = Empty(heartBeatId);

    private static byte[] Empty(int msgId)
    {
        var frame = new byte[HeaderSize];
        BinaryPrimitives.WriteInt32LittleEndian(frame, TCPMsgIdLen);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(TCPDataLen), msgId);
        return frame;
    }
}
