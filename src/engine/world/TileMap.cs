namespace Kestmoor.Engine;

/// <summary>
/// A sprite or nothing for each cell of a map. The first row is y = 0 and the rows go downwards, so the cell in column c and
/// row r is (c, -r). Each sprite stands at its native size on its cell's centre; lower rows cover higher ones.
/// </summary>
public sealed class TileMap() : Graphic(hittable: false)
{
    /// <summary>A tile that is there but shows nothing, such as plain ground over a painted backdrop.</summary>
    public const int Bare = -1;

    private float overhang;

    /// <summary>The sprites that <see cref="Tiles"/> counts through, from 1.</summary>
    [Setting]
    public Sprite[] Palette
    {
        get;
        set
        {
            Change(ref field, value);
            overhang = value.Length == 0
                ? 0
                : value.Max(sprite => Math.Max(sprite.Size.X, sprite.Size.Y)) / Camera.SpriteUnitsPerCell;
        }
    } = [];

    /// <summary>
    /// The cells in reading order: 0 for an empty one, <see cref="Bare"/>, or a place in the <see cref="Palette"/>.
    /// </summary>
    [Setting]
    public int[] Tiles
    {
        get;
        set => Change(ref field, value);
    } = [];

    [Setting]
    public int Columns
    {
        get;
        set => Change(ref field, Math.Max(1, value));
    } = 1;

    /// <summary>How far, in cells, each sprite may stand off its centre, so that scenery does not line up.</summary>
    [Setting]
    public float Scatter
    {
        get;
        set => Change(ref field, value);
    }

    public int Rows => Tiles.Length / Columns;

    /// <summary>The rectangle of all cells in the node's space.</summary>
    public Rect Area => new(new Vector2(0, 1 - Rows), new Vector2(Columns, 1));

    // Scattered sprites stand off their cells by as much as the scatter.
    public override Rect Bounds => Area.Grow(overhang + Scatter);

    /// <summary>Tells whether the cell lies in the map and is not empty.</summary>
    public bool HasTile(Cell cell) => TileAt(cell) != 0;

    /// <summary>Returns the cell's sprite, or null when it has none.</summary>
    public Sprite? SpriteAt(Cell cell) => TileAt(cell) is > 0 and var tile ? Palette[tile - 1] : null;

    /// <summary>Returns the cell's centre in the world.</summary>
    public Vector2 CenterOf(Cell cell) => Node.ToGlobal(cell.Center);

    /// <summary>Returns the cell at a point of the world.</summary>
    public Cell CellAt(Vector2 point) => Cell.Containing(Node.ToLocal(point));

    internal override void Draw(Painter painter)
    {
        var visible = painter.VisibleRect;
        var candidates = visible.Grow(overhang + Scatter).Intersect(Area);
        var (first, last) = (Cell.Containing(candidates.Min), Cell.Containing(candidates.Max));
        for (var y = last.Y; y >= first.Y; y--)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                var cell = new Cell(x, y);
                if (SpriteAt(cell) is not { } sprite)
                    continue;
                var rect =
                    Rect.Around(sprite.Pivot, sprite.Size / Camera.SpriteUnitsPerCell).Move(cell.Center + Stray(cell) * Scatter);
                if (rect.Overlaps(visible) && painter.Shows(rect))
                    painter.DrawSprite(sprite, rect, Color);
            }
        }
    }

    private int TileAt(Cell cell) =>
        cell.X >= 0 && cell.X < Columns && cell.Y <= 0 && cell.Y > -Rows ? Tiles[cell.X - cell.Y * Columns] : 0;

    /// <summary>Returns a fixed, random-looking vector for the cell, from -1 to 1 on each axis.</summary>
    private static Vector2 Stray(Cell cell)
    {
        var hash = (uint)(cell.X * 73856093 ^ cell.Y * 19349663) * 2654435761;
        return new Vector2(hash >> 24, hash >> 16 & 0xFF) / 127.5f - Vector2.One;
    }
}
