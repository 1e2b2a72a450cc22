namespace Kestmoor.Game;

// The way out: fragments, the peer's window and retransmission.
internal sealed partial class KcpConversation
{
    private const int MaxSegmentData = MaxDatagram - KcpHeader.Size;
    private const int MaxTransmissions = 20;
    private const int MinTimeoutMills = 100;
    private const int MaxTimeoutMills = 5000;
    private const int AskWindowMills = 1000;

    private readonly Queue<Segment> waiting = new();

    /// <summary>Sent and not yet acknowledged, lowest number first.</summary>
    private readonly List<Segment> inFlight = [];

    private uint nextToSend;
    private int peerWindow = WindowSize;
    private uint? windowAskedAt;
    private float roundTripMills = MinTimeoutMills;

    /// <summary>True once the peer has left some data unacknowledged through every retransmission.</summary>
    public bool IsDead { get; private set; }

    /// <summary>Appends bytes to the stream. They leave with a <see cref="Flush"/>, as the peer's window allows.</summary>
    public void Send(byte[] bytes)
    {
        // A peer that reassembles each block before reading it must be able to hold all its fragments.
        foreach (var fragments in bytes.Chunk(MaxSegmentData).Chunk(WindowSize))
        {
            foreach (var (index, data) in fragments.Index())
                waiting.Enqueue(new Segment(nextToSend++, (byte)(fragments.Length - 1 - index), data));
        }
    }

    private void NoteProgress(KcpHeader header, uint now)
    {
        peerWindow = header.Window;
        var acknowledges = header.Command == KcpCommand.Acknowledge;
        inFlight.RemoveAll(segment =>
            Past(segment.Number, header.FirstUnacknowledged) < 0 || (acknowledges && segment.Number == header.Number));
        if (acknowledges && Past(now, header.Time) is >= 0 and var sample)
            roundTripMills = float.Lerp(roundTripMills, sample, 0.125f);
    }

    private void Transmit(uint now)
    {
        while (waiting.TryPeek(out var next) && FitsPeerWindow(next))
            inFlight.Add(waiting.Dequeue());

        foreach (var segment in inFlight)
        {
            if (segment.Transmissions > 0 && Past(now, segment.SentAt) < TimeoutOf(segment))
                continue;
            IsDead |= segment.Transmissions == MaxTransmissions;
            segment.Transmissions++;
            segment.SentAt = now;
            Put(KcpCommand.Data, now, segment.Number, segment.Fragment, segment.Data);
        }

        // The peer tells when its window opens, but that news may be lost.
        if (peerWindow == 0 && waiting.Count > 0 && (windowAskedAt is not { } asked || now - asked >= AskWindowMills))
        {
            windowAskedAt = now;
            Put(KcpCommand.AskWindow, now);
        }
    }

    private bool FitsPeerWindow(Segment next) =>
        Past(next.Number, (inFlight is [var oldest, ..] ? oldest : next).Number) < Math.Min(peerWindow, WindowSize);

    private float TimeoutOf(Segment segment) =>
        Math.Min(Math.Max(2 * roundTripMills, MinTimeoutMills) * segment.Transmissions, MaxTimeoutMills);

    private sealed record Segment(uint Number, byte Fragment, byte[] Data)
    {
        public int Transmissions { get; set; }

        public uint SentAt { get; set; }
    }
}
