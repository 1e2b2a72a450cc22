namespace Kestmoor.Servers;

/// <summary>The pages of cells on which a container's items lie.</summary>
public sealed record Grid(int Columns, int Rows, int Pages, List<LogicSer.Item> Items)
{
    /// <summary>Whether the item could lie there, which it may overlap itself to do.</summary>
    public bool Fits(LogicSer.Item item, int page, int x, int y)
    {
        var size = item.SizeRect!;
        return page >= 0 && page < Pages && x >= 0 && y >= 0 && x <= Columns - size.X && y <= Rows - size.Y
            && !Items.Exists(other => other != item && other.PackSlot == page
                && x < other.StartAxis!.X + other.SizeRect!.X && other.StartAxis.X < x + size.X
                && y < other.StartAxis.Y + other.SizeRect.Y && other.StartAxis.Y < y + size.Y);
    }

    /// <summary>Returns the first place where the item fits, page by page and row by row.</summary>
    public (int Page, int X, int Y)? FindRoom(LogicSer.Item item)
    {
        for (var page = 0; page < Pages; page++)
        {
            for (var cell = 0; cell < Columns * Rows; cell++)
            {
                if (Fits(item, page, cell % Columns, cell / Columns))
                    return (page, cell % Columns, cell / Columns);
            }
        }

        return null;
    }

    /// <summary>Lays the item in the first place where it fits, if there is one.</summary>
    public bool TryAdd(LogicSer.Item item)
    {
        if (FindRoom(item) is not var (page, x, y))
            return false;

        item.PackSlot = page;
        item.StartAxis = new() { X = x, Y = y };
        Items.Add(item);
        return true;
    }
}
