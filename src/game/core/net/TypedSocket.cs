using System.Globalization;
using Serializer;

namespace Kestmoor.Game;

/// <summary>Records, handlers and waits on top of any carrier of frames.</summary>
public abstract class TypedSocket : USocket
{
    private const int WaitSeconds = 10;

    private readonly FrameNet netSupport;
    private readonly Dictionary<int, List<Action<bool>>> waitingEvent = [];

    private protected TypedSocket(FrameNet netSupport)
    {
        this.netSupport = netSupport;
    }

    /// <inheritdoc cref="FrameNet.IsOpen"/>
    public bool IsOpen => netSupport.IsOpen;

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
        var sent = netSupport.Cipher.Encipher(Proto.Marshal(request)) is { } payload
            && netSupport.SendDataToServer(Frame.Build(id, payload));
        if (!sent || !needWait)
            return;

        var mask = TipsManager.GetInstance().Loading("connecting...".ColorText("white"), WaitSeconds);
        ListenMsgIdWait(id, _ => mask.EndMask());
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
