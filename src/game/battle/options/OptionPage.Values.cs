namespace Kestmoor.Game;

// The options themselves. They are restored once, when the game scene starts, and saved whenever the page changes one.
public sealed partial class OptionPage
{
    private const string VolumeKey = "gameVolume";
    private const string SkillEffectKey = "skillEffect";
    private const string DropEffectKey = "物品掉落";
    private const string DropTextKey = "掉落文字";
    private const string DamageTextKey = "dmgTextBtn";
    private const string QualityKey = "gameQualitySetting";
    private const string SpeedUpKey = "battleSpeedUpTime";
    private const string HpThresholdKey = "hpBarValStore";
    private const string MpThresholdKey = "mpBarValStore";
    private const string ZoomKey = "CameraSize";
    private const double UsualThreshold = 0.9;
    private const int PotionCheckMills = 5000;

    /// <summary>Whether skills play their animations.</summary>
    public static bool skillEffect { get; set; } = true;

    /// <summary>Whether loot flies to the player.</summary>
    public static bool dropEffect { get; set; } = true;

    /// <summary>Whether damage, misses and cures float up from the roles.</summary>
    public static bool dmgTextEffect { get; set; } = true;

    /// <summary>Whether loot and experience are written as system lines.</summary>
    public static bool dropTextEffect { get; set; } = true;

    /// <summary>High quality: 60 frames a second instead of 30, and roles flash when they are hit.</summary>
    public static bool qualitySet { get; set; } = true;

    /// <summary>How many more replays run fast.</summary>
    public static int battleSpeedUpTime { get; set; }

    /// <summary>The share of full HP under which a potion is drunk unasked.</summary>
    public static float hpAutoVal { get; set; }

    /// <summary>The share of full MP under which a potion is drunk unasked.</summary>
    public static float mpAutoVal { get; set; }

    /// <summary>Restores and applies the options, and starts the automatic potions. Call it once.</summary>
    public static void InitAllValue()
    {
        Stage.VerticalSync = false;
        battleSpeedUpTime = Saved(SpeedUpKey, 0);
        Stage.Mixer.Volume = (float)Saved(VolumeKey, 1.0);
        dropEffect = Saved(DropEffectKey, true);
        skillEffect = Saved(SkillEffectKey, true);
        dmgTextEffect = Saved(DamageTextKey, true);
        dropTextEffect = Saved(DropTextKey, true);
        ApplyQuality(Saved(QualityKey, true));
        Stage.Camera.HalfHeight = 7 + 3 * (float)Saved(ZoomKey, 0.0);
        hpAutoVal = (float)Saved(HpThresholdKey, UsualThreshold);
        mpAutoVal = (float)Saved(MpThresholdKey, UsualThreshold);
        UIManager.NewRoundTask(PotionCheckMills, _ => PotionSlot.DrinkWhatIsNeeded());
        LookAt.Flash();
    }

    /// <summary>Uses up one fast replay, and tells whether there was one.</summary>
    public static bool TakeSpeedUp()
    {
        if (battleSpeedUpTime <= 0)
            return false;
        PlayerCache.StorePref(SpeedUpKey, --battleSpeedUpTime);
        return true;
    }

    // The drawing has no presets of quality to choose from: the frame rate is all that the switch changes in the engine.
    private static void ApplyQuality(bool high) => (qualitySet, Stage.FrameRate) = (high, high ? 60 : 30);

    private static T Saved<T>(string key, T absent) where T : struct =>
        PlayerCache.HasKey(key) ? PlayerCache.RestorePref<T>(key) : absent;
}
