/*
 * Checks how FrameParser cuts a byte stream into frames: a little-endian length, an id and a
 * payload, where the length counts id and payload but not itself. The tests push bytes through
 * Feed, and the parser's callback collects what comes out in frames. xUnit builds a new instance
 * for each case, so both start empty.
 */
namespace Kestmoor.Game.Tests;

public sealed class FrameParserTests
{
    private readonly List<(int Id, string Payload)> frames = [];
    private readonly FrameParser parser;

    public FrameParserTests() => parser = new FrameParser((id, payload) => frames.Add((id, Convert.ToHexString(payload))));

    [Fact]
    public void A_stream_cut_at_any_byte_gives_the_same_frames()
    {
        // The frames take 10, 8 and 9 bytes and so are complete at offsets 10, 18 and 27.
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
    public void The_buffer_grows_to_the_largest_frame_and_frees_it_again()
    {
        // With its 8 header bytes this frame fills exactly 3 MiB. Its length field, 3,145,724, is
        // still accepted; the next test has 3,145,725 refused.
        var large = new byte[3_145_720];
        Random.Shared.NextBytes(large);
        Feed([.. Peer.FrameOf(6, [1, 2, 3]), .. Peer.FrameOf(7, large), .. Peer.FrameOf(8, [])]);
        Feed(Peer.FrameOf(9, large.AsSpan(0, 70_000).ToArray()));
        Assert.Equal([6, 7, 8, 9], frames.Select(frame => frame.Id));
        Assert.Equal(Convert.ToHexString(large), frames[1].Payload);
        Assert.Equal(Convert.ToHexString(large, 0, 70_000), frames[3].Payload);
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
        // Frame 7 must come out even if the length after it throws. Lengths 1 to 3 cannot hold the
        // 4-byte id.
        byte[] stream = [.. Peer.FrameOf(7, []), .. BitConverter.GetBytes(length), 1, 0, 0, 0];
        if (refused)
            Assert.Throws<InvalidDataException>(() => Feed(stream));
        else
            Feed(stream);
        Assert.Equal([(7, "")], frames);
    }

    // As a connection does: as many bytes at a time as the parser has room for.
    private void Feed(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            // Free is read anew on each pass because ReadBuffer can change it; if it were empty
            // here, the loop would not end.
            var count = Math.Min(bytes.Length, parser.Free.Length);
            bytes[..count].CopyTo(parser.Free.Span);
            parser.ReadBuffer(count);
            bytes = bytes[count..];
        }
    }
}
