/*
 * Stands in for the network by recording requests and letting a test answer them by id.
 * SendAndListen stores the response handler and passes the request on to be recorded in Sent;
 * Reply then ends the waiters for that id and calls the handler. Members that would need a real
 * connection throw.
 */
using Serializer;

namespace Kestmoor.Game.Tests;

/// <summary>A connection that notes what is sent, and on which the test gives the replies itself.</summary>
public sealed class ScriptedSocket : USocket
{
    /// <summary>
    /// Holds one handler per id, so a later registration replaces the earlier one.
    /// </summary>
    private readonly Dictionary<MsgId, Delegate?> handlers = [];
    private readonly List<(int Id, Action<bool> Waiter)> waiters = [];

    public List<(MsgId Id, ISerializable Request)> Sent { get; } = [];

    public string? Failure => null;

    public int CountOf(MsgId id) => Sent.Count(message => message.Id == id);

    public void Reply<T>(MsgId id, T reply)
    {
        // Waiters end before the handler runs. The id must have been registered, or the lookup
        // throws; a handler registered as null is skipped.
        InvokeWaitingEvent((int)id, error: false);
        ((Action<T>?)handlers[id])?.Invoke(reply);
    }

    public void InvokeWaitingEvent(int id, bool error)
    {
        // The matching waiters are taken out before they are called, so one that registers again
        // for the same id waits for the next reply.
        var ended = waiters.FindAll(entry => entry.Id == id);
        waiters.RemoveAll(entry => entry.Id == id);
        ended.ForEach(entry => entry.Waiter(error));
    }

    void USocket.SendAndListen<Req, Res>(Enum msgId, Action<Req>? req, Action<Res>? res, bool needWait)
    {
        handlers[(MsgId)msgId] = res;
        ((USocket)this).SendDataToServer(msgId, req);
    }

    void USocket.SendAndListen<Req, Res>(Enum msgId, Action<Res>? res, bool needWait) =>
        ((USocket)this).SendAndListen<Req, Res>(msgId, null, res);

    void USocket.SendDataToServer<T>(Enum msgId, Action<T>? val, bool needWait)
    {
        // The request is filled in at once, and without a filler it is recorded with its initial
        // values.
        var request = new T();
        val?.Invoke(request);
        Sent.Add(((MsgId)msgId, request));
    }

    void USocket.ListenMsgIdWait(int id, Action<bool> action) => waiters.Add((id, action));

    void USocket.RegistFunc<T>(Enum msgId, Action<T>? func) where T : class => handlers[(MsgId)msgId] = func;

    void USocket.ChangeAddrPort(string addr, int port) => throw new NotSupportedException();

    void USocket.CloseAll() => throw new NotSupportedException();

    string USocket.GetNetUrl() => throw new NotSupportedException();

    string USocket.GetNetAddr() => throw new NotSupportedException();

    int USocket.GetNetPort() => throw new NotSupportedException();

    void USocket.OnDisconnected(Action? call) => throw new NotSupportedException();

    void USocket.Reconnect(Action? connted) => throw new NotSupportedException();
}
