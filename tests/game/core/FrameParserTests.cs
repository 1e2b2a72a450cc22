namespace Kestmoor.Game.Tests;

public sealed class FrameParserTests
{
    private readonly List<(int Id, string Payload)> frames = [];
    private readonly FrameParser parser;

    public FrameParserTests() => parser = new FrameParser((id, payload) => frames.Add((id, Convert.ToHexString(payload))));

    [Fact]
    public void A_stream_cut_at_any_byte_gives_the_same_frames()
    {
        var stream = Convert.FromHexString("06000000D1070000ABCD" + "040000000A000000" + "0500000064000000EF");
        for (var cut = 0; cut <= stream.Length; cut++)
        {
            frames.Clear();
            Feed(stream[..cut]);
            Assert.Equal(cut switch { < 10 => 0, < 18 => 1, < 27 => 2, _ => 3 }, frames.Count);
            Feed(stream[cut..]);
            Assert.Equal([(2001, "ABCD"), (10, ""), (100, "EF")], frames);
        }
    }

    [Fact]
    public void The_largest_frame_fills_the_buffer_and_frees_it_again()
    {
        Feed(Peer.FrameOf(7, new byte[3_145_720]));
        Feed(Peer.FrameOf(8, []));
        Assert.Equal([7, 8], frames.Select(frame => frame.Id));
    }

    [Theory]
    [InlineData(int.MinValue, false)]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(3_145_725, true)]
    [InlineData(int.MaxValue, true)]
    public void A_length_of_none_is_passed_over_and_one_that_cannot_be_right_is_refused(int length, bool refused)
    {
        byte[] stream = [.. Peer.FrameOf(7, []), .. BitConverter.GetBytes(length), 1, 0, 0, 0];
        if (refused)
            Assert.Throws<InvalidDataException>(() => Feed(stream));
        else
            Feed(stream);
        Assert.Equal([(7, "")], frames);
    }

    private void Feed(byte[] bytes)
    {
        bytes.CopyTo(parser.Free);
        parser.ReadBuffer(bytes.Length);
    }
}
