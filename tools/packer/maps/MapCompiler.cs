using System.Globalization;
using SkiaSharp;

namespace Kestmoor.Packer;

/// <summary>
/// Turns a map into a template: a painted "backdrop" on which the terrains blend softly, the tile map "ground" with its small
/// details, and the tile map "block" with the scenery that cannot be entered.
/// </summary>
internal sealed class MapCompiler
{
    private readonly SourceFile file;
    private readonly MapFile map;
    private readonly Dictionary<MapFile.Terrain, Look> looks;

    public MapCompiler(SourceFile file)
    {
        this.file = file;
        try
        {
            map = new MapFile(file.Text);
        }
        catch (MapFile.Mistake mistake)
        {
            throw new ContentException(file.Origin(mistake.Line), mistake.Message);
        }

        looks =
            map.Legend.ToDictionary(terrain => terrain, terrain => ReadLook(new Clause(terrain.Look, file.Origin(terrain.Line))));
    }

    public string Path => $"worldmap_p/{file.Name}".ToLowerInvariant();

    private string BackdropPath => Path + "_backdrop";

    private IEnumerable<(int Column, int Row)> Cells =>
        from row in Enumerable.Range(0, map.Height) from column in Enumerable.Range(0, map.Width) select (column, row);

    /// <summary>Refuses, by its legend line, a sprite that the bundles do not have.</summary>
    public void CheckSprites(Bundles bundles)
    {
        foreach (var look in looks.Values)
        {
            if (look.Sprites.Find(path => bundles.Find<Sprite>(path) is null) is { } unknown)
                throw new ContentException(look.Origin, $"unknown sprite \"{unknown}\"");
        }
    }

    public Blueprint ToBlueprint()
    {
        var backdrop = Element("WorldSprite", ("name", "backdrop"), ("sprite", BackdropPath), ("pos", "0 1"));
        backdrop.Children.Add(Element("With.Sorting", ("layer", "lowest"), ("order", "-1")));
        var root = Element("Node", ("name", file.Name));
        root.Children.AddRange(
            backdrop, TileLayer("ground", blocked: false, scatter: "0.3"), TileLayer("block", blocked: true, scatter: "0.12"));
        return root;
    }

    public Asset PaintBackdrop() =>
        new(BackdropPath, AssetKind.Sprite, Backdrop.Paint(map.Width, map.Height, GroundColor).ToBytes());

    private static Look ReadLook(Clause clause)
    {
        var color = clause.Word("the ground's colour", Palette.Color);
        var look = new Look(color, clause.Number("chance", 1, 0, 1), clause.RemainingWords(), clause.Origin);
        clause.End();
        return look;
    }

    private SKColor GroundColor(int column, int row) =>
        map.At(column, row) is { } terrain ? looks[terrain].Color : new SKColor(0x10, 0x13, 0x1C);

    private Blueprint TileLayer(string name, bool blocked, string scatter)
    {
        var own = looks.Where(pair => pair.Key.Blocked == blocked).Select(pair => pair.Value).ToList();
        var palette = own.SelectMany(look => look.Sprites).Distinct().ToList();
        var dice = new Dice(file.Name + name);
        var tiles = Cells.Select(cell => TileOf(map.At(cell.Column, cell.Row)));
        var layer = Element(
            "TileMap",
            ("name", name),
            ("columns", map.Width.ToString(CultureInfo.InvariantCulture)),
            ("scatter", scatter),
            ("palette", string.Join(' ', palette)),
            ("tiles", string.Join(' ', tiles)));
        layer.Children.Add(Element("With.Sorting", ("layer", "lowest")));
        return layer;

        int TileOf(MapFile.Terrain? terrain)
        {
            if (terrain is null || (blocked && !terrain.Blocked))
                return 0;
            var look = looks[terrain];
            var decorated = terrain.Blocked == blocked && look.Sprites.Count > 0 && dice.Next() < look.Chance;
            return decorated ? palette.IndexOf(look.Sprites[(int)(dice.Next() * look.Sprites.Count)]) + 1 : TileMap.Bare;
        }
    }

    private Blueprint Element(string element, params (string Key, string Value)[] attributes)
    {
        var origin = file.Origin(1);
        return new(element, [.. attributes.Select(pair => new Blueprint.Entry(pair.Key, pair.Value, origin))], [], origin);
    }

    /// <param name="Chance">The share of the cells that show one of the sprites.</param>
    private sealed record Look(SKColor Color, float Chance, List<string> Sprites, string Origin);
}
