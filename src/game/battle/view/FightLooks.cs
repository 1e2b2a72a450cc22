namespace Kestmoor.Game;

/// <summary>What the fight looks like, the same on the map and in a replay: the colours of names and rising numbers, and the
/// skill effects' pictures.</summary>
internal static class FightLooks
{
    /// <summary>The frames a second of an effect.</summary>
    public const int animationSpeed = 15;

    public const string skillSrcPath = "skill_p/";

    /// <summary>The rotation of an effect that is not aimed.</summary>
    public const float initValue = 0;

    /// <summary>The effect of a player who arrives or leaves.</summary>
    public const string TeleportEffect = "瞬息移动";

    /// <summary>The scale of an effect at its native size.</summary>
    public static readonly Vector2 initScale = Vector2.One;

    /// <summary>Where a role that is gone waits until it is put back.</summary>
    public static readonly Vector2 outSidePosition = new(999999);

    // A monster's name by its rank.
    public static readonly Color normalColor = "999999".HexToColor();
    public static readonly Color specialColor = "00a0e9".HexToColor();
    public static readonly Color eliteColor = "FFFFFF".HexToColor();
    public static readonly Color bossColor = "e2db65".HexToColor();
    public static readonly Color worldBoss = "e4ff00".HexToColor();

    // The flash of a hit, and the numbers that rise.
    public static readonly Color DmgColor = new(1, 0, 0, 0.5f);
    public static readonly Color cureColor = "00FF24".HexToColor();
    public static readonly Color criticalColor = "FF0080".HexToColor();
    public static readonly Color monsterCriticalColor = "FF00F7".HexToColor();
    public static readonly Color missColor = "ED9E5D".HexToColor();
    public static readonly Color dmgColor = "FFEC9C".HexToColor();
    public static readonly Color monsterDmgColor = "FF042A".HexToColor();
    public static readonly Color buffColor = "00BBF1".HexToColor();

    /// <summary>
    /// The pictures of a buff's effect, or null for no name or no atlas. An empty atlas still lets the effect wait its time,
    /// showing nothing, on the map and in a replay alike.
    /// </summary>
    public static Sprite[]? BuffFramesOf(string? name) =>
        string.IsNullOrEmpty(name) ? null : ResourcesLoader.LoadAtlas(skillSrcPath + name);

    /// <summary>The pictures of a skill effect, or null for none or an empty atlas.</summary>
    public static Sprite[]? FramesOf(string? name) =>
        !string.IsNullOrEmpty(name) && ResourcesLoader.LoadAtlas(skillSrcPath + name) is [_, ..] frames ? frames : null;
}
