using System.Collections.Concurrent;
using System.Globalization;
using System.Net.Sockets;

namespace Kestmoor.Game;

/// <summary>
/// Carries whole messages to and from one server, and delivers them on the main thread. It notices a lost connection but never
/// retries by itself. The handlers, and the messages not yet delivered, outlast each connection.
/// </summary>
/// <remarks>
/// What belongs to one attempt is the attempt's own: its channel holds the socket, its end point and the send lock, and its
/// updater the heartbeat timer. A connect or receive that completes after its attempt was closed or replaced can then touch
/// nothing of the next one. The receive buffer is the parser's, which the channels take in turn, and the key and IV are the
/// cipher's.
/// </remarks>
public abstract partial class FrameNet
{
    private readonly Dictionary<int, Action<byte[]?>> invokeFuncPool = [];
    private readonly ConcurrentQueue<ReceiveData> receiveQueue = new();
    private readonly FrameParser parser;
    private readonly Node obj;
    private readonly int heartBeatLimit;

    /// <summary>Payloads are enciphered, always: a server sends nothing else.</summary>
    private readonly bool needCode = true;

    private Updater? lastComponent;
    private Action? disEvent;
    private Action? dataReceiveInvoke;

    /// <param name="heartBeatLimit">So many unanswered heartbeats end the connection.</param>
    private protected FrameNet(string addr, int port, Node owner, int heartBeatLimit)
    {
        (Addr, Port, obj, this.heartBeatLimit) = (addr, port, owner, heartBeatLimit);
        parser = new FrameParser((msgId, payload) =>
        {
            var message = ReceiveData.GetOne();
            (message.MsgId, message.data) = (msgId, needCode ? Cipher.Decipher(payload) : payload);
            receiveQueue.Enqueue(message);
        });
    }

    /// <summary>True from the connected callback until the connection ends.</summary>
    public bool IsOpen => lastComponent is { IsOpen: true };

    /// <inheritdoc cref="USocket.Failure"/>
    public string? Failure => lastComponent?.Failure;

    internal FrameCipher Cipher { get; } = new(GameHost.Settings);

    private protected string Addr { get; private set; }

    private protected int Port { get; private set; }

    public string GetNetUrl() => string.Create(CultureInfo.InvariantCulture, $"{Addr}:{GetNetPort()}");

    public string GetNetAddr() => Addr;

    public virtual int GetNetPort() => Port;

    /// <inheritdoc cref="USocket.ChangeAddrPort"/>
    public void ChangeAddrPort(string addr, int port) => (Addr, Port) = (addr, port);

    /// <summary>Replaces the id's handler. It gets the deciphered payload, or null for one that was undecipherable.</summary>
    public void RegistFunc(int msgId, Action<byte[]?> handler) => invokeFuncPool[msgId] = handler;

    /// <summary>Sets what runs before each message is delivered.</summary>
    public void SetReceiveInvoke(Action? callback) => dataReceiveInvoke = callback;

    /// <inheritdoc cref="USocket.OnDisconnected"/>
    public void OnDisconnected(Action? callback)
    {
        disEvent = callback;
        lastComponent?.ListenDisConnected(callback);
    }

    /// <summary>Starts a connection attempt in place of the current one. Without an address the game quits.</summary>
    public void ConnectToServer(Action? onConnected)
    {
        CloseAll();
        if (Addr == "")
        {
            Stage.Current.Quit();
            return;
        }

        if (obj.Parent != Stage.Current.Root)
            obj.SetParent(Stage.Current.Root);
        obj.Persistent = true;

        var channel = TryOpen();
        var updater = lastComponent = obj.Add(new Updater(this, channel));
        updater.SetOnConnected(onConnected);
        updater.ListenDisConnected(disEvent);
        // An owner sets its callback after the first attempt has begun, and so hears of this failure in the next frame.
        if (channel is null && disEvent is not null)
            updater.GiveUp();
    }

    /// <inheritdoc cref="USocket.Reconnect"/>
    public void Reconnect(Action? connted)
    {
        if (lastComponent is not { State: ChannelState.Up })
            ConnectToServer(connted);
    }

    /// <summary>Sends a whole frame; false when that failed. While the connection is closed the frame is just dropped.</summary>
    public bool SendDataToServer(byte[] frame) => lastComponent?.Send(frame) ?? true;

    /// <inheritdoc cref="USocket.CloseAll"/>
    public void CloseAll() => lastComponent?.DestroyNow();

    private protected abstract IChannel Open(FrameParser parser);

    private IChannel? TryOpen()
    {
        try
        {
            parser.Reset();
            return Open(parser);
        }
        catch (Exception failure) when (failure is SocketException or FormatException or ArgumentException)
        {
            EngineLog.Error($"{failure.Message}\n连接超时，服务器没有响应！线程终结\n{GetNetUrl()}");
            return null;
        }
    }

    /// <summary>A message on its way to the main thread. They are reused, by every connection.</summary>
    private sealed class ReceiveData
    {
        private static readonly ConcurrentQueue<ReceiveData> queue = new();

        /// <summary>The deciphered payload, or null for one that could not be deciphered.</summary>
        public byte[]? data;

        public int MsgId;

        public static ReceiveData GetOne() => queue.TryDequeue(out var message) ? message : new();

        public static void Return(ReceiveData message)
        {
            message.data = null;
            queue.Enqueue(message);
        }
    }
}
