/*
 * Tests of the node tree: paths, placement, cloning, layout and requests for drawing. Nodes are
 * made under the screen that the base class gives, mostly by Box, and are then changed and read
 * back. Several tests read a value, change something above or beside it and read again without
 * running a frame, so a value kept from the first read must not survive the change. Expected
 * places are worked out by hand or from the nodes' own matrices.
 */
namespace Kestmoor.Engine.Tests;

public sealed class NodeTests : StageTest
{
    [Fact]
    public void Paths_reach_inactive_children()
    {
        var leaf = Screen.AddChild("bar").AddChild("val");
        leaf.Parent!.Active = false;

        Assert.Same(leaf, Screen.Find("bar/val"));
        Assert.Same(Screen, leaf.Find("../.."));
        // A name alone is looked for among the direct children, so the nested node needs its whole
        // path.
        Assert.Null(Screen.Find("val"));
        Assert.Equal("Screen/bar/val", leaf.Path);
        // A node cannot move below its own descendant, which would close the tree into a ring.
        Assert.Throws<InvalidOperationException>(() => Screen.SetParent(leaf));
    }

    [Fact]
    public void Anchored_nodes_follow_their_parent_and_points_map_through_turns_and_scales()
    {
        var panel = Box("panel", 100, 0, size: 200);
        var corner = panel.AddChild("corner");
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.Offset = new Vector2(-10, -20);
        var inner = panel.AddChild("inner");
        inner.Fill(new Insets(10, 20, 30, 40));

        panel.Size = new Vector2(400, 300);
        // Half of 400 by 300 is the corner (200, 150), and the offset (-10, -20) makes it (190,
        // 130).
        AssertNear(new(190, 130), corner.Position);
        // The insets run left, top, right, bottom: x from -200 + 10 to 200 - 30, y from -150 + 40
        // to 150 - 20.
        Assert.Equal(new Rect(new(-190, -110), new(170, 130)), inner.Rect.Move(inner.Position));

        (panel.Rotation, panel.Scale) = (90, new Vector2(2));
        // Doubled, (190, 130) is (380, 260); a quarter turn makes it (-260, 380), and the panel
        // lies at x 100.
        AssertNear(new(100 - 260, 380), corner.GlobalPosition);
        corner.GlobalPosition = new Vector2(100, 50);
        // The way back: (100, 50) less the panel's place is (0, 50), turned back (50, 0), and
        // halved (25, 0).
        AssertNear(new(25, 0), corner.Position);
    }

    [Fact]
    public void A_place_in_the_scene_follows_every_change_above_it_after_it_was_read()
    {
        var outer = Box("outer", 50, 60, size: 300);
        var stretched = outer.AddChild("stretched");
        stretched.Fill(new Insets(10, 10, 10, 10));
        var leaf = stretched.AddChild("leaf");
        leaf.AnchorMin = leaf.AnchorMax = Vector2.One;
        var elsewhere = Box("elsewhere", -200, 100);
        // The changes add up in this order; the later ones count on the move to the other parent.
        Action[] changes =
        [
            () => outer.Position += new Vector2(7, -3),
            () => outer.Size = new Vector2(500, 120),
            () => (outer.Rotation, outer.Scale) = (30, new Vector2(1.5f, 0.5f)),
            () => stretched.Pivot = Vector2.Zero,
            () => leaf.Offset = new Vector2(-4, 9),
            () => stretched.SetParent(elsewhere),
            () => elsewhere.AnchorMin = elsewhere.AnchorMax = Vector2.Zero,
            () =>
            {
                // A change below, a read in between, and then one above.
                leaf.Offset += new Vector2(3, 1);
                // The read brings the middle node up to date while the leaf has a change of its
                // own, and the leaf must still hear of the next change above.
                _ = stretched.GlobalPosition;
                elsewhere.Position -= new Vector2(5, 2);
            },
        ];

        foreach (var change in changes)
        {
            // Read first, so that there is a place to go stale.
            _ = leaf.GlobalPosition;
            change();
            // Worked out afresh from each node's own values, past anything kept.
            var matrix = Matrix3x2.Identity;
            // Vectors are rows here, so each parent's matrix is multiplied on the right, and
            // within a node scale comes before rotation and translation.
            for (var node = leaf; node is not null; node = node.Parent)
            {
                matrix *= Matrix3x2.CreateScale(node.Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(node.Rotation))
                    * Matrix3x2.CreateTranslation(node.Position);
            }

            AssertNear(matrix.Translation, leaf.GlobalPosition);
            AssertNear(leaf.Position, leaf.LocalMatrix.Translation);
            AssertNear(stretched.Parent!.Size - new Vector2(20), stretched.Size);
        }
    }

    [Fact]
    public void A_clone_has_the_settings_but_not_the_handlers_and_points_into_itself()
    {
        var original = Box("tab", 30, 40);
        var toggle = original.Add<Toggle>();
        (toggle.WhenOn, toggle.WhenOff) = (original.AddChild("on"), Box("elsewhere"));
        toggle.Changed = _ => Note("handler of the original");
        original.Get<Image>()!.Color = Color.Red;

        var copy = original.Clone(Screen);
        copy.Get<Toggle>()!.IsOn = true;

        // Switching the copy on noted nothing, so the handler was left behind.
        AssertNoted("");
        Assert.Equal((original.Position, original.Size, Color.Red), (copy.Position, copy.Size, copy.Get<Image>()!.Color));
        // A reference to a node inside the cloned tree moves to its counterpart in the copy; one
        // to a node outside stays as it was.
        Assert.Same(copy.Find("on"), copy.Get<Toggle>()!.WhenOn);
        Assert.Same(toggle.WhenOff, copy.Get<Toggle>()!.WhenOff);
    }

    [Fact]
    public void A_grid_is_right_when_asked_also_while_hidden_and_skips_inactive_cells()
    {
        var area = Box("area", size: 330);
        area.Active = false;
        var grid = area.Add<Grid>();
        (grid.CellSize, grid.Spacing, grid.Padding) = (new Vector2(100, 50), new Vector2(10), new Insets(5, 5, 5, 5));
        var cells = Enumerable.Range(0, 5).Select(i => area.AddChild($"{i}")).ToList();

        // The width of 330 less the padding fits three cells: 3 * 100 + 2 * 10 = 320. The third is
        // centred at -160 + 220 + 50 = 110, and the first row at 165 - 5 - 25 = 135.
        AssertNear(new(110, 135), cells[2].Position);
        AssertNear(new(0, 75), cells[4].Position);
        Assert.Equal(new Vector2(100, 50), cells[4].Size);

        cells[0].Active = false;
        // With the first cell out, the last is the fourth in line and begins the second row.
        AssertNear(new(-110, 75), cells[4].Position);
    }

    [Fact]
    public void A_fitted_column_follows_the_wrapped_text_of_its_rows()
    {
        var list = Screen.AddChild("list");
        (list.Pivot, list.Width) = (new Vector2(0.5f, 1), 200);
        list.Add<Column>().Spacing = 10;
        list.Add<Fit>().Height = true;
        var row = list.AddChild("row");
        (row.AnchorMin, row.AnchorMax) = (Vector2.UnitY, Vector2.One);
        var label = row.Add(new Label { FontSize = 20, Wrap = true, Text = new string('字', 25) });
        row.Add<Fit>().Height = true;
        var last = Box("last", size: 40, parent: list);

        // Ten characters of size 20 fit into 200, so 25 take three lines of 26; the spacing and
        // the last box follow.
        Assert.Equal(3 * 26 + 10 + 40, list.Height, 0.01f);
        list.Width = 300;
        // At 300 wide the text takes two lines. The list's pivot is its top, so places below it
        // are negative, and 20 is half the last box.
        Assert.Equal(-(2 * 26 + 10 + 20), last.Position.Y, 0.01f);
        label.Text = "短";
        Assert.Equal(26 + 10 + 40, list.Height, 0.01f);
    }

    [Fact]
    public void A_layout_that_feeds_on_itself_is_reported_and_does_not_hang()
    {
        // The children take their height from the column and the column takes its height from them
        // plus the spacing, so no height satisfies both.
        var faults = Game.ExpectFaults(() =>
        {
            var column = Box("column");
            column.Add<Column>().Spacing = 10;
            column.Add<Fit>().Height = true;
            column.AddChild("a").Fill();
            column.AddChild("b").Fill();
            Game.Frames();
        });
        Assert.Contains("never comes to rest", Assert.Single(faults));
    }

    [Fact]
    public void Only_a_change_that_can_be_seen_asks_for_drawing()
    {
        var (shown, hidden) = (Box("shown"), Box("hidden"));
        hidden.Active = false;
        // Drawing clears the request, so what follows starts from a settled screen; the loop below
        // does the same after each change.
        Game.Draw().Dispose();

        hidden.Position = Vector2.One;
        shown.Position = shown.Position;
        Game.Frames(3);
        Assert.False(Stage.NeedsDraw);

        Action[] changes =
            [() => shown.Rotation = 1, () => shown.Get<Image>()!.Alpha = 0.5f, shown.BringToFront, shown.DestroyNow];
        foreach (var change in changes)
        {
            change();
            Assert.True(Stage.NeedsDraw);
            Game.Draw().Dispose();
        }
    }
}
