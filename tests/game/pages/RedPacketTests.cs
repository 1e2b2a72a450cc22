/*
 * Parses stored id#count lists and joins the result into one string to compare. A repeated id
 * keeps its last count, and an unreadable count becomes 0.
 */
namespace Kestmoor.Game.Tests;

public sealed class RedPacketTests
{
    [Theory]
    [InlineData("1001#5,1002#10", "1001=5 1002=10")]
    [InlineData("", "")]
    [InlineData("1001#5,1001#7", "1001=7")]
    [InlineData("1001#many,1002#3", "1001=0 1002=3")]
    // Neither names a packet that can be opened.
    [InlineData("x#5,1002,1003#3", "1003=3")]
    public void Stored_packets_are_read_back_as_they_were_written(string stored, string packets) =>
        Assert.Equal(packets, string.Join(' ', RedPaperNotify.Parse(stored).Select(packet => $"{packet.Key}={packet.Value}")));
}
