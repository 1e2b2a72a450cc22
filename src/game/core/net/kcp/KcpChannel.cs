using System.Net.Sockets;

namespace Kestmoor.Game;

/// <summary>One <see cref="KcpLink"/>, the thread that reads it, and the lock that lets threads share it.</summary>
internal sealed class KcpChannel : IChannel
{
    private const int IdleMills = 5;

    private readonly byte[] buffer_cache = new byte[1200];
    private readonly Lock locker = new();
    private readonly KcpLink link;
    private readonly Thread receiveThread;
    private volatile bool down;

    public KcpChannel(KcpLink link, FrameParser parser)
    {
        this.link = link;
        receiveThread = new Thread(() => Receive(parser)) { IsBackground = true, Name = "KCP receiver" };
        receiveThread.Start();
        EngineLog.Info("服务器连接成功");
    }

    public ChannelState State => down ? ChannelState.Down : ChannelState.Up;

    /// <summary>Never tells of a failure, which shows as a lost connection instead.</summary>
    public bool Send(byte[] frame)
    {
        Use(frame, static (link, frame) => link.Send(frame));
        return true;
    }

    public void Update() => Use(0, static (link, _) => link.Update());

    /// <summary>Says goodbye and closes the link. A step that fails skips the rest, and the link is let go all the same.</summary>
    public void Close()
    {
        lock (locker)
        {
            try
            {
                link.Send(FrameNet.closeBytes);
                link.Dispose();
                EngineLog.Error("close");
            }
            catch (SocketException failure)
            {
                EngineLog.Info(failure.Message);
                link.Dispose();
            }

            down = true;
        }

        receiveThread.Join();
    }

    private void Use<T>(T argument, Action<KcpLink, T> use)
    {
        lock (locker)
        {
            if (down)
                return;
            try
            {
                use(link, argument);
                down = !link.Connected;
            }
            catch (SocketException)
            {
                down = true;
            }
        }
    }

    // One read takes at most a datagram's worth, which is then added to the parser's buffer after the tail it keeps.
    private void Receive(FrameParser parser)
    {
        try
        {
            while (Read(buffer_cache.AsSpan(0, Math.Min(buffer_cache.Length, parser.Free.Length))) is { } count)
            {
                if (count > 0)
                {
                    buffer_cache.AsSpan(0, count).CopyTo(parser.Free.Span);
                    parser.ReadBuffer(count);
                }
                else
                {
                    Thread.Sleep(IdleMills);
                }
            }
        }
        catch (Exception failure) when (failure is SocketException or InvalidDataException)
        {
            EngineLog.Error(failure.Message);
            lock (locker)
                down = true;
        }
    }

    private int? Read(Span<byte> buffer)
    {
        lock (locker)
            return down ? null : link.Receive(buffer);
    }
}
