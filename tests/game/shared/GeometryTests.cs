/*
 * Checks the geometry helpers: the angle of a line, the cells around a cell, points on a curve and
 * the partial fill of a sprite. The first three are computed from plain values, while the sprite
 * test needs a node on the stage because FillAmount changes the renderer and its node.
 */
namespace Kestmoor.Game.Tests;

public sealed class GeometryTests : GameTest
{
    [Theory]
    [InlineData(0, 1, 90)]
    [InlineData(-1, 0, 180)]
    [InlineData(1, -1, -45)]
    public void A_turn_points_the_x_axis_along_a_line(float x, float y, float degrees) =>
        Assert.Equal(degrees, UtilsExtend.AngleByVector(new Vector2(3, 4), new Vector2(3 + x, 4 + y)), 0.001);

    [Fact]
    public void The_neighbours_come_in_a_fixed_order_at_any_distance()
    {
        Assert.Equal(
            [new(5, 4), new(5, 6), new(6, 4), new(6, 5), new(6, 6), new(4, 6), new(4, 4), new(4, 5)],
            new Cell(5, 5).EightRound());
        // Index 2 is the neighbour at (+1, -1); at distance 2 that is (5 + 2, 5 - 2).
        Assert.Equal(new Vector2(7, 3), new Vector2(5, 5).EightRound(2)[2]);
    }

    [Fact]
    public void A_curve_leaves_out_its_start_ends_on_its_end_and_bends_between()
    {
        var (start, end) = (new Vector2(0, 10), new Vector2(10, 10));
        var curve = UtilsExtend.DrawCurve(start, end, 4);

        Assert.Equal(4, curve.Length);
        Assert.Equal(end, curve[^1]);
        Assert.NotEqual(start, curve[0]);
        Assert.All(curve[..^1], point => Assert.True(point.Y < 10, $"{point} lies on the straight line"));
        Assert.Empty(UtilsExtend.DrawCurve(start, end, 0));
    }

    [Fact]
    public void A_sprite_cut_off_at_nothing_keeps_a_sliver_and_beyond_its_whole_keeps_its_width()
    {
        var skill = extendOfConfig.GetConfigById<Magic>(9)!;
        var render = Stage.Root.AddChild("bar").Add(new WorldSprite { Sprite = ResourcesLoader.LoadAtlasSprite("common_p/skillIcon", skill.SkillIcon) });
        render.Node.Scale = new Vector2(3);

        render.FillAmount(0.25f);
        // FillAmount also puts the scale of 3 back to 1, so the tiled width alone decides the
        // size.
        Assert.Equal((render.NativeSize.X / 4, Vector2.One), (render.TiledWidth!.Value, render.Node.Scale));
        render.FillAmount(0);
        Assert.Equal(UtilsExtend.FloatMin, render.TiledWidth);
        render.FillAmount(2);
        Assert.Equal(render.NativeSize.X, render.TiledWidth);
    }
}
