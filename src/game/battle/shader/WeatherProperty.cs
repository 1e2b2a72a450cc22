namespace Kestmoor.Game;

/// <summary>Turns the snow on for every shader that knows weather, and publishes its textures and how it settles.</summary>
public sealed class WeatherProperty : Component
{
    public const string SnowKeyword = "WEATHER_SNOW";
    public const string RainKeyword = "WEATHER_RAIN";
    public const string SnowParamsName = "_BHSnowParams";

    private const float ParamsScale = 20;

    private static readonly string[] terrainNames = ["_BHSnowTerrain0", "_BHSnowTerrain1", "_BHSnowTerrain2", "_BHSnowTerrain3"];

    [Setting]
    public Sprite? SnowBase { get; set; }

    [Setting]
    public Sprite? SnowTerrain0 { get; set; }

    [Setting]
    public Sprite? SnowTerrain1 { get; set; }

    [Setting]
    public Sprite? SnowTerrain2 { get; set; }

    [Setting]
    public Sprite? SnowTerrain3 { get; set; }

    /// <summary>The height above which snow settles, in shares.</summary>
    [Setting]
    public float SnowThreshold { get; set; } = 0.5f;

    /// <summary>How sharply the snow's edge falls off.</summary>
    [Setting]
    public float SnowRigidity { get; set; } = 0.75f;

    /// <summary>Publishes every value again, after a change of the settings.</summary>
    public void Apply()
    {
        var global = ShaderProperties.Global;
        global.EnableKeyword(SnowKeyword);
        global.DisableKeyword(RainKeyword);
        global.SetTexture("_BHSnow", SnowBase);
        Sprite?[] terrains = [SnowTerrain0, SnowTerrain1, SnowTerrain2, SnowTerrain3];
        foreach (var (name, texture) in terrainNames.Zip(terrains))
            global.SetTexture(name, texture);
        var edge = SnowRigidity * ParamsScale;
        global.SetVector(SnowParamsName, new System.Numerics.Vector4(edge, -edge * SnowThreshold, 0, 0));
    }

    protected override void OnShow() => Apply();

    protected override void OnUpdate() => Apply();
}
