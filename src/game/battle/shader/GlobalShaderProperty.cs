namespace Kestmoor.Game;

/// <summary>
/// Publishes the lighting of shaded roles: its textures, and the colours of the scene's main light and of its ambient light,
/// each kept to a narrow band of brightness so that a role reads the same in every scene.
/// </summary>
public sealed class GlobalShaderProperty : Component
{
    public const string ToonRampName = "_BHToonRamp";
    public const string MatCapName = "_BHMatCap";
    public const string CharLightName = "_BHCharLight";
    public const string CharAmbientName = "_BHCharAmbient";

    // Seven steps of brightness lie between the standard and the greatest.
    private const float BrightnessSteps = 7;

    private Light? light;
    private Color lightColor;
    private float lightIntensity;
    private Color ambientColor;

    [Setting]
    public Sprite? ToonRamp { get; set; }

    [Setting]
    public Sprite? MatCap { get; set; }

    [Setting]
    public float CharLightSaturationScale { get; set; } = 0.5f;

    [Setting]
    public float CharLightStandardBrightness { get; set; } = 0.75f;

    [Setting]
    public float CharLightMinBrightness { get; set; } = 0.5f;

    [Setting]
    public float CharLightMaxBrightness { get; set; } = 1.5f;

    [Setting]
    public float CharAmbientSaturationScale { get; set; } = 0.5f;

    [Setting]
    public float CharAmbientBrightness { get; set; } = 0.75f;

    /// <summary>Publishes every value again, after a change of the settings.</summary>
    public void Apply()
    {
        UpdateTextures();
        UpdateLight();
        UpdateAmbient();
    }

    protected override void OnShow()
    {
        light = Light.MainDirectional();
        Apply();
    }

    protected override void OnUpdate()
    {
        if (light is { IsDestroyed: false } && (light.Color != lightColor || light.Intensity != lightIntensity))
            UpdateLight();
        if (Light.Ambient != ambientColor)
            UpdateAmbient();
    }

    private static Color Scaled(Color color, float by) => new(color.R * by, color.G * by, color.B * by, color.A);

    private void UpdateTextures()
    {
        ShaderProperties.Global.SetTexture(ToonRampName, ToonRamp);
        ShaderProperties.Global.SetTexture(MatCapName, MatCap);
    }

    private void UpdateLight()
    {
        if (light is not { IsDestroyed: false })
            return;
        var (hue, saturation, value) = Hsv.Of(Scaled(light.Color, light.Intensity));
        var step = (CharLightMaxBrightness - CharLightStandardBrightness) / BrightnessSteps;
        var brightness = Math.Max(CharLightStandardBrightness - step + (step * value), CharLightMinBrightness);
        ShaderProperties.Global.SetColor(CharLightName, Hsv.ToColor(hue, saturation * CharLightSaturationScale, brightness));
        (lightColor, lightIntensity) = (light.Color, light.Intensity);
    }

    private void UpdateAmbient()
    {
        var (hue, saturation, _) = Hsv.Of(Light.Ambient);
        var color = Hsv.ToColor(hue, saturation * CharAmbientSaturationScale, CharAmbientBrightness);
        ShaderProperties.Global.SetColor(CharAmbientName, color);
        ambientColor = Light.Ambient;
    }
}
