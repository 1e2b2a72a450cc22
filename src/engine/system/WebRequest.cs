using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Kestmoor.Engine;

/// <summary>
/// One request to a web address or a local path. It runs in the background from the moment it is made; a routine waits for it
/// and then finds either <see cref="Error"/> or the result. Disposing it gives it up.
/// </summary>
public sealed class WebRequest : IWait, IDisposable
{
    /// <summary>
    /// How long a server may send nothing, neither the answer's head nor more of its body, before the request fails: one
    /// that takes the connection and never answers would otherwise hold whoever waits for ever.
    /// </summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(20);

    // A proxy from the environment cannot reach a server on this machine.
    private static readonly Lazy<HttpClient> localClient = new(() => NewClient(useProxy: false));
    private static readonly Lazy<HttpClient> remoteClient = new(() => NewClient(useProxy: true));

    private readonly CancellationTokenSource cancellation;
    private readonly TimeProvider clock;
    private readonly Task work;
    private long received;
    private byte[]? bytes;

    internal WebRequest(Func<WebRequest, Task<byte[]>> fetch, TimeSpan? timeout = null)
        : this(async request => (ReadOnlyMemory<byte>)await fetch(request), timeout)
    {
    }

    internal WebRequest(Func<WebRequest, Task<ReadOnlyMemory<byte>>> fetch, TimeSpan? timeout = null)
    {
        clock = Stage.Current.Clock;
        cancellation = new CancellationTokenSource(timeout ?? Timeout.InfiniteTimeSpan, clock);
        work = Traffic.Track(() => Task.Run(async () =>
        {
            try
            {
                Body = await fetch(this);
            }
            catch (OperationCanceledException)
            {
                Error = "The request timed out or was given up.";
            }
            catch (Exception exception)
            {
                Error = exception.Message;
            }
        }));
    }

    /// <summary>A request that has already ended with these bytes.</summary>
    internal WebRequest(ReadOnlyMemory<byte> bytes)
    {
        cancellation = new CancellationTokenSource();
        clock = TimeProvider.System;
        work = Task.CompletedTask;
        (Body, received) = (bytes, bytes.Length);
    }

    public bool IsDone => work.IsCompleted;

    /// <summary>Why the request failed (the network, a status of 400 or more, a missing file), or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The body as an array of its own.</summary>
    public byte[] Bytes => bytes ??= MemoryMarshal.TryGetArray(Body, out var whole) && whole is { Array: { } array, Offset: 0 }
        && whole.Count == array.Length
        ? array
        : Body.ToArray();

    /// <summary>The body, which for a kept bundle may be read where it lies in its file.</summary>
    public ReadOnlyMemory<byte> Body { get; private set; } = Array.Empty<byte>();

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The bytes received so far.</summary>
    public long Received => Interlocked.Read(ref received);

    /// <summary>The length that the server announced, if it did.</summary>
    public long? ContentLength { get; private set; }

    /// <remarks>A local file is mapped rather than read, as a kept bundle is, so that only what is used of it comes into memory.</remarks>
    public static WebRequest Get(string address) =>
        IsWeb(address) ? new(request => request.Read(address)) : new(request => request.Map(address));

    public static WebRequest Head(string url) => new(request => request.Send(new HttpRequestMessage(HttpMethod.Head, url)));

    public static WebRequest PostForm(string url, IReadOnlyDictionary<string, string> fields, TimeSpan timeout)
    {
        var form = new FormUrlEncodedContent(fields);
        return new WebRequest(request => request.Send(new HttpRequestMessage(HttpMethod.Post, url) { Content = form }), timeout);
    }

    public void Dispose() => cancellation.Cancel();

    internal async Task<byte[]> Read(string address)
    {
        if (IsWeb(address))
            return await Send(new HttpRequestMessage(HttpMethod.Get, address));

        var content = await File.ReadAllBytesAsync(address, cancellation.Token);
        Interlocked.Add(ref received, content.Length);
        return content;
    }

    private static bool IsWeb(string address) =>
        address.StartsWith("http://", StringComparison.Ordinal) || address.StartsWith("https://", StringComparison.Ordinal);

    // An empty file has no mapping, and a missing one fails as a read fails.
    private async Task<ReadOnlyMemory<byte>> Map(string path)
    {
        if (MappedFile.Open(path) is not { } file)
            return await Read(path);
        file.CloseFile();
        Interlocked.Add(ref received, file.Memory.Length);
        return file.Memory;
    }

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy }) { Timeout = Timeout.InfiniteTimeSpan };

    private async Task<byte[]> Send(HttpRequestMessage message)
    {
        var client = (message.RequestUri!.IsLoopback ? localClient : remoteClient).Value;
        using var silence = new CancellationTokenSource(Silence, clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellation.Token, silence.Token);
        try
        {
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, either.Token);
            response.EnsureSuccessStatusCode();
            ContentLength = response.Content.Headers.ContentLength;

            var body = await response.Content.ReadAsStreamAsync(either.Token);
            var content = new MemoryStream();
            var chunk = new byte[64 * 1024];
            while (await body.ReadAsync(chunk, either.Token) is > 0 and var count)
            {
                silence.CancelAfter(Silence);
                content.Write(chunk, 0, count);
                Interlocked.Add(ref received, count);
            }

            return content.ToArray();
        }
        catch (OperationCanceledException) when (silence.IsCancellationRequested && !cancellation.IsCancellationRequested)
        {
            throw new TimeoutException(
                $"{message.RequestUri} sent nothing for {Silence.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s.");
        }
    }
}
