namespace Kestmoor.Game;

/// <summary>
/// Plays a sprite sheet on its node's <see cref="Image"/> by stepping the scale and offset of one of its textures through the
/// sheet's cells, row by row from the top: in order, or in random order.
/// </summary>
public sealed class AniMeshUV : Component
{
    private const float TicksPerSecond = 60;

    private Image? m_Mat;
    private float m_DangQianTime;
    private float TikingX = 1;
    private float TikingY = 1;
    private int numberCut;
    private int dangQianCut;
    private float speed;
    private Vector2[] offsets = [];

    /// <summary>The sheet's columns.</summary>
    [Setting]
    public int Xcut { get; set; } = 1;

    /// <summary>The sheet's rows.</summary>
    [Setting]
    public int Ycut { get; set; } = 1;

    /// <summary>The seconds after activation before the first step.</summary>
    [Setting]
    public float StartTime { get; set; }

    /// <summary>The length of one frame, in sixtieths of a second.</summary>
    [Setting]
    public int AniSpeed { get; set; } = 1;

    /// <summary>Whether the first frame follows the last; else the last one stays.</summary>
    [Setting]
    public bool Loop { get; set; } = true;

    /// <summary>Shows a random frame at each step.</summary>
    [Setting]
    public bool SuiJi { get; set; }

    [Setting]
    public string TexName { get; set; } = ShaderProperties.MainTexture;

    /// <summary>The number, from 1, of the frame shown; 0 before the first step.</summary>
    public int Frame => dangQianCut;

    protected override void OnFirstFrame()
    {
        m_Mat = Node.Get<Image>();
        (AniSpeed, Xcut, Ycut) = (Math.Max(AniSpeed, 1), Math.Max(Xcut, 1), Math.Max(Ycut, 1));
        speed = AniSpeed / TicksPerSecond;
        numberCut = Xcut * Ycut;
        (TikingX, TikingY) = (1f / Xcut, 1f / Ycut);
        m_Mat?.Properties.SetTextureScale(TexName, new Vector2(TikingX, TikingY));
        offsets = [.. Enumerable.Range(0, numberCut).Select(OffsetOf)];
        m_Mat?.Properties.SetTextureOffset(TexName, offsets[0]);
    }

    protected override void OnUpdate()
    {
        var elapsed = Stage.Current.DeltaTime;
        speed -= elapsed;
        m_DangQianTime += elapsed;
        if (m_DangQianTime < StartTime || speed > 0 || numberCut == 0)
            return;

        if (SuiJi)
        {
            Show(UtilsExtend.RandomRange(0, numberCut));
        }
        else
        {
            dangQianCut = Loop || dangQianCut + 1 <= numberCut ? dangQianCut + 1 : numberCut;
            Show((dangQianCut - 1) % numberCut);
        }

        speed = AniSpeed / TicksPerSecond;
    }

    private Vector2 OffsetOf(int frame) => new((float)(frame % Xcut) / Xcut, 1 - TikingY - (TikingY * (frame / Xcut)));

    private void Show(int frame) => m_Mat?.Properties.SetTextureOffset(TexName, offsets[frame]);
}
