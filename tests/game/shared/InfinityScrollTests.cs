/*
 * Checks InfinityScrollView in its four directions, on new counts, with a fixed node between rows
 * and without a template. Build takes the direction in which later rows lie and derives the
 * starting edge and the list's type from it. Rows of 96 with a gap of 4 take 100 each, so offsets
 * divided by 100 give row numbers. ScrollTo empties Filled before it moves, so a check after it
 * sees that move alone.
 */
namespace Kestmoor.Game.Tests;

public sealed class InfinityScrollTests : ListTest
{
    [Theory]
    [InlineData(0, -1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    public void Scrolling_refills_only_the_rows_that_come_into_reach(int forwardX, int forwardY)
    {
        var forward = new Vector2(forwardX, forwardY);
        var list = Build(forward);
        list.Setup(30);
        // Five rows fill the view and two more are kept ready, so the reach is the first visible
        // row and the six after it.
        Assert.Equal(Enumerable.Range(0, 7), Filled);

        ScrollTo(forward * -100);
        Assert.Equal([7], Filled);
        ScrollTo(Vector2.Zero);
        Assert.Equal([0], Filled);
        ScrollTo(forward * -2000);
        Assert.Equal(Enumerable.Range(20, 7), Filled);
        // The view's edge is 250 from the middle and half a row is 48, so the first row is centred
        // at 202.
        Assert.Equal(forward * -202, BoxOf(list.content.Find("item_20")!).Center);

        ScrollTo(forward * -2500);
        // 2500 is the end of the list. Rows 25 and 26 are still in place from before, and the
        // reach is cut off at 29.
        Assert.Equal([27, 28, 29], Filled);
    }

    [Fact]
    public void A_new_count_shows_the_rows_where_the_view_stands_or_at_the_end_of_a_shorter_list()
    {
        var list = Build(-Vector2.UnitY);
        list.Setup(30);
        ScrollTo(new Vector2(0, 2000));
        Filled.Clear();
        list.Setup(40);
        // Setup fills the whole reach again, even rows that were already shown; the sort leaves
        // the order of filling open.
        Assert.Equal(Enumerable.Range(20, 7), Filled.Order());
        Assert.Equal(["item_20", "item_21", "item_22", "item_23", "item_24"], RowsInView.Select(row => row.Name).Order());

        // The view stood at row 20 of a list that now ends at row 22.
        list.Setup(22);
        // 22 rows of 100 less the view of 500.
        Assert.Equal(1700, list.content.Offset.Y);
        Assert.Equal(["item_17", "item_18", "item_19", "item_20", "item_21"], RowsInView.Select(row => row.Name).Order());

        list.Setup(2);
        Assert.Equal(["item_0", "item_1"], RowsInView.Select(row => row.Name));
        // Two rows are shorter than the view; the wait gives the scroll view time to settle, which
        // must not carry them away.
        Player.Wait(2);
        Assert.Equal(["item_0", "item_1"], RowsInView.Select(row => row.Name));
    }

    [Fact]
    public void A_fixed_node_takes_a_place_between_the_rows()
    {
        var list = Build(-Vector2.UnitY);
        var heading = Template.Clone(Screen);
        (list.list_skip_Index, list.list_skip_Object) = ([2], [heading]);
        list.Setup(30);

        // The heading takes a place like a row, so 31 places make 3100. It sits in place 2, at
        // -200, and pushes item_2 to place 3.
        Assert.Equal(3100, list.content.Height);
        Assert.Equal((-200, -300), (list.list_skip_Object[0].Position.Y, list.content.Find("item_2")!.Position.Y));
    }

    [Fact]
    public void A_list_without_a_template_stays_empty_when_it_is_realigned()
    {
        var list = Build(-Vector2.UnitY);
        list.prefab = null;
        list.Setup(30);
        // Setup, the realignment and the scroll have to run through with a null prefab; an
        // exception in any of them fails the test.
        list.InternalReload();
        ScrollTo(new Vector2(0, 500));

        Assert.Empty(Filled);
    }

    private InfinityScrollView Build(Vector2 forward)
    {
        // The content hangs from the edge opposite to forward: (0, -1) gives (0.5, 1), the top.
        var node = BuildScroll((Vector2.One - forward) / 2);
        return node.Add(new InfinityScrollView
        {
            prefab = Template,
            itemGap = 4,
            type = forward.X == 0 ? InfinityType.Vertical : InfinityType.Horizontal,
            verticalType = forward.Y > 0 ? VerticalType.BottomToTop : VerticalType.TopToBottom,
            horizontalType = forward.X < 0 ? HorizontalType.RigthToLeft : HorizontalType.LeftToRight,
            OnFill = (_, index) => Filled.Add(index),
        });
    }
}
