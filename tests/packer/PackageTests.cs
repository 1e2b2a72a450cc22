/*
 * Packs a small set of sources and checks the result, either as files that Write puts into a
 * folder or as bundles that Open gives directly. xUnit makes a new instance for every test, so the
 * constructor writes the sources anew before each, and a test can then add, change or delete some
 * of them. Files, Pixel and Publish turn the outcome into values that can be compared.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Kestmoor.Packer.Tests;

public sealed class PackageTests : PackerTest
{
    /// <summary>
    /// The sources lean on each other across folders: the items take their material and ornament
    /// from metals.art, while the map and the page show sprites of item_p. metals.art lies in no
    /// bundle's folder and gives no bundle of its own.
    /// </summary>
    public PackageTests()
    {
        Source("art/metals.art", "material ruby FF0000\nornament gem fill size=20 : disc $(fill) size=$(size)");
        Source("art/item_p/items.art", """
            spark 40x40 frames=3 : box ruby size=10 at=-15..15,0
            atlas item
            gem_$(name) 40x80 for.name=red,blue for.fill=ruby,0000FF : gem $(fill) | specks white count=3 size=4 at=0,30
            """);
        Source("sounds/sound_p/all.sound", "skill/普攻 volume=0.5 : sine A4 length=1 | noise 900 length=0.01 volume=0.1");
        Source("maps/wood.map", ". open 335533\nT blocked 223322 item_p/item/gem_red\nrows\nT..\n. .");
        Source("templates/prefab_p/page.xml", "<Image sprite='item_p/item/gem_blue' />");
    }

    [Fact]
    public void The_same_sources_give_the_same_bytes_with_or_without_the_cache()
    {
        // The first run has no cache, the second fills one and the third can draw on it. The
        // version is fixed at 7 so that the manifests can be equal too.
        Pack().Write(Folder["plain"], Publish(7));
        Pack(Folder["cache"]);
        Pack(Folder["cache"]).Write(Folder["cached"], Publish(7));

        Assert.Equal(Files("plain"), Files("cached"));
        var manifest = JsonNode.Parse(File.ReadAllText(Folder["plain/UpdateManifest.txt"]))!;
        Assert.Equal(7, (int)manifest["Version"]!);
        Assert.Equal(["item_p", "prefab_p", "sound_p", "worldmap_p"], manifest["Items"]!.AsObject().Select(item => item.Key));
        // The hash, checksum and size are worked out again from the written file, so the manifest
        // is held against what would be downloaded.
        foreach (var (name, item) in manifest["Items"]!.AsObject())
        {
            var file = File.ReadAllBytes(Folder["plain/AssetBundles/" + name]);
            Assert.Equal(
                (name, $"{Bundle.HashOf(file)}", Crc32.Of(file), file.Length),
                ((string)item!["Name"]!, (string)item["Hash"]!, (uint)item["CRC"]!, (int)item["Size"]!));
        }

        var needs = new Bundles().Open(File.ReadAllBytes(Folder["plain/AssetBundles/AssetBundles"]))
            .Load<Dependencies>("AssetBundleManifest")!;
        // The page shows item_p's blue gem, which is why its bundle needs that one.
        Assert.Equal(["item_p"], needs.Of("prefab_p"));
    }

    [Fact]
    public void A_changed_definition_changes_only_its_bundles_and_a_removed_source_leaves_nothing_behind()
    {
        Pack(Folder["cache"]).Write(Folder["out"], Publish(1));
        var before = Files("out");
        Source("art/metals.art", "material ruby EE0000\nornament gem fill : disc $(fill)");
        File.Delete(Folder["content/sounds/sound_p/all.sound"]);
        Pack(Folder["cache"]).Write(Folder["out"], Publish(1));

        // Except compares names together with hashes, so it yields the files that changed or
        // vanished. item_p has the new ruby, sound_p lost its source, and the manifest lists both.
        // The map and the page keep their bytes, although they show sprites of item_p.
        Assert.Equal(["UpdateManifest.txt", "item_p", "sound_p"], before.Except(Files("out")).Select(file => file.Name));
        Assert.False(File.Exists(Folder["out/AssetBundles/sound_p"]));
    }

    [Fact]
    public void The_version_rises_with_every_change_and_only_then_and_the_manifest_is_signed_by_the_one_key()
    {
        // Every build adds the public key it published, so a single entry at the end means that
        // all three builds used the same key.
        var keys = new HashSet<string>();
        var first = Build();
        Assert.Equal(first, Build());
        Source("templates/prefab_p/page.xml", "<Node />");
        Assert.True(Build() > first);
        Assert.Single(keys);

        int Build()
        {
            // No version is given, so the packer has to find it from what the folder already
            // holds.
            Pack(Folder["cache"]).Write(Folder["out"], Publish(null));
            var (manifest, key) = (Read("UpdateManifest.txt"), Read("UpdatePublicKey.txt"));
            Assert.True(ManifestSignature.Verify(manifest, Read("UpdateManifest.txt.sig"), key));
            keys.Add(key);
            return (int)JsonNode.Parse(manifest)!["Version"]!;
        }

        string Read(string name) => File.ReadAllText(Folder["out/" + name]);
    }

    [Fact]
    public void Families_and_frames_become_atlases_of_different_pictures()
    {
        var bundles = Pack().Open();

        var gems = bundles.Find<Atlas>("item_p/item")!.Sprites;
        Assert.Equal(
            [("gem_red", SKColors.Red), ("gem_blue", SKColors.Blue)], gems.Select(gem => (gem.Name, Pixel(gem, 20, 40))));
        Assert.Equal(new Vector2(40, 80), gems[0].Size);

        var frames = bundles.Find<Atlas>("item_p/spark")!.Sprites;
        // The box is 10 wide and moves from -15 to 15 around the middle of a 40 wide picture. Its
        // left edge is therefore at 20 - 15 - 5 = 0, then 15, then 30.
        Assert.Equal([0, 15, 30], frames.Select(frame => Enumerable.Range(0, 40).First(x => Pixel(frame, x, 20).Alpha > 0)));
    }

    [Fact]
    public void Several_files_fill_one_atlas_in_the_order_of_their_names_but_never_with_the_same_sprite()
    {
        // coins.art sorts before items.art, so its sprite comes first in the shared atlas.
        Source("art/item_p/coins.art", "atlas item\ncoin 9x9 : disc yellow");
        Assert.Equal(
            ["coin", "gem_red", "gem_blue"], Pack().Open().Find<Atlas>("item_p/item")!.Sprites.Select(sprite => sprite.Name));

        Source("art/item_p/more.art", "atlas item\ncoin 9x9 : disc red");
        var packer = NewPacker();
        Assert.Null(packer.Pack());
        Assert.Contains("\"item_p/item/coin\" is also made by another file", Assert.Single(packer.Mistakes).Problem);
    }

    [Fact]
    public void A_spark_keeps_its_course_through_the_frames_of_a_loop_and_a_mirror_doubles_it()
    {
        Source("art/shapes.art", "shape square \"M0 0H9V9H0Z\"");
        Source("art/skill_p/all.art", """
            drift 100x20 frames=4 loop=true : sparks square FF0000 size=0 count=1 each=4 end=1 drift=40,0 time=0..1 | mirror
            """);

        var frames = Pack().Open().Find<Atlas>("skill_p/drift")!.Sprites;
        // A drift of 40 over 4 frames is 10 a frame from the middle at 50, and the mirror goes the
        // other way: 50, then 40 and 60, then 30 and 70, then 20 and 80. In the first frame both
        // fall together, hence Distinct.
        Assert.All(frames.Index(), frame => Assert.Equal(
            new[] { 50 - 10 * frame.Index, 50 + 10 * frame.Index }.Distinct(),
            Enumerable.Range(1, 9).Select(step => 10 * step).Where(x => Pixel(frame.Item, x, 10) == SKColors.Red)));
    }

    [Fact]
    public void A_note_has_its_pitch_length_and_volume_and_ends_in_silence()
    {
        var samples = Pack().Open().Find<Sound>("sound_p/skill/普攻")!.Samples.ToArray();

        Assert.Equal(Mixer.SampleRate, samples.Length);
        Assert.Equal(short.MaxValue / 2, samples.Max(Math.Abs), 1.0);
        Assert.Equal(0, samples[^1]);
        // The middle half second leaves out the fades and the short noise at the start. A4 is 440
        // Hz, so it rises through zero 220 times there, give or take one at the cuts.
        var middle = samples[(samples.Length / 4)..(samples.Length * 3 / 4)];
        Assert.InRange(middle.Zip(middle[1..]).Count(pair => pair.First < 0 && pair.Second >= 0), 219, 221);
    }

    [Fact]
    public void A_map_has_ground_wherever_it_has_a_symbol_and_blocks_only_where_blocked()
    {
        var map = Pack().Open().Find<Node>("worldMap_p/wood")!;
        var (ground, block) = (map.Find("ground")!.Get<TileMap>()!, map.Find("block")!.Get<TileMap>()!);

        // Rows go down from y = 0, so the second row is y = -1. The blank in it is cell (1, -1),
        // which has no ground, while T at (0, 0) has both ground and block.
        Cell[] cells = [new(0, 0), new(1, 0), new(1, -1), new(2, -1)];
        Assert.Equal([true, true, false, true], cells.Select(ground.HasTile));
        Assert.Equal([true, false, false, false], cells.Select(block.HasTile));
        var backdrop = map.Find("backdrop")!;
        Assert.Equal(ground.Area, backdrop.Get<WorldSprite>()!.Bounds.Move(backdrop.Position));
    }

    private Publication Publish(int? version) => new(Publication.KeyAt(Folder["key.pem"]), version);

    private static SKColor Pixel(Sprite sprite, int x, int y)
    {
        using var image = sprite.Decode();
        using var bitmap = SKBitmap.FromImage(image);
        // The picture has two pixels to a unit, so the unit (20, 40) is read at pixel (40, 80).
        return bitmap.GetPixel(x * 2, y * 2);
    }

    /// <summary>
    /// The signature is left out of the comparison. Ordinal order makes the list independent of how
    /// the folder is read and puts capitals first, so UpdateManifest.txt comes before item_p.
    /// </summary>
    private List<(string Name, BundleHash Hash)> Files(string folder) =>
    [
        .. Directory.GetFiles(Folder[folder], "*", SearchOption.AllDirectories)
            .Where(path => Path.GetExtension(path) != ManifestSignature.Extension)
            .Select(path => (Name: Path.GetFileName(path), Bundle.HashOf(File.ReadAllBytes(path))))
            .OrderBy(file => file.Name, StringComparer.Ordinal),
    ];
}
