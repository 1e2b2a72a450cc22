/*
 * Tests the components that feed shaders, and the pages that announce content still to come. A
 * sheet animation is checked twice: by the scale and offset it writes to its image's properties,
 * and by the pixel that is finally drawn. Lighting and weather publish to ShaderProperties.Global,
 * which is static, so those tests set or overwrite global values and then run a frame to see what
 * the component does. A component's effect shows only after Player has run frames.
 */
using SkiaSharp;

namespace Kestmoor.Game.Tests;

public sealed class ShaderTests : GameTest
{
    private static ShaderProperties Global => ShaderProperties.Global;

    /// <summary>
    /// Four columns and two rows make eight cells. With Loop, cell 0 follows cell 7; without it,
    /// cell 7 stays. Zero columns count as one, so the two rows take turns.
    /// </summary>
    [Theory]
    [InlineData(4, 2, true, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 0, 1 })]
    [InlineData(4, 2, false, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(0, 2, true, new[] { 0, 1, 0, 1, 0, 1, 0, 1, 0, 1 })]
    public void A_sheet_steps_through_its_cells_row_by_row_from_the_top(int columns, int rows, bool loop, int[] frames)
    {
        var image = Screen.AddChild("sheet").Add(new Image());
        image.Node.Add(new AniMeshUV { Xcut = columns, Ycut = rows, AniSpeed = 6, Loop = loop });
        Player.Frames();
        var (across, down) = (Math.Max(columns, 1), rows);
        // The scale is the size of one cell: 0.25 by 0.5 for the sheet of four by two.
        Assert.Equal(new Vector2(1f / across, 1f / down), image.Properties.GetTextureScale(ShaderProperties.MainTexture));

        var shown = new List<Vector2> { image.Properties.GetTextureOffset(ShaderProperties.MainTexture) };
        for (var step = 0; step < 10; step++)
        {
            // AniSpeed is a duration, not a rate: 6 gives a tenth of a second a cell, and 30 in
            // the next test gives half a second. A larger number is slower.
            Player.Wait(0.1);
            shown.Add(image.Properties.GetTextureOffset(ShaderProperties.MainTexture));
        }

        // Offsets count from the bottom, but cells from the top, hence the 1 minus. Cell 0 of the
        // sheet of four by two lies at (0, 0.5), and cell 5 at (0.25, 0).
        Vector2 Cell(int frame) => new((float)(frame % across) / across, 1 - (1f / down * (1 + (frame / across))));
        // Cell 0 is expected twice, once before the first step and once as that step's result. The
        // looping rows use up all eleven samples; without Loop nine are compared here, and the
        // last two must stay on the final cell.
        Assert.Equal([Cell(0), .. frames.Select(Cell)], shown.Take(frames.Length + 1));
        Assert.All(shown.Skip(frames.Length + 1), offset => Assert.Equal(Cell(frames[^1]), offset));
    }

    [Fact]
    public void An_image_shows_only_its_sheets_current_cell()
    {
        var image = Screen.AddChild("sheet").Add(new Image { Sprite = TwoColours() });
        image.Node.Size = new Vector2(200);
        image.Node.Add(new AniMeshUV { Xcut = 2, AniSpeed = 30, StartTime = 0.7f });

        // Half a second a frame: the first step waits for the start, and the second comes half a second after it.
        Player.Wait(1.1);
        Assert.Equal(SKColors.Red, Middle());
        // Blue is due at 0.7 + 0.5 = 1.2 seconds, so the looks at 1.1 and 1.3 seconds lie on
        // either side of the change.
        Player.Wait(0.2);
        Assert.Equal(SKColors.Blue, Middle());
    }

    [Fact]
    public void Role_lighting_follows_the_main_light_and_the_ambient_colour()
    {
        // The point light and the per-vertex light come before the sun, so taking simply the first
        // light would give red or blue, not the expected grey.
        Screen.AddChild("point").Add(new Light { Kind = LightKind.Point, Color = Color.Red });
        Screen.AddChild("vertex").Add(new Light { PerVertex = true, Color = Color.Blue });
        var sun = Screen.AddChild("sun").Add(new Light());
        Light.Ambient = new Color(0.2f, 0.4f, 0.2f);
        var ramp = ResourcesLoader.Load<Sprite>("prefab_p/battle/hp");
        Screen.AddChild("lighting").Add(new GlobalShaderProperty { ToonRamp = ramp });
        Player.Frames();

        Assert.Equal(ramp, Global.GetTexture("_BHToonRamp"));
        AssertNear(new Color(0.75f, 0.75f, 0.75f), Global.GetColor("_BHCharLight"));
        // Green, the strongest part of the ambient colour, comes out at 0.75, and the weaker red
        // and blue at 0.5625.
        AssertNear(new Color(0.5625f, 0.75f, 0.5625f), Global.GetColor("_BHCharAmbient"));

        // A value set by hand survives a frame in which no light changes. The component thus
        // publishes on a change, not in every frame.
        Global.SetColor("_BHCharLight", Color.Clear);
        Player.Frames();
        Assert.Equal(Color.Clear, Global.GetColor("_BHCharLight"));

        // A brighter light is one step of seven brighter; a dim one stops at the least brightness.
        sun.Intensity = 2;
        Player.Frames();
        // 0.75 × 8/7 = 0.8571; the dim light below gives 0.75 × 6/7 = 0.6429.
        AssertNear(new Color(0.8571f, 0.8571f, 0.8571f), Global.GetColor("_BHCharLight"));
        sun.Intensity = 0;
        Player.Frames();
        AssertNear(new Color(0.6429f, 0.6429f, 0.6429f), Global.GetColor("_BHCharLight"));
    }

    [Fact]
    public void Snow_switches_rain_off_and_publishes_how_it_settles()
    {
        // Rain is switched on first, so that finding it off shows that the snow did it.
        Global.EnableKeyword("WEATHER_RAIN");
        var snow = ResourcesLoader.Load<Sprite>("prefab_p/battle/shield");
        Screen.AddChild("weather").Add(new WeatherProperty { SnowTerrain2 = snow });
        Player.Frames();

        Assert.True(Global.IsKeywordEnabled("WEATHER_SNOW"));
        Assert.False(Global.IsKeywordEnabled("WEATHER_RAIN"));
        Assert.Equal(snow, Global.GetTexture("_BHSnowTerrain2"));
        // The test sets nothing but the terrain picture, so these numbers are the component's
        // defaults.
        Assert.Equal(new System.Numerics.Vector4(15, -7.5f, 0, 0), Global.GetVector("_BHSnowParams"));
    }

    [Theory]
    [InlineData("EndlessTower", "无尽之塔")]
    [InlineData("WorldBossInfo", "首领情报")]
    [InlineData("WorldBossPage", "世界首领")]
    [InlineData("ZhenMoTa", "镇魔塔")]
    [InlineData("FarmeGround", "田地")]
    [InlineData("FarmePage", "庄园")]
    public void A_page_still_to_come_says_what_it_will_hold(string page, string title)
    {
        var node = ResourcesLoader.LoadPrefab($"second/coming/{page}")!.Clone(Screen);
        Player.Shows(title).Shows("敬请期待").Screenshot($"coming-{page}");

        // The prefab must carry the script of its own name, which a copied page could easily get
        // wrong.
        Assert.Equal(page, node.Get<ScriptComponent>()!.GetType().Name);
        Assert.NotNull(node.Find<Image>("body/emblem").Sprite);
        // Single also demands that just one text on the screen has a line break: the description,
        // which must be more than a few words.
        Assert.True(Player.Texts().Single(text => text.Contains('\n')).Length > 20);
    }

    /// <summary>
    /// The expected colours are rounded to four digits, so an exact comparison would fail.
    /// </summary>
    private static void AssertNear(Color expected, Color actual)
    {
        float[] difference = [expected.R - actual.R, expected.G - actual.G, expected.B - actual.B, expected.A - actual.A];
        Assert.True(difference.All(part => Math.Abs(part) < 1e-3), $"{actual} is not {expected}");
    }

    /// <summary>A picture whose left half is red and whose right half is blue.</summary>
    private static Sprite TwoColours()
    {
        using var bitmap = new SKBitmap(64, 32);
        // The canvas is disposed before the bitmap is encoded, so the drawing is complete by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.DrawRect(0, 0, 32, 32, new SKPaint { Color = SKColors.Red });
            canvas.DrawRect(32, 0, 32, 32, new SKPaint { Color = SKColors.Blue });
        }

        // PNG loses nothing, which lets the tests compare pixels with pure red and blue.
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite("test/two", new Vector2(64, 32), new Vector2(0.5f), default, png.ToArray());
    }

    private SKColor Middle()
    {
        using var screen = Player.Draw();
        return screen.GetPixel(screen.Width / 2, screen.Height / 2);
    }
}
