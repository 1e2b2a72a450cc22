namespace Kestmoor.Game;

// Experience, levels and the power attributes.
public static partial class ServerData
{
    private const int MinMeasuredSeconds = 60;

    /// <summary>The device's Unix time of the first gain that is being measured, or 0 to measure anew.</summary>
    public static long secPass;

    /// <summary>The experience gained since <see cref="secPass"/>.</summary>
    public static long expPlus;

    /// <summary>The experience a second; 0 until more than a minute has been measured.</summary>
    public static long perExp;

    /// <summary>Adds experience and levels the role up as the server does, as far as its rebirth allows.</summary>
    public static void AddExp(long exp)
    {
        var levelUp = RoleLevels.AddExperience(roleInfo, exp) > 0;
        MeasureExp(exp);
        if (levelUp)
        {
            PlaySound("levelUp");
            EventManager.Invoke(EventManager.EType.LevelUp);
        }

        TopUI.instance?.FlashExp(levelUp);
    }

    /// <summary>Returns the powers that the role's level and job give.</summary>
    public static RolePowerAttribute GetLevelAttribute() => RolePowers.OfLevel(roleInfo.Level, Job());

    /// <summary>Returns the powers from the level, spent points, achievements and body refining together.</summary>
    public static RolePowerAttribute GetTotalPowerAttribute() => RolePowers.Total(GetLevelAttribute(), roleInfo.CommonData);

    private static void MeasureExp(long exp)
    {
        expPlus += exp;
        var now = DeviceSeconds;
        if (secPass == 0)
            secPass = now;
        else if (now - secPass > MinMeasuredSeconds)
            perExp = expPlus / (now - secPass);
    }

    private static void PlaySound(string name) => UIManager.PlaySound(ResourcesLoader.GetSound("etc/" + name));
}
