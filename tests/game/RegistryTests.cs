/*
 * Tests how HUResources finds bundles and assets by path, and how its set of bundles is saved and
 * restored. The lookups differ in whether case matters and in what a miss gives: null, an empty
 * list or a logged error.
 */
namespace Kestmoor.Game.Tests;

public sealed class RegistryTests : GameTest
{
    /// <summary>
    /// A backslash does not separate bundle from asset: that path finds nothing and logs no error.
    /// </summary>
    [Theory]
    [InlineData("Etc_P/Click", true, null)]
    [InlineData("etc_p\\click", false, null)]
    [InlineData("none_p/click", false, "none_p")]
    [InlineData("/click", false, "Load /click Failed")]
    public void A_path_names_its_bundle_and_its_asset_in_any_case(string path, bool found, string? error)
    {
        Player.Expecting(error is null ? [] : [error], "no bundle has that name", () =>
        {
            Assert.Equal(found, HUResources.Load<Sound>(path) is not null);
            Assert.Null(HUResources.Load<Sprite>(path));
        });
    }

    [Fact]
    public void Loading_all_takes_only_the_longer_paths()
    {
        Assert.Single(HUResources.LoadAll<Material>("Shader_p/EquipHoly")!);
        // An unknown asset in a known bundle gives an empty list; an unknown bundle gives null and
        // an error.
        Assert.Empty(HUResources.LoadAll("etc_p/none")!);
        Player.Expecting(["none_p Package Not Found"], "no bundle has that name", () =>
            Assert.Null(HUResources.LoadAll("none_p/click")));
        Assert.Null(HUResources.LoadAllAssets("Etc_p"));

        // As the bundle names it, and only so.
        Assert.NotEmpty(HUResources.LoadAssetWithSubAssets<Sprite>("item_p/item")!);
        Assert.Empty(HUResources.LoadAssetWithSubAssets("Item_P/Item")!);
    }

    [Fact]
    public void A_backup_brings_every_bundle_back_and_a_second_bundle_of_one_name_is_refused()
    {
        var all = HUResources.Backup();
        Assert.Throws<ArgumentException>(() => HUResources.AddAssetBundle(Stage.Bundles.Open(Bundle.Write("etc_p", []))));
        // The refused bundle was empty, so finding the click shows that the first one stayed.
        Assert.NotNull(HUResources.Load<Sound>("etc_p/click"));

        HUResources.RemoveAllAssetBundle(isUnload: false);
        Assert.False(HUResources.Contains("etc_p"));
        HUResources.AddRangeAssetBundle(all);
        Assert.Equal(all, HUResources.Backup());
    }
}
