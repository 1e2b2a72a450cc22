/*
 * Drives an EndlessScroll with simulated input and checks which rows it fills and shows. Build
 * hangs the list in the 500 by 500 view from ListTest and routes OnFill into Filled, so a test can
 * compare the history of fills with ItemsInView, the indices now on display. The tests call
 * InitData before they scroll, pull, insert or remove.
 */
using System.Globalization;
using static Kestmoor.Game.EndlessScroll;

namespace Kestmoor.Game.Tests;

public sealed class EndlessScrollTests : ListTest
{
    /// <summary>
    /// Rows carry their index as their name. Nodes are reused, so child order says nothing about
    /// item order, hence the numeric sort.
    /// </summary>
    private IEnumerable<int> ItemsInView => RowsInView.Select(row => int.Parse(row.Name, CultureInfo.InvariantCulture)).Order();

    [Theory]
    [InlineData(ScrollType.Vertical, Direction.Bottom)]
    [InlineData(ScrollType.Horizontal, Direction.Right)]
    public void Ten_thousand_rows_scroll_over_a_small_pool_without_a_gap(ScrollType type, Direction end)
    {
        // Five rows measure 60 + 80 + 100 + 120 + 140 = 500, exactly one view, so 10,000 rows are
        // 1,000,000 long.
        var list = Build(type, index => 60 + index % 5 * 20);
        list.InitData(10_000);
        var pool = Scroll.Content.Children.ToList();
        Assert.Equal(9, pool.Count(view => view != Template));

        var step = type == ScrollType.Vertical ? new Vector2(0, 250) : new Vector2(-250, 0);
        // 3998 steps of 250 make 999,500, the whole length less one view, so the last step lands
        // on the end.
        for (var i = 0; i < 3998; i++)
        {
            Scroll.Content.Offset += step;
            Player.Frames();
            // The visible parts must add up to the area of the view: a gap lowers the sum and an
            // overlap raises it.
            var seen = RowsInView.Select(row => BoxOf(row).Intersect(BoxOf(Scroll.View))).Sum(part => part.Width * part.Height);
            Assert.Equal(500 * 500, seen);
        }

        Assert.Equal(Enumerable.Range(0, 10_000), Filled);
        Assert.Equal(pool, Scroll.Content.Children);

        // The second move comes too soon after the first.
        list.MoveToSide(type == ScrollType.Vertical ? Direction.Top : Direction.Left);
        Player.Wait(0.3);
        list.MoveToSide(end);
        Player.Wait(1);
        Assert.Equal([0, 1, 2, 3, 4], ItemsInView);
        list.MoveToSide(end);
        Player.Wait(1);
        Assert.Equal(9999, ItemsInView.Max());
    }

    [Theory]
    [InlineData(-60, null, null)]
    [InlineData(-140, "下拉加载", null)]
    [InlineData(-300, "松开加载", Direction.Top)]
    [InlineData(300, "松开加载", Direction.Bottom)]
    public void A_pull_shows_its_label_and_is_reported_beyond_the_release_distance(int drag, string? label, Direction? reported)
    {
        var list = Build(ScrollType.Vertical, _ => 100);
        var pulls = new List<Direction?>();
        list.OnPull = side => pulls.Add(side);
        list.InitData(20);
        // 20 rows of 100 less the view of 500 leave 1500 as the last offset, so the drag starts at
        // the very edge it pulls past.
        ScrollTo(new Vector2(0, drag > 0 ? 1500 : 0));
        Assert.Empty(Player.Texts());

        Player.Hold(new Vector2(0, -drag / 2)).MoveTo(new Vector2(0, drag / 2)).Frames();
        Assert.Equal(label, Player.Texts().SingleOrDefault());
        Player.Release().Wait(1);
        // SingleOrDefault gives null for a pull that was not reported and throws if one pull is
        // reported twice.
        Assert.Equal(reported, pulls.SingleOrDefault());
        Assert.Empty(Player.Texts());
    }

    [Theory]
    [InlineData(Direction.Top, 10)]
    [InlineData(Direction.Bottom, 15)]
    public void Added_items_leave_the_old_ones_in_view(Direction side, int first)
    {
        var list = Build(ScrollType.Vertical, _ => 100);
        list.InitData(20);
        // Ten items put in front turn the old 0 to 4 into 10 to 14. Put behind, they leave the old
        // numbers alone, and the view stands on the last old five, 15 to 19.
        list.ApplyDataTo(30, 10, side);
        Assert.Equal(Enumerable.Range(first, 5), ItemsInView);
    }

    [Fact]
    public void A_removal_refills_what_follows_it_and_an_emptied_list_can_start_over()
    {
        var list = Build(ScrollType.Vertical, _ => 100);
        list.InitData(0);
        list.InitData(100);
        ScrollTo(new Vector2(0, 5000));
        Filled.Clear();
        list.Recycle(90);
        list.Recycle(56);
        // The view starts at row 50. Removing 90 lies out of reach and fills nothing; removing 56
        // moves later items up one place, so the rows from 56 to the end of the pool's reach are
        // filled again.
        Assert.Equal([56, 57, 58], Filled);
        Assert.Equal(9800, Scroll.Content.Height);

        list.RefreshViews();
        Assert.Empty(ItemsInView);
        list.InitData(3);
        list.Recycle(0);
        Assert.Equal([0, 1], ItemsInView);
    }

    private EndlessScroll Build(ScrollType type, Func<int, int> sizeOf)
    {
        var node = BuildScroll(type == ScrollType.Vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f));
        return node.Add(new EndlessScroll
        {
            Prefab = Template,
            Type = type,
            OnHeight = sizeOf,
            OnWidth = sizeOf,
            OnFill = (index, _) => Filled.Add(index),
            IsPullTop = true,
            IsPullBottom = true,
            LabelOffset = 50,
        });
    }
}
