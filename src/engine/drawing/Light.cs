namespace Kestmoor.Engine;

public enum LightKind
{
    Directional,
    Point,
}

/// <summary>A light of the scene, for pictures that are shaded. The scene's ambient colour lies beside the lights.</summary>
public sealed class Light : Component
{
    /// <summary>The colour of the light that reaches everything from everywhere.</summary>
    public static Color Ambient { get; set; } = new(0.2f, 0.2f, 0.2f);

    [Setting]
    public LightKind Kind { get; set; }

    [Setting]
    public Color Color { get; set; } = Color.White;

    [Setting]
    public float Intensity { get; set; } = 1;

    /// <summary>Lit only at the corners of what it lights, which cheap shading cannot use.</summary>
    [Setting]
    public bool PerVertex { get; set; }

    /// <summary>Returns the first enabled directional light that is not per vertex, among the active nodes.</summary>
    public static Light? MainDirectional() =>
        Stage.Current.Root.GetAllBelow<Light>().FirstOrDefault(light =>
            light is { Kind: LightKind.Directional, PerVertex: false, Enabled: true, Node.ActiveInScene: true });
}
