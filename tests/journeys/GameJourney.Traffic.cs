using System.Diagnostics;
using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

/// <summary>
/// The client takes in what its servers send on pool threads, and reads its files and web requests there, in real time, while
/// the journey's clock moves only by frames. Before each frame the journey therefore waits until every read and web request has
/// ended, every connection that is being made is up or has failed, the servers have read and answered every byte that the
/// client sent, every byte of those answers has been taken in, and every line that they have hung up is down on the client's
/// side too. So a reply is handled in the frame after its request was sent, and a seed plays the same game on a busy machine
/// as on an idle one.
/// </summary>
public sealed partial class GameJourney
{
    /// <summary>Real time, against a client that has stopped reading; a busy machine takes milliseconds.</summary>
    private static readonly TimeSpan trafficPatience = TimeSpan.FromMinutes(1);

    private readonly List<StreamRelay> relays = [];

    /// <summary>How many reads the journey itself holds back on purpose, which the frames therefore do not wait for.</summary>
    public int HeldReads { get; set; }

    // The client's lines that a peer has had: one that no peer has any more was hung up, and the client must see it.
    private readonly HashSet<(int Client, int Peer)> answered = [];

    /// <summary>Puts a relay in the way: it passes bytes on before the servers answer, and the client waits for what it passed.</summary>
    internal GameJourney Through(StreamRelay relay)
    {
        EachFrame += relay.Pump;
        relays.Add(relay);
        return this;
    }

    private void LetTrafficArrive()
    {
        var waited = Stopwatch.StartNew();
        for (var spin = new SpinWait(); TrafficInFlight() is { } what; spin.SpinOnce())
        {
            if (waited.Elapsed > trafficPatience)
                throw new JourneyException($"The client's connections did not settle: {what}.");
        }
    }

    /// <summary>
    /// Says what is still on its way, or null; pumps the servers again, unless told not to, when they have yet to read or accept.
    /// </summary>
    private string? TrafficInFlight(bool pump = true)
    {
        if (Traffic.Working - HeldReads is > 0 and var working)
            return $"{working} reads or web requests have yet to end";

        // By the ports at both ends, since two lines to different peers may leave from the same port.
        var peers = new Dictionary<(int Client, int Peer), (long Sent, long Received, int Queued)>();
        foreach (var server in servers is null ? [] : new[] { servers.Login, servers.Logic, servers.Chat })
        {
            foreach (var connection in server.Connections)
                peers[(connection.PeerPort, server.Endpoint.Port)] = (connection.Sent, connection.Received, connection.Queued);
        }

        foreach (var relay in relays)
        {
            foreach (var (port, sent) in relay.Passed)
                peers[(port, relay.Port)] = (sent, long.MaxValue, 0);
        }

        var open = Traffic.Open;
        answered.IntersectWith(open.Select(line => (line.LocalPort, line.RemotePort)));
        foreach (var line in open)
        {
            if (line.Connecting)
                return "a connection is being made";
            var ends = (line.LocalPort, line.RemotePort);
            if (peers.TryGetValue(ends, out var peer))
            {
                answered.Add(ends);
                if (peer.Sent != line.Received)
                    return $"the client has taken in {line.Received} of {peer.Sent} bytes on port {line.LocalPort}";
                if (peer.Received < line.Sent)
                    return PumpAgain($"the servers have read {peer.Received} of {line.Sent} bytes from port {line.LocalPort}", pump);
                // An answer that the socket could not take at once waits on the servers' side, and goes with a later pump.
                if (peer.Queued > 0)
                    return PumpAgain($"the servers have {peer.Queued} bytes still to send to port {line.LocalPort}", pump);
            }
            else if (answered.Contains(ends))
            {
                return $"the client has yet to see port {line.LocalPort} hung up";
            }
            else if (servers is not null && ListensOn(servers, line.RemotePort))
            {
                return PumpAgain($"the servers have yet to accept port {line.LocalPort}", pump);
            }
        }

        return null;
    }

    private static bool ListensOn(LocalServers on, int port) =>
        port == on.Login.Endpoint.Port || port == on.Logic.Endpoint.Port || port == on.Chat.Endpoint.Port;

    private string PumpAgain(string what, bool pump)
    {
        if (pump)
            servers?.Pump(TimeSpan.FromMilliseconds(1));
        return what;
    }
}
