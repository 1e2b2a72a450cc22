/*
 * Tests what lives in the world rather than on the screen: sprites entering and leaving the
 * camera's view, colliders tapped through the camera, and the cells of a tile map. World positions
 * count in cells, and a sprite of 100 fills one.
 */
namespace Kestmoor.Engine.Tests;

public sealed class WorldTests : StageTest
{
    private static readonly Sprite cellSized = new("tile", new Vector2(100), new Vector2(0.5f), default, default);

    [Fact]
    public void A_sprite_tells_its_node_when_it_enters_and_leaves_the_view()
    {
        var group = Stage.Root.AddChild("group");
        var role = group.AddChild("role").Add(new WorldSprite { Sprite = cellSized }).Node;
        // The probe reports other calls as well, so only these two are noted.
        role.Add(new Probe(call =>
        {
            if (call is "role.enter" or "role.leave")
                Note(call);
        }));

        // The view reaches up to 7 and the sprite down to 7.1, so it starts outside. Raising the
        // camera by 0.2 brings it in.
        role.Position = new Vector2(0, 7.6f);
        Game.Frames(2);
        AssertNoted("");
        Stage.Camera.Node.Position = new Vector2(0, 0.2f);
        Game.Frames(2);
        AssertNoted("role.enter");
        role.Active = false;
        role.Active = true;
        Game.Frames();
        // Hiding and showing gave a leave and an enter. Now the view's top falls to 6.2, below the
        // sprite's lower edge at 7.1.
        Stage.Camera.HalfHeight = 6;
        Game.Frames();
        AssertNoted("role.leave, role.enter, role.leave");

        // While the camera stands: the parent moves it into the view, and a smaller picture takes it out.
        group.Position = new Vector2(0, -1.2f);
        // The role now stands at 6.4 and reaches down to 5.9. The speck reaches only to 6.3, above
        // the view's top at 6.2.
        Game.Frames();
        role.Get<WorldSprite>()!.Sprite = new Sprite("speck", new Vector2(20), new Vector2(0.5f), default, default);
        Game.Frames();
        AssertNoted("role.enter, role.leave");
    }

    [Fact]
    public void A_collider_is_tapped_through_the_camera_unless_the_screen_covers_it()
    {
        // The extent is the full width: seen from the camera the collider runs from 1.4 to 2.6, so
        // 2.5 hits and 2.7 misses.
        var collider = Stage.Root.AddChild("smith").Add(new BoxCollider { Extent = new Vector2(1.2f) });
        collider.Node.Add<PointerHooks>().On(PointerKind.Click, _ => Note("smith"));
        (collider.Node.Position, Stage.Camera.Node.Position) = (new Vector2(12, -3), new Vector2(10, -3));

        // One cell is 640 / 7 units of the screen.
        Game.Tap(new Vector2(2.5f * 640 / 7, 0)).Tap(new Vector2(2.7f * 640 / 7, 0));
        AssertNoted("smith");
        collider.Node.Add<Sorting>().Layer = SortingLayer.Text;
        Box("hud", size: 700);
        Game.Tap(new Vector2(2 * 640 / 7f, 0));
        AssertNoted("");
    }

    [Fact]
    public void A_maps_rows_go_downwards_from_zero()
    {
        var map =
            Stage.Root.AddChild("map").Add(new TileMap { Columns = 2, Tiles = [1, 0, TileMap.Bare, 1], Palette = [cellSized] });

        // Tiles run row by row, and a bare tile still counts as one. Without a check of the
        // columns, (2, 0) would find the bare tile that belongs to (0, -1).
        Cell[] cells = [new(0, 0), new(1, 0), new(0, -1), new(1, -1), new(2, 0), new(-1, -1), new(0, 1), new(0, -2)];
        Assert.Equal([true, false, true, true, false, false, false, false], cells.Select(map.HasTile));
        Assert.Equal(new Vector2(1.5f, -0.5f), map.CenterOf(new Cell(1, -1)));
        // Rounds down, not towards zero, which would give row 0.
        Assert.Equal(new Cell(0, -1), map.CellAt(new Vector2(0.9f, -0.1f)));
        Assert.Equal(new Rect(new(0, -1), new(2, 1)), map.Area);
    }
}
