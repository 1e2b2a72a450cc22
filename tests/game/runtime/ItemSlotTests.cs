/*
 * Covers the slot that draws one item: its count, strengthening effect, picture and marks. The
 * slots are cloned from the shared prefab and filled through Show, which takes a text, an item, or
 * an id with a count. Since slots are reused, one test fills the same slot three times and looks
 * for leftovers. Another lays out many sizes for a screenshot and measures each picture against
 * its slot.
 */
namespace Kestmoor.Game.Tests;

public sealed class ItemSlotTests : FrameTest
{
    private const int Sword = 89;

    /// <summary>
    /// The text is an id and a count joined by #. A null expectation means a hidden slot, while an
    /// empty one means a visible slot whose count of 1 is not written. 2147483648 is one above the
    /// largest int and hides the slot, as do a zero, a missing count and an unknown id.
    /// </summary>
    [Theory]
    [InlineData("1#1", "")]
    [InlineData("1#5000", "5000")]
    [InlineData("1#15000", "1.5万")]
    [InlineData("1#2147483648", null)]
    [InlineData("1#35000000000", null)]
    [InlineData("1#0", null)]
    [InlineData("1", null)]
    [InlineData("99999#1", null)]
    public void A_compact_text_shows_its_count_or_hides_the_slot(string text, string? count)
    {
        var slot = NewSlot(Screen).Show(text);

        Assert.Equal(count, slot.Node.Active ? slot.Find<Label>("count").Text : null);
    }

    /// <summary>
    /// The cases sit on the edges of the bands: 3 has no effect, 4 and 8 share atlas 1, 9 starts
    /// atlas 2, and 12 and 13 fall into atlases 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(3, null)]
    [InlineData(4, 1)]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    [InlineData(12, 3)]
    [InlineData(13, 4)]
    public void A_strengthened_piece_loops_the_frames_of_its_level(int strength, int? atlas)
    {
        var slot = NewSlot(Screen).Show(Item(Sword, strength: strength));
        var animator = slot.itemImgAnimation;
        // Switched on first, so that for -1 and 3 an inactive node must be the work of the call
        // below.
        animator.Node.Active = true;

        ItemSlot.PlayerImageEffect(Item(Sword, strength: strength), animator);

        Assert.Equal(atlas is not null, animator.Node.Active);
        if (atlas is not null)
        {
            var frames = ResourcesLoader.LoadAtlas($"animation_p/{atlas}")!;
            Assert.Equal((frames.Length, frames[0]), (animator.clipsCount, animator.Node.Get<Image>()!.Sprite));
        }
    }

    [Fact]
    public void A_reused_slot_keeps_nothing_of_its_last_item()
    {
        var stored = Item(Sword, quality: 4, strength: 5, plus: 2);
        stored.ChangeType = ChangeType.TmpStorage;
        var slot = NewSlot(Screen).Show(stored).SetCheck(true);
        var picture = slot.Find<Image>("item");
        Player.Wait(0.5).Shows("+5z8").Shows("临时仓库");
        Assert.NotEqual(Color.White, picture.Color);
        // The first item tinted the picture and this one gives it a material, so both are there to
        // be cleared by the plain item that follows.
        slot.Show(Item(Sword, strength: 13));
        Assert.NotNull(picture.Material);

        slot.Show(1, 1);
        Player.Wait(0.5).Hides("+13").Hides("临时仓库");

        Assert.Equal((Color.White, null), (picture.Color, picture.Material));
        Assert.False(slot.Find<Image>("rank").Enabled || slot.Find<Image>("rank/edge").Enabled || slot.CFind("check").Active);
    }

    [Fact]
    public void A_picture_stays_inside_a_slot_of_any_shape()
    {
        var sheet = Screen.AddChild("sheet");
        sheet.Add(new Image { Color = new Color(0.1f, 0.12f, 0.18f) }).Node.Fill();
        for (var i = 0; i < 5; i++)
        {
            Place(Item(Sword, quality: i, strength: 3 * i + 2, plus: i), i, 500, new Vector2(132, 200));
            Place(Item(15 + 24 * i, quality: i, strength: 3 * i), i, 330, new Vector2(90));
            // Powers of 90 give counts from 1 to 65,610,000, so short and long labels appear side
            // by side.
            Place(Item(428 + i, count: (long)Math.Pow(90, i)), i, 210, new Vector2(90)).ShowNameText(true).flashBg(i + 1);
            Place(Item(388 - i, count: 2), i, 80, new Vector2(60, 80)).SetCheck(i == 1);
        }

        var sold = Item(Sword);
        sold.ChangeType = ChangeType.Cover;
        Place(sold, 0, -40, new Vector2(90));
        Place(Item(Sword), 1, -40, new Vector2(90)).SetBlack();
        Player.Wait(0.4).Screenshot("item-slots");

        ItemSlot Place(LogicSer.Item item, int column, float y, Vector2 size)
        {
            var slot = NewSlot(sheet).Show(item).SetSize(size.X, size.Y);
            slot.Node.Position = new Vector2(140 * column - 280, y);
            // The picture must leave about ten units in each direction, also in slots that are not
            // square; 9.99 allows for rounding.
            var spare = size - slot.CFind("item").Size;
            Assert.True(spare is { X: > 9.99f, Y: > 9.99f }, $"Item {item.ItemId} leaves {spare}.");
            return slot;
        }
    }

    [Fact]
    public void A_holder_that_is_a_slot_shows_itself_and_any_other_gets_one_slot_once()
    {
        var own = NewSlot(Screen);
        // Counted before the lookup, because asking a slot's own node must not add another slot
        // inside it.
        var inside = own.Node.Subtree().Count(node => node.Get<ItemSlot>() is not null);
        Assert.Same(own, ItemSlots.In(own.Node));
        Assert.Equal(inside, own.Node.Subtree().Count(node => node.Get<ItemSlot>() is not null));

        var holder = Screen.AddChild("holder");
        Assert.Same(ItemSlots.In(holder), ItemSlots.In(holder));
        // A second slot made by the second call would show up as a second child.
        Assert.Single(holder.Children);
    }

    private static ItemSlot NewSlot(Node parent) => ResourcesLoader.getItemSlotPrefab()!.Clone(parent).GetComponent<ItemSlot>()!;
}
