using Kestmoor.Packer;

namespace Kestmoor.Servers;

/// <summary>Where one can walk on a map. It is read from the same file as the map that the client shows.</summary>
public sealed class Ground
{
    private readonly Dictionary<Cell, Cell[]> neighbours;

    public Ground(Instance map)
    {
        using var source = new StreamReader(typeof(Ground).Assembly.GetManifestResourceStream(map.maps + ".map")!);
        var file = new MapFile(source.ReadToEnd());
        var open = Enumerable.Range(0, file.Width * file.Height)
            .Select(index => new Cell(index % file.Width, index / file.Width))
            .Where(cell => file.At(cell.X, cell.Y) is { Blocked: false })
            .Except(map.Id == Travel.Town ? TownCharacters() : [])
            .ToList();

        var isOpen = open.ToHashSet();
        neighbours = open.ToDictionary(cell => cell, cell => Around(cell).Where(isOpen.Contains).ToArray());
        Entrance = open.MinBy(new Cell(file.Width / 2, file.Height / 2).SquareTo);
        var reachable = Flood(Entrance, mayEnter: _ => true, until: null);
        Cells = open.FindAll(reachable.ContainsKey);
    }

    /// <summary>The open cell nearest to the middle, where roles arrive and revive.</summary>
    public Cell Entrance { get; }

    /// <summary>The cells that can be reached from the entrance.</summary>
    public IReadOnlyList<Cell> Cells { get; }

    public bool IsOpen(Cell cell) => neighbours.ContainsKey(cell);

    public IReadOnlyList<Cell> Neighbours(Cell cell) => neighbours[cell];

    /// <summary>Returns the first step of a shortest way over free cells, or null if there is no such way.</summary>
    public Cell? StepTowards(Cell from, Cell goal, Func<Cell, bool> isFree)
    {
        var steps = Flood(goal, cell => cell == from || isFree(cell), until: from);
        return steps.TryGetValue(from, out var left) && left > 1
            ? neighbours[from].Where(cell => steps.GetValueOrDefault(cell) == left - 1).MinBy(goal.SquareTo)
            : null;
    }

    private static IEnumerable<Cell> Around(Cell cell) =>
        Enumerable.Range(0, 9).Select(index => cell.Plus(index % 3 - 1, index / 3 - 1)).Where(other => other != cell);

    private static IEnumerable<Cell> TownCharacters() =>
        Rows.All<CityNpc>().SelectMany(npc => npc.Coordinate).Select(Rows.Numbers).Select(place => new Cell(place[0], place[1]));

    /// <summary>Counts the steps from the start to each cell, the nearest first.</summary>
    private Dictionary<Cell, int> Flood(Cell start, Func<Cell, bool> mayEnter, Cell? until)
    {
        var steps = new Dictionary<Cell, int> { [start] = 0 };
        var frontier = new Queue<Cell>([start]);
        while (frontier.TryDequeue(out var cell) && cell != until)
        {
            foreach (var next in neighbours[cell])
            {
                if (!steps.ContainsKey(next) && mayEnter(next))
                {
                    steps[next] = steps[cell] + 1;
                    frontier.Enqueue(next);
                }
            }
        }

        return steps;
    }
}
