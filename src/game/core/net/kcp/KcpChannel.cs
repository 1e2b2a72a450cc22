using System.Net.Sockets;

namespace Kestmoor.Game;

/// <summary>One <see cref="KcpLink"/>, the thread that reads it, and the lock that lets threads share it.</summary>
internal sealed class KcpChannel : IChannel
{
    private const int IdleMills = 5;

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

    public void Close()
    {
        lock (locker)
        {
            Send(Frame.closeBytes);
            down = true;
            link.Dispose();
        }

        receiveThread.Join();
        EngineLog.Error("close");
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

    private void Receive(FrameParser parser)
    {
        try
        {
            while (Read(parser.Free.Span) is { } count)
            {
                if (count > 0)
                    parser.ReadBuffer(count);
                else
                    Thread.Sleep(IdleMills);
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
