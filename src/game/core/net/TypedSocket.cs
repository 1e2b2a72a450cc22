using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Serializer;

namespace Kestmoor.Game;

/// <summary>Records, handlers and waits on top of any carrier of frames.</summary>
public abstract class TypedSocket : USocket
{
    /// <summary>The width of a frame's id.</summary>
    public const int TCPMsgIdLen = 4;

    /// <summary>The width of a frame's length.</summary>
    public const int TCPDataLen = 4;

    private const int WaitSeconds = 10;

    private readonly FrameNet netSupport;

    /// <summary>Payloads are enciphered, always: a server takes nothing else.</summary>
    private readonly bool needCode = true;

    private readonly Dictionary<int, List<Action<bool>>> waitingEvent = [];

    private protected TypedSocket(FrameNet netSupport)
    {
        this.netSupport = netSupport;
    }

    /// <inheritdoc cref="FrameNet.IsOpen"/>
    public bool IsOpen => netSupport.IsOpen;

    public string? Failure => netSupport.Failure;

    public void ChangeAddrPort(string addr, int port) => netSupport.ChangeAddrPort(addr, port);

    public void CloseAll() => netSupport.CloseAll();

    public void SendAndListen<Req, Res>(Enum msgId, Action<Req>? req, Action<Res>? res, bool needWait = true)
        where Req : class, ISerializable, new()
        where Res : class, ISerializable, new()
    {
        RegistFunc(msgId, res);
        SendDataToServer(msgId, req, needWait);
    }

    public void SendAndListen<Req, Res>(Enum msgId, Action<Res>? res, bool needWait = true)
        where Req : class, ISerializable, new()
        where Res : class, ISerializable, new() => SendAndListen<Req, Res>(msgId, null, res, needWait);

    public void SendDataToServer<T>(Enum msgId, Action<T>? val = null, bool needWait = false)
        where T : class, ISerializable, new()
    {
        var id = NumberOf(msgId);
        var request = new T();
        val?.Invoke(request);
        var encoded = Proto.Marshal(request);
        var sent = (needCode ? Encipher(encoded) : encoded) is { } payload && netSupport.SendDataToServer(FrameOf(id, payload));
        if (!sent || !needWait)
            return;

        var mask = TipsManager.GetInstance().Loading("connecting...".ColorText("white"), WaitSeconds);
        var answered = false;
        ListenMsgIdWait(id, _ =>
        {
            answered = true;
            mask.EndMask();
        });
        // The mask lifts by itself when no answer comes, and without a word the player would be back where they were, not
        // knowing why; a connection that was lost meanwhile has said so already.
        UIManager.NewTask(WaitSeconds * 1000, () =>
        {
            if (answered || !IsOpen)
                return;
            EngineLog.Warning($"{GetNetUrl()} did not answer request {id} within {WaitSeconds} s.");
            ExtentOfTips.Fly($"服务器 {GetNetUrl()} 没有回应（{WaitSeconds} 秒内没有答复），请稍后再试");
        });
    }

    public void ListenMsgIdWait(int id, Action<bool> action)
    {
        if (!waitingEvent.TryGetValue(id, out var waiters))
            waitingEvent[id] = waiters = [];
        waiters.Add(action);
    }

    public void RegistFunc<T>(Enum msgId, Action<T>? func) where T : class, ISerializable, new()
    {
        var id = NumberOf(msgId);
        netSupport.RegistFunc(id, data =>
        {
            // A payload that cannot be deciphered or decoded ends the waits as a refusal and never reaches the handler, so no
            // handler has to cope with a missing record, and a page that waits treats it like the refusal it amounts to.
            var record = data is null ? null : Decode<T>(id, data);
            InvokeWaitingEvent(id, error: record is null);
            if (record is not null)
                func?.Invoke(record);
        });
    }

    public void InvokeWaitingEvent(int id, bool error)
    {
        if (!waitingEvent.Remove(id, out var waiters))
            return;
        foreach (var waiter in waiters)
            waiter(error);
    }

    public string GetNetUrl() => netSupport.GetNetUrl();

    public string GetNetAddr() => netSupport.GetNetAddr();

    public int GetNetPort() => netSupport.GetNetPort();

    public void OnDisconnected(Action? call) => netSupport.OnDisconnected(call);

    public void Reconnect(Action? connted) => netSupport.Reconnect(connted);

    /// <inheritdoc cref="FrameNet.SetReceiveInvoke"/>
    public void SetReceiveInvoke(Action? callback) => netSupport.SetReceiveInvoke(callback);

    /// <summary>Returns the payload enciphered with the key of the connection; null, after logging, when that failed.</summary>
    private protected abstract byte[]? Encipher(byte[] plain);

    /// <summary>The bytes of one of the shared cipher settings.</summary>
    private protected static byte[] CipherBytes(string text) => Encoding.ASCII.GetBytes(text);

    private static byte[] FrameOf(int id, byte[] payload)
    {
        var frame = new byte[TCPDataLen + TCPMsgIdLen + payload.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, TCPMsgIdLen + payload.Length);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(TCPDataLen), id);
        payload.CopyTo(frame.AsSpan(TCPDataLen + TCPMsgIdLen));
        return frame;
    }

    private static int NumberOf(Enum msgId) => Convert.ToInt32(msgId, CultureInfo.InvariantCulture);

    private static T? Decode<T>(int id, byte[] data) where T : class, ISerializable, new()
    {
        try
        {
            Proto.Unmarshal(data, out T? record);
            return record ?? new T();
        }
        catch (DecodeException failure)
        {
            EngineLog.Error($"Message {id} is no {typeof(T).Name}: {failure.Message}");
            return null;
        }
    }
}
