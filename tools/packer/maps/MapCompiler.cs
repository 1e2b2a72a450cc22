/*
 * Parses a map and reads a look for each legend line in the constructor, then makes two results
 * that belong together from them. ToBlueprint builds the node tree and refers to the backdrop
 * sprite by its path; PaintBackdrop paints the picture for that same path, with SpotAt describing
 * the cells. Both rely on the map and the looks, which do not change after construction.
 * CheckSprites is a step of its own, since it needs the bundles, and the constructor does not run
 * it.
 */
using System.Globalization;

namespace Kestmoor.Packer;

/// <summary>
/// Turns a map into a template: a painted "backdrop" on which the terrains blend softly, the tile map "ground" with its small
/// details, and the tile map "block" with the scenery that cannot be entered.
/// </summary>
internal sealed class MapCompiler
{
    private const string SceneryAtlas = "worldmap_p/scenery/";

    private static readonly Ground nothing =
        new(Pattern.Stars, Ground.ReadColor("10131C"), Ground.ReadColor("10131C"), Relief.Flat, Square: false, default);

    private readonly SourceFile file;
    private readonly MapFile map;
    private readonly Dictionary<MapFile.Terrain, Look> looks = [];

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

        // A look may borrow the ground of an earlier one through GroundOf, which searches what
        // this loop has stored so far, so the looks have to be read in legend order.
        foreach (var terrain in map.Legend)
            looks[terrain] = ReadLook(new Clause(terrain.Look, file.Origin(terrain.Line)));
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
        new(BackdropPath, AssetKind.Sprite, new Backdrop(map.Width, map.Height, SpotAt, file.Name).Paint().ToBytes());

    private Look ReadLook(Clause clause)
    {
        // The ground comes first, borrowed with "on" or taken from the clause, because
        // RemainingWords treats whatever is left as sprites. A sprite without a slash gets the
        // scenery folder: "oak" becomes "worldmap_p/scenery/oak".
        var look = new Look(
            clause.Option<Ground?>("on", GroundOf, null) ?? Ground.Read(clause),
            clause.Option("light", Ground.ReadColor, default),
            clause.Number("chance", 1, 0, 1),
            clause.RemainingWords().ConvertAll(sprite => sprite.Contains('/') ? sprite : SceneryAtlas + sprite),
            clause.Origin);
        clause.End();
        return look;
    }

    private Ground GroundOf(string symbol) => looks.FirstOrDefault(pair => symbol == $"{pair.Key.Symbol}").Value?.Ground
        ?? throw new FormatException($"no line above defines the symbol \"{symbol}\"");

    private Backdrop.Spot SpotAt(int column, int row)
    {
        if (map.At(column, row) is not { } terrain)
            return new Backdrop.Spot(nothing, default, Shaded: false);
        var look = looks[terrain];
        // Shading needs a blocked terrain with scenery on more than half of its cells; a chance of
        // exactly 0.5 gives none.
        return new Backdrop.Spot(look.Ground, look.Light, terrain.Blocked && look is { Sprites.Count: > 0, Chance: > 0.5f });
    }

    private Blueprint TileLayer(string name, bool blocked, string scatter)
    {
        var own = looks.Where(pair => pair.Key.Blocked == blocked).Select(pair => pair.Value).ToList();
        var palette = own.SelectMany(look => look.Sprites).Distinct().ToList();
        var dice = new Dice(file.Name + name);
        // This query is lazy and rolls the dice while it runs, so it may be enumerated only once,
        // as the Join below does. Some cells take no roll, so a changed terrain can alter the
        // scenery of the cells after it.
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
            // The block layer leaves open cells at 0, whereas the ground layer gives blocked cells
            // Bare.
            if (terrain is null || (blocked && !terrain.Blocked))
                return 0;
            var look = looks[terrain];
            var decorated = terrain.Blocked == blocked && look.Sprites.Count > 0 && dice.Next() < look.Chance;
            // Numbers start at 1 because 0 is taken. With three sprites and a roll of 0.7,
            // (int)2.1 picks the sprite at index 2; if that is at index 4 in the palette, the tile
            // is 5.
            return decorated ? palette.IndexOf(look.Sprites[(int)(dice.Next() * look.Sprites.Count)]) + 1 : TileMap.Bare;
        }
    }

    private Blueprint Element(string element, params (string Key, string Value)[] attributes)
    {
        // Elements have no source line of their own, so they all carry the map's first line as
        // their origin.
        var origin = file.Origin(1);
        return new(element, [.. attributes.Select(pair => new Blueprint.Entry(pair.Key, pair.Value, origin))], [], origin);
    }

    /// <param name="Chance">The share of the cells that show one of the sprites.</param>
    private sealed record Look(Ground Ground, Vector3 Light, float Chance, List<string> Sprites, string Origin);
}
