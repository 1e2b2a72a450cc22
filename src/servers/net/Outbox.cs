namespace Kestmoor.Servers;

/// <summary>Holds messages back until it is certain that what they tell of has happened.</summary>
internal sealed class Outbox(FrameCodec codec)
{
    private readonly List<(Connection To, byte[] Frame)> held = [];

    public FrameCodec Codec => codec;

    public void Hold(Connection to, ISerializable message) => held.Add((to, codec.Write(message)));

    public void Release()
    {
        foreach (var (to, frame) in held)
            to.Send(frame);
        held.Clear();
    }

    public void Discard() => held.Clear();
}
