using Serializer;

namespace Kestmoor.Game;

/// <summary>
/// A connection that speaks in records. A request, its reply and the pushes of one exchange share a message id, which has one
/// handler at a time; handlers outlast reconnections. Calls and callbacks all belong to the main thread.
/// </summary>
public interface USocket
{
    /// <summary>Why the last attempt did not reach the server or lost it, in the player's words; null while nothing went wrong.</summary>
    string? Failure { get; }

    /// <summary>Names the server of the next connection attempt.</summary>
    void ChangeAddrPort(string addr, int port);

    /// <summary>Says goodbye to the server and closes the connection. This is not reported as a loss.</summary>
    void CloseAll();

    /// <summary>Makes <paramref name="res"/> the id's handler, and sends the request that <paramref name="req"/> fills.</summary>
    /// <param name="needWait">Covers the screen until the request is answered, for ten seconds at most.</param>
    void SendAndListen<Req, Res>(Enum msgId, Action<Req>? req, Action<Res>? res, bool needWait = true)
        where Req : class, ISerializable, new()
        where Res : class, ISerializable, new();

    /// <summary>Makes <paramref name="res"/> the id's handler, and sends an empty request.</summary>
    /// <inheritdoc cref="SendAndListen{Req, Res}(Enum, Action{Req}, Action{Res}, bool)"/>
    void SendAndListen<Req, Res>(Enum msgId, Action<Res>? res, bool needWait = true)
        where Req : class, ISerializable, new()
        where Res : class, ISerializable, new();

    /// <summary>Sends the request that <paramref name="val"/> fills. A reply goes to the handler that the id has.</summary>
    /// <inheritdoc cref="SendAndListen{Req, Res}(Enum, Action{Req}, Action{Res}, bool)"/>
    void SendDataToServer<T>(Enum msgId, Action<T>? val = null, bool needWait = false) where T : class, ISerializable, new();

    /// <summary>
    /// Calls <paramref name="action"/> once: with false just before the id's handler gets a message, or with true when the
    /// request is refused or its reply is unreadable. A wait outlives a lost connection: it ends with the id's next message.
    /// </summary>
    void ListenMsgIdWait(int id, Action<bool> action);

    /// <summary>Replaces the id's handler. It is never called without a record.</summary>
    void RegistFunc<T>(Enum msgId, Action<T>? func) where T : class, ISerializable, new();

    /// <summary>Ends all waits for the id, in the order in which they began.</summary>
    void InvokeWaitingEvent(int id, bool error);

    string GetNetUrl();

    string GetNetAddr();

    int GetNetPort();

    /// <summary>Sets what runs, once an attempt, when the connection is lost or cannot be made.</summary>
    void OnDisconnected(Action? call);

    /// <summary>Connects again and then runs <paramref name="connted"/>. On a live connection it does neither.</summary>
    void Reconnect(Action? connted);
}
