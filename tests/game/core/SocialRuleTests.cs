/*
 * Checks three small rules without a server: when a mail may be deleted or taken, how stored red
 * packets are parsed, and how a mining technology effect is worded. Each test feeds plain values
 * to one rule and compares the result.
 */
namespace Kestmoor.Game.Tests;

public sealed class SocialRuleTests : GameTest
{
    [Theory]
    [InlineData(true, false, false, false, true, false)] // read and empty: may go, nothing to take
    [InlineData(false, false, false, false, false, true)] // unread and empty: taking it reads it
    [InlineData(true, true, false, false, false, true)] // read, still to take: it stays
    [InlineData(true, true, true, false, true, false)] // taken
    [InlineData(true, true, false, true, true, false)] // expired before it was taken
    [InlineData(false, true, false, true, false, false)] // expired and unread
    public void A_mail_may_be_deleted_once_read_and_done_with_and_taken_while_it_lasts(
        bool read, bool attached, bool taken, bool expired, bool deletable, bool receivable)
    {
        var now = Stage.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The end time itself already counts as expired: EndTime equal to now closes the mail,
        // while now + 60 leaves it open.
        var mail = new Mail
        {
            Read = read,
            TakeReward = taken,
            ItemList = attached ? [new SimpleItem { ItemId = 1, Count = 5 }] : [],
            EndTime = expired ? now : now + 60,
        };
        Assert.Equal((deletable, receivable), (mail.CanDelete(), mail.CanReceive()));
    }

    [Fact]
    public void Waiting_red_packets_read_back_as_stored_and_a_bad_entry_is_left_out()
    {
        Assert.Equal(new Dictionary<long, int> { [1001] = 5, [1002] = 10 }, RedPaperNotify.Parse("1001#5,1002#10"));
        // "junk" has no count and is dropped, an unreadable count becomes 0, a repeated id keeps
        // its last count (8, not 7), and the trailing comma adds nothing.
        Assert.Equal(new Dictionary<long, int> { [1003] = 0, [1004] = 8 }, RedPaperNotify.Parse("junk,1003#x,1004#7,1004#8,"));
        Assert.Empty(RedPaperNotify.Parse(""));
    }

    /// <summary>
    /// The first number picks the wording. For kinds 1 and 2 the second number chooses between more
    /// and less and the third is the amount, while kinds 4 and 5 carry only an amount. An unknown
    /// kind gives an empty line.
    /// </summary>
    [Theory]
    [InlineData("1#1#5", "增加采矿时长：5分钟")]
    [InlineData("1#2#3", "减少采矿时长：3分钟")]
    [InlineData("2#2#7", "减少采矿时长：7%")]
    [InlineData("3#1#12", "增加采矿产量：12%")]
    [InlineData("4#2", "增加挖矿次数:2")]
    [InlineData("5#10", "大型矿车概率增加:10")]
    [InlineData("9#1", "")]
    public void A_technology_effect_reads_as_the_page_shows_it(string effect, string line) =>
        Assert.Equal(line, MineTech.EffectLine(effect));
}
