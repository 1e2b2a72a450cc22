/*
 * Saves one gem through EmbedPage and checks the request, which holds one position with one slot.
 */
namespace Kestmoor.Game.Tests;

public sealed class EmbedPageTests : FrameTest
{
    [Fact]
    public void Saving_a_gem_sends_that_one_slot_and_takes_the_reply_without_touching_the_shown_gems()
    {
        var gem = Item(489);
        new EmbedPage().Save(EquipIndex.Het, 2, gem);

        var (id, sent) = Assert.Single(Server.Sent);
        Assert.Equal(MsgId.EmbedItem, id);
        var position = Assert.Single(Assert.IsType<ReqEmbedItem>(sent).EmbedItems);
        Assert.Equal((int)EquipIndex.Het, position.Key);
        Assert.Equal(2, Assert.Single(position.Value.Items).Key);
        Assert.Same(gem, position.Value.Items[2]);

        Server.Reply(MsgId.EmbedItem, new ResEmbedItem());
        Player.Frames(2);
        // The reply is empty, and no shown position may hold the new gem after it: saving must not
        // write into EmbedInfos itself.
        Assert.DoesNotContain(ServerData.EmbedInfos.Values, shown => shown.Items?.ContainsValue(gem) == true);
    }
}
