namespace Kestmoor.Game;

/// <summary>
/// Fades its node's image out and in for ever, between two opacities that default to the whole range; one class serves the
/// templates that narrow it and those that do not.
/// </summary>
public sealed class Shrink : Component
{
    private Image? img;
    private bool revert;

    [Setting]
    public float min { get; set; }

    [Setting]
    public float max { get; set; } = 1;

    /// <summary>The change of opacity in a fiftieth of a second.</summary>
    [Setting]
    public float perUpdateAlpha { get; set; } = 0.01f;

    protected override void OnCreate() => img = Node.Get<Image>();

    protected override void OnUpdate()
    {
        if (img is null)
            return;
        revert = img.Alpha >= max || (revert && img.Alpha > min);
        img.Alpha += (revert ? -50 : 50) * perUpdateAlpha * Stage.DeltaTime;
    }
}
