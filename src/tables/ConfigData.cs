namespace PlanTable;

/// <summary>
/// Builds all design tables, once, when it is first used. Each folder's rules give the builders of its tables; the assembly
/// holds the builders that the build writes from them, which copy the rows out of constants.
/// </summary>
public sealed partial class ConfigData
{
    /// <summary>The same map as <see cref="ConfigManager.classDataMap"/>; reading it here builds the tables first.</summary>
    public static readonly Dictionary<string, Dictionary<int, ConfigBase>> classDataMap = ConfigManager.classDataMap;

    private static readonly ConfigData instance = new();

    // The runtime runs this once and holds every other thread back until it has ended.
    static ConfigData()
    {
        EquipStrengthUp();
        GroceryStore();
        DigMine();
        Miner();
        Question();
        MilitaryRank();
        Lixian();
        EquipSuper();
        Reincarnation();
        Additional();
        Magic();
        Task();
        Exterior();
        Wakuangkeji();
        Buff();
        Achieve();
        PassiveTrriger();
        Global();
        Chibang();
        EquipSuit();
        AchievementLevel();
        ArtifactItem();
        Shengshui();
        Titlelv();
        Mingwenjiesuo();
        Sign();
        LvCnf();
        RoleGift();
        SystemUnlock();
        Lottery();
        Online();
        Instance();
        CityNpc();
        Auction();
        VipLv();
        Shuxing();
        Sevenday();
        Regression();
        Recharge();
        EquipSlotStrength();
        PetLevel();
        Monster();
        BuweiLevel();
        TujianShow();
        Mingwenxi();
        Pet();
        Weiyang();
        PetXingji();
        EquipShow();
        Petneed();
        Synthesis();
        Treasure();
        ShouDiao();
        Liantibiao();
        VipQiandao();
        Jihuo();
        JihuoLv();
        Jinglian();
        Jinglianlv();
        Juexing();
        JuexingLV();
        Item();
    }

    private ConfigData()
    {
    }

    /// <summary>Returns once every table is built.</summary>
    public static ConfigData GetInstance() => instance;

    /// <summary>The table of a record class, or null for a class that has none: <see cref="ConfigBase"/> itself.</summary>
    /// <remarks>
    /// A record class can only be declared in this assembly, whose base constructor no other can call, and each one here has its
    /// builder, which the tables' tests check; what a caller may still name without a table is the base class.
    /// </remarks>
    internal static Dictionary<int, ConfigBase>? Table<T>() where T : ConfigBase =>
        classDataMap.GetValueOrDefault(typeof(T).Name);
}
