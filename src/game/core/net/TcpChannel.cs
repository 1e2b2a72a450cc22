/*
 * Connects one socket and feeds what it receives to the frame parser, in a task that the
 * constructor starts. The state begins at Connecting, becomes Up at most once, and ends at Down.
 * Send and Close share a lock, so that frames do not mix; the task never takes it and reports
 * through volatile fields. Close waits for the task, after which another channel can take over the
 * parser.
 */
using System.Net;
using System.Net.Sockets;
using Task = System.Threading.Tasks.Task;

namespace Kestmoor.Game;

/// <summary>One TCP socket, which connects and receives on the thread pool.</summary>
internal sealed class TcpChannel : IChannel
{
    private readonly Lock locker = new();
    private readonly IPEndPoint endPoint;
    private readonly Socket socket;
    private readonly Task receiving;
    private readonly Traffic.Line traffic = Traffic.Begin();
    private volatile ChannelState state;
    private volatile bool closed;
    private volatile string? failure;

    public TcpChannel(IPEndPoint endPoint, FrameParser parser)
    {
        this.endPoint = endPoint;
        socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        // Comes last, because Run uses the socket and the end point at once, before its first
        // await.
        receiving = Run(parser);
    }

    public ChannelState State => state;

    public string? Failure => failure;

    public bool Send(byte[] frame)
    {
        lock (locker)
        {
            if (closed)
                return false;
            if (state != ChannelState.Up)
            {
                EngineLog.Error("A frame is lost: the server is not connected.");
                return false;
            }

            try
            {
                traffic.AddSent(socket.Send(frame));
                return true;
            }
            catch (SocketException failure)
            {
                // Later sends now stop at the check above, and the updater, which reads the state
                // each frame, reports the loss.
                state = ChannelState.Down;
                EngineLog.Error(failure.Message);
                return false;
            }
        }
    }

    public void Close()
    {
        lock (locker)
        {
            // Must precede setting closed, after which Send refuses. Send takes the lock a second
            // time, which the same thread may do.
            var saidGoodbye = state == ChannelState.Up && Send(FrameNet.closeBytes);
            // Set before Dispose, so that Run takes the exception this causes for a close and
            // records no failure.
            closed = true;
            if (saidGoodbye)
                FinishSending();
            socket.Dispose();
        }

        // Run can end while this thread blocks, because its awaits do not need to resume here.
        receiving.Wait();
        EngineLog.Info("network is closed!");
    }

    // Without this, disposing a socket that is receiving resets the connection, and the close frame may never be read.
    private void FinishSending()
    {
        try
        {
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException)
        {
            // The server has hung up first.
        }
    }

    private async Task Run(FrameParser parser)
    {
        try
        {
            await socket.ConnectAsync(endPoint).ConfigureAwait(false);
            state = ChannelState.Up;
            traffic.Connected(((IPEndPoint)socket.LocalEndPoint!).Port, endPoint.Port);
            EngineLog.Info("服务器连接成功");
            // Free is read anew each time, because ReadBuffer moves it. It is never empty, so 0
            // bytes means that the server ended the stream.
            while (await socket.ReceiveAsync(parser.Free).ConfigureAwait(false) is > 0 and var count)
            {
                parser.ReadBuffer(count);
                traffic.AddReceived(count);
            }
        }
        catch (Exception) when (closed)
        {
            // Closing the socket is how this loop is stopped.
        }
        catch (SocketException refused) when (state == ChannelState.Connecting)
        {
            failure = refused.SocketErrorCode switch
            {
                SocketError.ConnectionRefused => "没有在运行（连接被拒绝）",
                SocketError.TimedOut => "没有回应",
                SocketError.HostUnreachable or SocketError.NetworkUnreachable => "无法到达",
                _ => $"连接不上（{refused.SocketErrorCode}）",
            };
            EngineLog.Info($"({endPoint})连接失败");
        }
        catch (Exception lost) when (lost is SocketException or InvalidDataException)
        {
            failure = lost is InvalidDataException ? "发来的数据无法解读" : "断开了连接";
            EngineLog.Error(lost.Message);
        }
        finally
        {
            // Follows the setting of failure, so that whoever sees this Down can already read the
            // reason.
            state = ChannelState.Down;
            traffic.Dispose();
        }
    }
}
