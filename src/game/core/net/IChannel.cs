namespace Kestmoor.Game;

internal enum ChannelState
{
    Connecting,
    Up,

    /// <summary>Never reached, broken or closed by the server. A channel does not come up again.</summary>
    Down,
}

/// <summary>One attempt to reach a server. In the background it feeds what it receives to a <see cref="FrameParser"/>.</summary>
internal interface IChannel
{
    ChannelState State { get; }

    /// <summary>Why the server was not reached or was lost, in the player's words; null while nothing went wrong.</summary>
    string? Failure => null;

    /// <summary>Sends a whole frame, from any thread. False tells the sender that the frame is lost.</summary>
    bool Send(byte[] frame);

    /// <summary>Runs once a frame.</summary>
    void Update()
    {
    }

    /// <summary>Sends the close frame, and returns once nothing runs in the background any more.</summary>
    void Close();
}
