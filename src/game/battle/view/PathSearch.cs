namespace Kestmoor.Game;

/// <summary>Finds a way over the map's tiles by keeping as near to the straight line as it can. It never steps back.</summary>
public static class PathSearch
{
    private const int MostSteps = 40;

    /// <summary>Returns the tiles after the start, up to the end; null when the end is too far or behind a pocket.</summary>
    public static Queue<Cell>? Find(Cell start, Cell end, Func<Cell, bool> canPass)
    {
        HashSet<Cell> visited = [start];
        Queue<Cell> path = [];
        for (var current = start; path.Count < MostSteps;)
        {
            var candidates = current.EightRound().FindAll(cell => canPass(cell) && visited.Add(cell));
            if (candidates.Count == 0)
                return null;

            // The end only ties with the other tiles on the line, and no tile is offered twice.
            current = candidates.Contains(end) ? end : candidates.MinBy(cell => Distance(cell, end) + Distance(cell, start));
            path.Enqueue(current);
            if (current == end)
                return path;
        }

        return null;
    }

    private static float Distance(Cell a, Cell b) => Vector2.Distance(a.Center, b.Center);
}
