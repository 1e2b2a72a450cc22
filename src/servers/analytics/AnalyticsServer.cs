using System.Collections.Concurrent;
using System.Net;
using System.Web;

namespace Kestmoor.Servers;

/// <summary>
/// Takes the usage records that the game posts as the form field "log" to "log/push", on loopback, and keeps them: in memory
/// for whoever started it, and one a line in a file if it is given one.
/// </summary>
public sealed class AnalyticsServer : IDisposable
{
    private const string PushPath = "/log/push";

    private readonly HttpListener listener;
    private readonly ConcurrentQueue<string> records = new();
    private readonly string? file;
    private readonly Lock writing = new();

    /// <param name="file">Where the records are appended, or null to keep them in memory only.</param>
    /// <param name="port">0 takes any free one.</param>
    /// <exception cref="HttpListenerException">The port is taken.</exception>
    public AnalyticsServer(string? file = null, int port = 0)
    {
        this.file = file;
        (listener, Port) = UpdateServer.Listen(port);
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>A host, ":" and a port, as the game's setting takes it.</summary>
    public string Endpoint => $"{IPAddress.Loopback}:{Port}";

    /// <summary>The records taken so far, each the text that was posted, in the order in which they came.</summary>
    public IReadOnlyCollection<string> Records => records;

    public void Dispose() => listener.Close();

    private async Task Serve()
    {
        try
        {
            while (await listener.GetContextAsync() is var exchange)
                _ = Task.Run(() => Answer(exchange.Request, exchange.Response));
        }
        catch (Exception closed) when (closed is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }

    private async Task Answer(HttpListenerRequest request, HttpListenerResponse response)
    {
        try
        {
            if (request.HttpMethod != HttpMethod.Post.Method || request.Url!.AbsolutePath != PushPath)
                response.StatusCode = (int)HttpStatusCode.NotFound;
            else if (HttpUtility.ParseQueryString(await new StreamReader(request.InputStream).ReadToEndAsync())["log"] is { } log)
                Keep(log);
            else
                response.StatusCode = (int)HttpStatusCode.BadRequest;
            response.Close();
        }
        catch (Exception gone) when (gone is HttpListenerException or IOException or InvalidOperationException)
        {
            response.Abort();
        }
    }

    // A record is one line of ASCII, since the game escapes all else, so a line of the file is a record.
    private void Keep(string log)
    {
        var line = log.ReplaceLineEndings(" ");
        lock (writing)
        {
            if (file is not null)
                File.AppendAllLines(file, [line]);
            records.Enqueue(line);
        }
    }
}
