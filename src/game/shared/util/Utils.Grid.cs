namespace Kestmoor.Game;

public static partial class Utils
{
    /// <summary>
    /// Moves an item to the first free place of a grid, row by row, and adds it to the content. When there is none, the
    /// content stays as it was and the item is left on the last cell.
    /// </summary>
    /// <param name="packSize">The grid's width and height.</param>
    public static bool TryToInsert(Cell packSize, List<LogicSer.Item> packageContent, LogicSer.Item bean)
    {
        var occupied = packageContent.SelectMany(Extend.AllBlocks).ToHashSet();
        for (var y = 0; y < packSize.Y; y++)
        {
            for (var x = 0; x < packSize.X; x++)
            {
                // A new record, since a copied item may share its old one.
                bean.StartAxis = new LogicSer.Vector2 { X = x, Y = y };
                if (!bean.AllBlocks().All(cell => cell.X < packSize.X && cell.Y < packSize.Y && !occupied.Contains(cell)))
                    continue;
                packageContent.Add(bean);
                return true;
            }
        }

        return false;
    }
}
