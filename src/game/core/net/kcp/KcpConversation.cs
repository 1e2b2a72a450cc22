namespace Kestmoor.Game;

/// <summary>
/// One end of a reliable stream of bytes over datagrams that may be lost, doubled or reordered. It has no socket and no clock:
/// its owner, one thread at a time, hands it the datagrams that arrive and the time in milliseconds.
/// </summary>
/// <param name="output">Sends a datagram.</param>
internal sealed partial class KcpConversation(uint id, Action<ReadOnlySpan<byte>> output)
{
    public const int MaxDatagram = 1400;

    /// <summary>The segments that may wait to be read, and so the most that may be on their way.</summary>
    private const int WindowSize = 128;

    private readonly Dictionary<uint, byte[]> early = [];
    private readonly Queue<byte[]> readable = new();
    private readonly List<KcpHeader> toAcknowledge = [];
    private readonly byte[] datagram = new byte[MaxDatagram];
    private int datagramLength;
    private int readOffset;
    private uint nextToReceive;
    private bool mustTellWindow;

    private int FreeWindow => WindowSize - readable.Count;

    /// <summary>Takes a datagram. What is malformed or belongs to another conversation is ignored.</summary>
    public void Input(ReadOnlySpan<byte> bytes, uint now)
    {
        while (bytes.Length >= KcpHeader.Size)
        {
            var header = KcpHeader.Read(bytes);
            bytes = bytes[KcpHeader.Size..];
            if (header.Conversation != id || header.Length > bytes.Length || !Enum.IsDefined(header.Command))
                return;

            NoteProgress(header, now);
            mustTellWindow |= header.Command == KcpCommand.AskWindow;
            if (header.Command == KcpCommand.Data)
                Accept(header, bytes[..(int)header.Length]);
            bytes = bytes[(int)header.Length..];
        }
    }

    /// <summary>Moves the next bytes of the stream into the buffer, and returns their count.</summary>
    public int Receive(Span<byte> buffer)
    {
        var wasFull = FreeWindow == 0;
        var count = 0;
        while (count < buffer.Length && readable.TryPeek(out var data))
        {
            var part = data.AsSpan(readOffset, Math.Min(data.Length - readOffset, buffer.Length - count));
            part.CopyTo(buffer[count..]);
            count += part.Length;
            readOffset += part.Length;
            if (readOffset == data.Length)
                (_, readOffset) = (readable.Dequeue(), 0);
        }

        mustTellWindow |= wasFull && FreeWindow > 0;
        return count;
    }

    /// <summary>Sends all that is due: acknowledgements, news of the window, new data and retransmissions.</summary>
    public void Flush(uint now)
    {
        foreach (var data in toAcknowledge)
            Put(KcpCommand.Acknowledge, data.Time, data.Number);
        toAcknowledge.Clear();
        if (mustTellWindow)
            Put(KcpCommand.TellWindow, now);
        mustTellWindow = false;

        Transmit(now);
        SendDatagram();
    }

    /// <summary>How far <paramref name="a"/> is past <paramref name="b"/>. Numbers and times wrap around.</summary>
    private static int Past(uint a, uint b) => (int)(a - b);

    private void Accept(KcpHeader header, ReadOnlySpan<byte> data)
    {
        var ahead = Past(header.Number, nextToReceive);
        if (ahead >= FreeWindow)
            return;

        // A repeat is acknowledged too: its sender has missed the first acknowledgement.
        toAcknowledge.Add(header);
        if (ahead >= 0)
            early.TryAdd(header.Number, data.ToArray());
        for (; early.Remove(nextToReceive, out var next); nextToReceive++)
            readable.Enqueue(next);
    }

    private void Put(KcpCommand command, uint time, uint number = 0, byte fragment = 0, ReadOnlySpan<byte> data = default)
    {
        if (datagramLength + KcpHeader.Size + data.Length > MaxDatagram)
            SendDatagram();
        var free = datagram.AsSpan(datagramLength);
        new KcpHeader(id, command, fragment, (ushort)FreeWindow, time, number, nextToReceive, (uint)data.Length).Write(free);
        data.CopyTo(free[KcpHeader.Size..]);
        datagramLength += KcpHeader.Size + data.Length;
    }

    private void SendDatagram()
    {
        var length = datagramLength;
        datagramLength = 0;
        if (length > 0)
            output(datagram.AsSpan(0, length));
    }
}
