/*
 * Checks the game's tables against the real bundles, so that a name without a picture fails here
 * and not in a battle. Paths turns each table's columns into bundle paths, and the three
 * assertions look these up as sprites, animations and wing nodes.
 */
namespace Kestmoor.Game.Tests;

public sealed class BattlePictureTests : GameTest
{
    [Fact]
    public void Every_picture_and_effect_that_a_table_names_exists()
    {
        string[] sprites =
        [
            .. Paths<Monster>("mon_p/mon", row => [row.HeadImg]),
            .. Paths<Monster>("monster_p/monster", row => [row.HeadImg]),
            .. Paths<TujianShow>("mon_p/mon", row => [row.Img]),
            .. Paths<CityNpc>("mon_p/mon", row => [row.Bg]),
            .. Paths<Magic>("common_p/skillIcon", row => [row.SkillIcon]),
            .. Paths<Mingwenxi>("common_p/runes", row => [row.Tupian]),
            .. Paths<Pet>("pet_p/pet", row => [row.Tupian]),
            .. Paths<Pet>("common_p/petRank", row => [$"{row.Pinzhi}"]),
        ];
        string[] effects =
        [
            .. Paths<Magic>("skill_p", row => [row.Atfirst, row.FlyEffect, row.HitEffect, row.CastRangeEffect]),
            .. Paths<PlanTable.Buff>("skill_p", row => [row.effectId]),
        ];
        var wings = Paths<Exterior>("wing_p", row => [row.Effects]);

        Assert.All(sprites, path => Assert.NotNull(Stage.Bundles.Find<Sprite>(path)));
        // With two frames or fewer an animation has no middle for the hit to wait for.
        Assert.All(effects, path => Assert.True(Stage.Bundles.Find<Atlas>(path)?.Sprites.Count > 2));
        // The node alone is not enough: it must carry a sprite that was found.
        Assert.All(wings, path => Assert.NotNull(Stage.Bundles.Find<Node>(path)?.Get<WorldSprite>()?.Sprite));
    }

    /// <summary>
    /// Empty names mean no picture and are dropped, and repeated ones are looked up once.
    /// </summary>
    private static IEnumerable<string> Paths<T>(string folder, Func<T, string[]> names) where T : ConfigBase =>
        ConfigManager.GetConfigList<T>()!.SelectMany(names).Where(name => name != "").Distinct()
            .Select(name => $"{folder}/{name}");
}
