using System.Collections.Concurrent;

namespace Kestmoor.Engine;

/// <summary>
/// The stream connections that the process holds, and what each has carried. The game takes in what arrives on other
/// threads; a host that runs the stage on a clock of its own, beside servers of its own, compares this with what those servers
/// have sent and waits for the rest before the next frame, so that a reply is handled in the same frame however busy the
/// machine is.
/// </summary>
public static class Traffic
{
    private static readonly ConcurrentDictionary<Line, byte> open = new();

    /// <summary>The connections that are being made or are up; one leaves once it is down.</summary>
    public static IReadOnlyCollection<Line> Open => [.. open.Keys];

    /// <summary>Notes a connection that is being made.</summary>
    public static Line Begin()
    {
        var line = new Line();
        open[line] = 0;
        return line;
    }

    /// <summary>One connection, written by its owner from any thread.</summary>
    public sealed class Line : IDisposable
    {
        private long sent, received;
        private volatile bool connecting = true;

        internal Line()
        {
        }

        /// <summary>True until the connection is up or has failed.</summary>
        public bool Connecting => connecting;

        /// <summary>This end's port, once it is up.</summary>
        public int LocalPort { get; private set; }

        /// <summary>The peer's port, once it is up.</summary>
        public int RemotePort { get; private set; }

        /// <summary>The bytes handed to the network.</summary>
        public long Sent => Interlocked.Read(ref sent);

        /// <summary>The bytes taken in and passed on, which includes every whole frame among them.</summary>
        public long Received => Interlocked.Read(ref received);

        public void Connected(int localPort, int remotePort)
        {
            (LocalPort, RemotePort) = (localPort, remotePort);
            connecting = false;
        }

        public void AddSent(int bytes) => Interlocked.Add(ref sent, bytes);

        public void AddReceived(int bytes) => Interlocked.Add(ref received, bytes);

        /// <summary>The connection is down, or never came up.</summary>
        public void Dispose()
        {
            connecting = false;
            open.TryRemove(this, out _);
        }
    }
}
