namespace Kestmoor.Game;

// How strengthened equipment shines.
public sealed partial class ItemSlot
{
    private static readonly Color rank1 = UtilsExtend.HexToColor("AEAE77");
    private static readonly Color rank2 = UtilsExtend.HexToColor("a6a667");
    private static readonly Color rank3 = UtilsExtend.HexToColor("39AB5F");
    private static readonly Color rank4 = UtilsExtend.HexToColor("AB3A3A");

    // Loaded when first needed, and tried again while missing.
    private static Material? rareMat;
    private static Material? rareMat1;

    /// <summary>Gives a picture the glow of the item's strengthening, in place of any glow it had.</summary>
    public static void ShrinkImageColor(LogicSer.Item equip, Image img)
    {
        var rank = equip.IsEquip() ? equip.StrengthRank : 0;
        img.KillTweens();
        img.Color = Color.White;
        img.Material = rank switch
        {
            < 13 => null,
            13 => rareMat ??= ResourcesLoader.Load<Material>("Shader_p/EquipHoly"),
            _ => rareMat1 ??= ResourcesLoader.Load<Material>("Shader_p/EquipHoly1"),
        };
        if (rank is >= 4 and <= 12)
        {
            var glow = rank switch { <= 6 => rank1, <= 8 => rank2, <= 11 => rank3, _ => rank4 };
            img.ColorTo(glow, 1).Looped(Tween.Forever, backAndForth: true);
        }
    }

    /// <summary>
    /// Gives an animator the looping frames of the item's strengthening, a cycle a second, or hides it if that has none. Showing
    /// the animator is the caller's.
    /// </summary>
    public static void PlayerImageEffect(LogicSer.Item equip, SrcAnimator animator)
    {
        if (!equip.IsEquip())
            return;
        var grade = equip.StrengthRank switch { < 4 => 0, <= 8 => 1, <= 11 => 2, 12 => 3, _ => 4 };
        if (grade == 0)
            animator.Node.Active = false;
        else if (ResourcesLoader.LoadAtlas($"animation_p/{grade}") is { } frames)
            animator.SetClips(frames, speed: 0, loop: true);
    }
}
