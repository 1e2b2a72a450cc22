/*
 * Checks the packed maps cell by cell for their shape and for places that nobody can reach. Load
 * clones a map and sorts its cells into open and blocked; Region then floods outward from a cell
 * to find what hangs together, and Dents finds shapes that are not solid. Rows run downward, so a
 * cell's Y is zero or negative. The tests remove cells from the sets they get, which is why Load
 * builds new ones for each call.
 */
namespace Kestmoor.Game.Tests;

/// <summary>Holds the packed maps to the rules in docs/content.md.</summary>
public sealed class MapTests : GameTest
{
    private const float WidestHalfHeight = 10;
    private const int WidestObstacle = 5;

    /// <summary>
    /// Must stay above the next field: static fields are initialised in the order of the text, and
    /// around is built from sides.
    /// </summary>
    private static readonly Cell[] sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
    /// <summary>
    /// Walking is tested over the four sides, so a gap between two diagonal cells is no way
    /// through. Obstacles are joined over all eight, so blocks that touch at a corner count as one.
    /// </summary>
    private static readonly Cell[] around = [.. sides, new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    /// <summary>
    /// Several instances may share a map, which then needs just one test.
    /// </summary>
    public static TheoryData<string> Maps => [.. ConfigManager.GetConfigList<Instance>()!.Select(map => map.maps).Distinct()];

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_map_fills_the_widest_view_and_has_a_closed_rim_and_no_pockets(string name)
    {
        var (ground, open, blocked) = Load(name);
        Stage.Camera.HalfHeight = WidestHalfHeight;
        Assert.True(ground.Area.Width > Stage.Camera.View.Width && ground.Area.Height > Stage.Camera.View.Height);
        // An open cell next to a missing tile would let a player stand at the bare edge of the
        // ground.
        Assert.DoesNotContain(open, cell => around.Any(step => !ground.HasTile(cell + step)));

        var start = new Cell(ground.Columns / 2, -ground.Rows / 2);
        Assert.All(around, step => Assert.Contains(start + step, open));
        // What the flood from the middle does not reach is a pocket.
        Assert.Empty(open.Except(Region(start, open, sides)));

        // Takes away the rim, which is whatever blocked ground hangs together with the corner
        // cell. Only after this does blocked hold just the obstacles inside.
        blocked.ExceptWith(Region(new Cell(0, 0), blocked, around));
        // Open ground and obstacles together form the inside of the rim. A row with cells at x =
        // 1, 2 and 4 enters the shape at 1 and again at 4, so 4 is a dent.
        Assert.Empty(Dents([.. open, .. blocked]));
        foreach (var obstacle in blocked.Select(cell => Region(cell, blocked, around)))
        {
            Assert.Empty(Dents(obstacle));
            // Counts the columns an obstacle covers, and the next line its rows.
            Assert.InRange(obstacle.DistinctBy(cell => cell.X).Count(), 1, WidestObstacle);
            Assert.InRange(obstacle.DistinctBy(cell => cell.Y).Count(), 1, WidestObstacle);
        }

        Stage.Camera.Node.Position = ground.CenterOf(start);
        Player.Frames().Screenshot("map-" + name);
    }

    [Fact]
    public void The_towns_characters_stand_on_open_cells_and_cut_nobody_off()
    {
        var (ground, open, _) = Load(ConfigManager.GetConfigList<Instance>()!.Single(map => map.Id == -1).maps);

        foreach (var place in ConfigManager.GetConfigList<CityNpc>()!.SelectMany(character => character.Coordinate))
        {
            var numbers = Array.ConvertAll(place.Split('#'), Values.Integer);
            // Remove fails for a blocked cell and also for one that an earlier character has
            // taken. A place such as "12#7" means the cell (12, -7).
            Assert.True(open.Remove(new Cell(numbers[0], -numbers[1])), $"{place} is not free.");
        }

        var start = new Cell(ground.Columns / 2, -ground.Rows / 2);
        // Region includes its start without asking whether it is open, so that needs its own
        // check.
        Assert.Contains(start, open);
        Assert.Empty(open.Except(Region(start, open, sides)));
    }

    private static HashSet<Cell> Region(Cell start, HashSet<Cell> within, Cell[] steps)
    {
        HashSet<Cell> region = [start];
        for (var pending = new Queue<Cell>(region); pending.TryDequeue(out var cell);)
        {
            // The order matters: a cell outside is turned away before Add, and Add is false for a
            // cell already found, so each cell is queued once and the loop ends.
            foreach (var next in steps.Select(step => cell + step).Where(next => within.Contains(next) && region.Add(next)))
                pending.Enqueue(next);
        }

        return region;
    }

    /// <summary>Lists the cells at which a row or a column enters the shape for a second time.</summary>
    private static IEnumerable<Cell> Dents(HashSet<Cell> shape) =>
        shape.Where(cell => !shape.Contains(cell - new Cell(1, 0))).GroupBy(cell => cell.Y)
            .Concat(shape.Where(cell => !shape.Contains(cell - new Cell(0, 1))).GroupBy(cell => cell.X))
            .SelectMany(entries => entries.Skip(1));

    private (TileMap Ground, HashSet<Cell> Open, HashSet<Cell> Blocked) Load(string name)
    {
        var map = Stage.Bundles.Find<Node>("worldMap_p/" + name)!.Clone(Stage.Root);
        var (ground, block) = (map.Find("ground")!.Get<TileMap>()!, map.Find("block")!.Get<TileMap>()!);
        // Tiles are stored row by row: in a map of 10 columns, index 13 becomes the cell (3, -1).
        var cells = Enumerable.Range(0, ground.Tiles.Length)
            .Select(index => new Cell(index % ground.Columns, -index / ground.Columns))
            .ToLookup(cell => ground.HasTile(cell) && !block.HasTile(cell));
        // The second set holds whatever is not open, including cells without a ground tile.
        return (ground, [.. cells[true]], [.. cells[false]]);
    }
}
