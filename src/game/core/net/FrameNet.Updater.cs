namespace Kestmoor.Game;

public abstract partial class FrameNet
{
    private const int HeartBeatSeconds = 25;

    private long lastSendSec;

    /// <summary>Watches over one connection attempt, frame by frame. Destroying it closes the connection.</summary>
    public sealed class Updater : Component
    {
        // One updater serves both transports, so its transport is named for neither.
        private readonly FrameNet net;
        private readonly IChannel? channel;
        private readonly TimeProvider clock = Stage.Clock;
        private ITimer? heartBeat;
        private Action? connected;
        private Action? disconnected;
        private bool init;
        private bool reported;
        private bool connectError;
        private int HeartBeatNoReply;

        /// <param name="channel">Null when the attempt could not even start.</param>
        internal Updater(FrameNet net, IChannel? channel) => (this.net, this.channel) = (net, channel);

        internal ChannelState State => connectError || channel is null ? ChannelState.Down : channel.State;

        internal bool IsOpen => init && State == ChannelState.Up;

        internal string? Failure => channel?.Failure;

        /// <summary>Marks the attempt as failed, which the next frame reports.</summary>
        public void ConnectedFailed() => connectError = true;

        /// <summary>Sets what runs once the connection is up, before any of its messages is delivered.</summary>
        public void SetOnConnected(Action? callback) => connected = callback;

        public void ListenDisConnected(Action? callback) => disconnected = callback;

        /// <summary>Reports the loss of the connection, unless that has been done.</summary>
        public void OnConnectedFailed()
        {
            if (reported)
                return;
            reported = true;
            heartBeat?.Dispose();
            disconnected?.Invoke();
        }

        // Without a socket the frame is dropped silently, as after a close, and the next frame reports the loss.
        internal bool Send(byte[] frame) => channel?.Send(frame) ?? true;

        // Closes first, so that the disconnect callback is free to reconnect.
        internal void GiveUp()
        {
            DestroyNow();
            OnConnectedFailed();
        }

        protected override void OnUpdate()
        {
            channel?.Update();
            switch (State)
            {
                case ChannelState.Down:
                    OnConnectedFailed();
                    break;
                case ChannelState.Up when Volatile.Read(ref HeartBeatNoReply) >= net.heartBeatLimit:
                    GiveUp();
                    break;
                case ChannelState.Up:
                    if (!init)
                        Greet();
                    StartToReadMsg();
                    break;
            }
        }

        protected override void OnFocus(bool focused)
        {
            if (!focused)
                return;
            if (State == ChannelState.Up)
                SendHeartBeat();
            else
                GiveUp();
        }

        protected override void OnQuit() => DestroyNow();

        protected override void OnDestroy()
        {
            net.lastComponent = null;
            heartBeat?.Dispose();
            channel?.Close();
        }

        // The heartbeat starts once the connection is up, not when an attempt ends: after a failed attempt it could only fail
        // to send, and log that.
        private void Greet()
        {
            init = true;
            heartBeat = clock.CreateTimer(_ => CheckHearBeat(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
            connected?.Invoke();
        }

        private void StartToReadMsg()
        {
            while (net.receiveQueue.TryDequeue(out var message))
            {
                net.dataReceiveInvoke?.Invoke();
                var (msgId, data) = (message.MsgId, message.data);
                ReceiveData.Return(message);
                if (msgId == FrameNet.heartBeatId)
                    Volatile.Write(ref HeartBeatNoReply, 0);
                else if (net.invokeFuncPool.TryGetValue(msgId, out var handler))
                    handler(data);
                else
                    EngineLog.Warning($"消息id ->{msgId} 没有注册");
            }
        }

        // Runs on the timer's thread, so that a long frame does not look like a dead client.
        private void CheckHearBeat()
        {
            var now = clock.GetUtcNow().ToUnixTimeSeconds();
            // The distance, because the device's clock may have been set back.
            if (Math.Abs(now - net.lastSendSec) < HeartBeatSeconds)
                return;
            net.lastSendSec = now;
            SendHeartBeat();
        }

        private void SendHeartBeat()
        {
            Interlocked.Increment(ref HeartBeatNoReply);
            Send(FrameNet.heartBeatBytes);
        }
    }
}
