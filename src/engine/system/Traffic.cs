using System.Collections.Concurrent;

namespace Kestmoor.Engine;

/// <summary>
/// The stream connections that the process holds, what each has carried, and the reads and web requests that run on the pool.
/// The game takes in what arrives on other threads; a host that runs the stage on a clock of its own, beside servers of its
/// own, compares this with what those servers have sent and waits for the rest, and for every read to end, before the next
/// frame, so that a reply or a file is handled in the same frame however busy the machine is.
/// </summary>
public static class Traffic
{
    private static readonly ConcurrentDictionary<Line, byte> open = new();
    private static int working;

    /// <summary>The reads and web requests that have begun and not yet ended.</summary>
    public static int Working => Volatile.Read(ref working);

    /// <summary>
    /// Starts work on the pool and counts it until it has ended. It leaves the count only once the task has completed, so
    /// whoever sees the count fall finds the task done.
    /// </summary>
    public static T Track<T>(Func<T> start) where T : Task
    {
        Interlocked.Increment(ref working);
        T task;
        try
        {
            task = start();
        }
        catch
        {
            Interlocked.Decrement(ref working);
            throw;
        }

        task.ContinueWith(
            static _ => Interlocked.Decrement(ref working),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return task;
    }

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
