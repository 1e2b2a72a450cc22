/*
 * Tests how bundles share decoded and loaded assets, comparing sprites by reference rather than by
 * content. The first two tests open the small bundle that File builds, close it in different ways
 * and open an equal or differing one through the same Bundles, which holds the state that sharing
 * depends on. The last test bypasses Bundles: it reads a bundle with a real PNG and follows one
 * decoded image from DecodeAhead to the first sprite that asks for it.
 */
using SkiaSharp;

namespace Kestmoor.Engine.Tests;

public sealed class BundleTests : StageTest
{
    private const string Picture = "prefab_p/title/moor";

    [Theory]
    [InlineData("open", true, true)]
    [InlineData("closed, assets kept", true, true)]
    [InlineData("closed with its assets", true, false)]
    [InlineData("open", false, false)]
    [InlineData("closed, assets kept", false, false)]
    public void A_bundle_opened_again_keeps_the_pictures_of_the_same_file_only(string earlier, bool sameFile, bool samePicture)
    {
        var bundles = new Bundles();
        var first = bundles.Open(File(1));
        var picture = first.Load<Sprite>(Picture);
        // Unloading without assets must leave the picture shareable; only the case that unloads
        // them expects a new one.
        if (earlier != "open")
            first.Unload(withAssets: earlier == "closed with its assets");

        // A copy of the file, as a second read of it from the disk gives.
        var again = bundles.Open(File(sameFile ? (byte)1 : (byte)2));

        Assert.Equal(samePicture, ReferenceEquals(picture, again.Load<Sprite>(Picture)));
        // Find must give the picture of the bundle opened last, even where the first is still open
        // with a different one under the same name.
        Assert.Same(again.Load<Sprite>(Picture), bundles.Find<Sprite>(Picture));
        Assert.Equal(sameFile ? 1 : 2, again.Load<byte[]>("prefab_p/version")![0]);
    }

    [Fact]
    public void A_bundle_that_shares_another_s_pictures_still_builds_its_own_templates_and_lets_go_of_its_own_assets()
    {
        var bundles = new Bundles();
        var first = bundles.Open(File(1));
        var picture = first.Load<Sprite>(Picture);
        first.Unload();
        var again = bundles.Open(File(1));

        Assert.NotSame(first.Load<Node>("prefab_p/screen"), again.Load<Node>("prefab_p/screen"));
        // This ends the sharing for later openings, yet the first bundle, itself already unloaded,
        // still returns the picture it loaded.
        again.Unload(withAssets: true);
        Assert.Same(picture, first.Load<Sprite>(Picture));
        Assert.NotSame(picture, bundles.Open(File(1)).Load<Sprite>(Picture));
    }

    [Fact]
    public async Task A_picture_decoded_ahead_is_drawn_by_the_first_sprite_of_its_bytes_and_decoded_ahead_once()
    {
        using var pixels = new SKBitmap(8, 8);
        pixels.Erase(SKColors.Orange);
        using var png = pixels.Encode(SKEncodedImageFormat.Png, 100);
        // The picture is the only asset and its PNG ends the file, so clearing the last png.Size
        // bytes below wipes exactly the image.
        var file = Bundle.Write("prefab_p", [new Asset(Picture, AssetKind.Sprite, Backdrop(png.ToArray()).ToBytes())]);
        var asset = Bundle.Read(file).Assets[0];
        await Sprite.FromBytes(asset.Name, asset.Bytes).DecodeAhead();

        // Whatever decodes the file from now on finds no image in it.
        Array.Clear(file, file.Length - (int)png.Size, (int)png.Size);
        // Already completed on return, since the image decoded before the wipe is still waiting
        // for these bytes.
        Assert.True(Sprite.FromBytes(asset.Name, asset.Bytes).DecodeAhead().IsCompleted);
        using var shown = Sprite.FromBytes(asset.Name, asset.Bytes).ImageAtLeast(1).PeekPixels();

        Assert.Equal(SKColors.Orange, shown.GetPixelColor(4, 4));
        // The sprite above took the waiting image, so this one must decode the zeroed bytes and
        // fails.
        Assert.Throws<InvalidDataException>(() => Sprite.FromBytes(asset.Name, asset.Bytes).ImageAtLeast(1));
    }

    private static Sprite Backdrop(byte[] encoded) => new("moor", new Vector2(8), new Vector2(0.5f), default, encoded);

    /// <summary>
    /// The picture's three bytes are no image, which is enough while tests only compare references;
    /// equal versions give equal files, and 1 and 2 differ only in the version asset.
    /// </summary>
    private static byte[] File(byte version) => Bundle.Write("prefab_p",
    [
        new Asset(Picture, AssetKind.Sprite, Backdrop([1, 2, 3]).ToBytes()),
        new Asset("prefab_p/version", AssetKind.Bytes, new[] { version }),
        new Asset("prefab_p/screen", AssetKind.Template, new Blueprint("Node", [], [], "screen").ToBytes()),
    ]);
}
