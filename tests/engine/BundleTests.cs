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
        if (earlier != "open")
            first.Unload(withAssets: earlier == "closed with its assets");

        // A copy of the file, as a second read of it from the disk gives.
        var again = bundles.Open(File(sameFile ? (byte)1 : (byte)2));

        Assert.Equal(samePicture, ReferenceEquals(picture, again.Load<Sprite>(Picture)));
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
        again.Unload(withAssets: true);
        Assert.Same(picture, first.Load<Sprite>(Picture));
        Assert.NotSame(picture, bundles.Open(File(1)).Load<Sprite>(Picture));
    }

    private static byte[] File(byte version) => Bundle.Write("prefab_p",
    [
        new Asset(Picture, AssetKind.Sprite, new Sprite("moor", new Vector2(8), new Vector2(0.5f), default, new byte[] { 1, 2, 3 }).ToBytes()),
        new Asset("prefab_p/version", AssetKind.Bytes, new[] { version }),
        new Asset("prefab_p/screen", AssetKind.Template, new Blueprint("Node", [], [], "screen").ToBytes()),
    ]);
}
