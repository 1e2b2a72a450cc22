/*
 * Answers HTTP requests for files under one folder, on the loopback address. The constructor binds
 * a port and starts the accept loop in the background; the loop hands each request to a task of
 * its own, which maps the URL to a file and streams it, or answers 404. The folder and the
 * listener are set before the loop starts and not replaced, so requests share them without a lock.
 * Disposing closes the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Kestmoor.Servers;

/// <summary>Serves a packed folder on loopback, as an update server publishes it.</summary>
public sealed class UpdateServer : IDisposable
{
    private const string Platform = "/Desktop/";
    private const int PortAttempts = 10;

    private readonly string folder;
    private readonly HttpListener listener;

    /// <param name="port">0 takes any free one.</param>
    /// <exception cref="HttpListenerException">The port is taken.</exception>
    public UpdateServer(string folder, int port = 0)
    {
        // The one trailing separator matters to the prefix test in FileAt: without it, a sibling
        // such as "pack-old" would pass for "pack".
        this.folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        (listener, Port) = Listen(port);
        _ = Task.Run(Serve);
    }

    /// <summary>Raised on a pool thread with a file's name, before it is sent.</summary>
    public event Action<string>? Sending;

    public int Port { get; }

    public string Endpoint => $"{IPAddress.Loopback}:{Port}";

    public void Dispose() => listener.Close();

    // The listener cannot pick a port itself, and another program may take a free one before it does.
    internal static (HttpListener, int) Listen(int wanted)
    {
        // Only a free choice of port is retried: the tenth failure in a row, or the first on a
        // fixed port, goes to the caller.
        for (var attempt = 1; ; attempt++)
        {
            var port = wanted == 0 ? FreePort() : wanted;
            var listener = new HttpListener { Prefixes = { $"http://{IPAddress.Loopback}:{port}/" } };
            try
            {
                listener.Start();
                return (listener, port);
            }
            catch (HttpListenerException) when (wanted == 0 && attempt < PortAttempts)
            {
            }
        }
    }

    private static int FreePort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Binding to port 0 makes the system choose. The probe is closed on return, so the port is
        // open to others until the listener starts, and Listen's retry covers that gap.
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    /// <summary>
    /// ObjectDisposedException, which a closed listener or response can throw, is an
    /// InvalidOperationException.
    /// </summary>
    private static bool IsHangUp(Exception exception) =>
        exception is HttpListenerException or IOException or InvalidOperationException;

    private async Task Serve()
    {
        try
        {
            // The pattern matches whatever arrives, so only an exception ends the loop.
            while (await listener.GetContextAsync() is var exchange)
                _ = Task.Run(() => Answer(exchange.Request, exchange.Response));
        }
        catch (Exception closed) when (IsHangUp(closed))
        {
        }
    }

    private async Task Answer(HttpListenerRequest request, HttpListenerResponse response)
    {
        try
        {
            if (FileAt(request.Url!.AbsolutePath) is { } path)
            {
                Sending?.Invoke(Path.GetFileName(path));
                await using var file = File.OpenRead(path);
                // The length has to be set before the first byte of the body. A HEAD request gets
                // it too, but no body.
                response.ContentLength64 = file.Length;
                if (request.HttpMethod != HttpMethod.Head.Method)
                    await file.CopyToAsync(response.OutputStream);
            }
            else
            {
                response.StatusCode = (int)HttpStatusCode.NotFound;
            }

            response.Close();
        }
        catch (Exception gone) when (IsHangUp(gone))
        {
            response.Abort();
        }
    }

    /// <summary>
    /// Resolving first removes any "..", so the prefix test sees the real target:
    /// "/Desktop/a/../b.zip" gives b.zip in the folder, while a path that climbs out of it gives
    /// null and so a 404.
    /// </summary>
    private string? FileAt(string urlPath) =>
        urlPath.StartsWith(Platform, StringComparison.Ordinal)
        && Path.GetFullPath(urlPath[Platform.Length..], folder) is var path
        && path.StartsWith(folder, StringComparison.Ordinal)
        && File.Exists(path)
            ? path
            : null;
}
