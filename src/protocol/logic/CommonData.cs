namespace LogicSer;

/// <summary>The role's growth beyond its level and its items. Moments are Unix seconds on the server's clock.</summary>
public sealed partial class CommonData : ISerializable
{
    public bool AlreadyRecharge;

    /// <summary>The multiple of experience in force until <see cref="ExpRateEndSec"/>.</summary>
    public int ExpRateValue;

    public long ExpRateEndSec;

    /// <summary>The multiple of the drop rate in force until <see cref="MultiDropEndSec"/>.</summary>
    public int MultiDropValue;

    public long MultiDropEndSec;

    /// <summary>Where the level-up points have been spent.</summary>
    public RolePowerAttribute? ExtraAttribute;

    /// <summary>Where the achievement points have been spent.</summary>
    public RolePowerAttribute? AchievementAttribute;

    /// <summary>Level-up points not yet spent.</summary>
    public int AttributePoint;

    /// <summary>The levels whose talent point has been granted.</summary>
    public Dictionary<int, bool> LevelGainMap;

    public List<PetInfo> PetList;

    /// <summary>The uid of the pet on each battle position.</summary>
    public List<long> PosPet;

    /// <summary>How many pet positions are open.</summary>
    public int PosUnlockCount;

    /// <summary>The id of the fate rune in each open slot.</summary>
    public List<int> RunesList;

    public Attribute? RuneTotalAttribute;

    /// <summary>The miner ids of the carts on offer.</summary>
    public List<int> MineCarList;

    /// <summary>The index in <see cref="MineCarList"/> of the cart being searched.</summary>
    public int SelectCardIndex;

    public long MineCarSearchEndTimeSec;

    /// <summary>Whether a search has started and its yield is not yet taken.</summary>
    public bool MineSearchStart;

    public int DigMineTodayTimes;

    /// <summary>The indexes in <see cref="MineCarList"/> of the carts already chosen.</summary>
    public List<int> DigedList;

    /// <summary>Mining technology levels by technology group.</summary>
    public Dictionary<int, int> MinTechMap;

    public int WingLevel;
    public int WingExp;

    /// <summary>The looks owned.</summary>
    public List<FashionInfo> FashionList;

    /// <summary>The lit point, 1 to 10, by <see cref="LianTiType"/>; a missing or other value means 1.</summary>
    public Dictionary<int, int> LianTiIndex;

    /// <summary>Body-refining levels by <see cref="LianTiType"/>.</summary>
    public Dictionary<int, LianTiLevelInfo> LianTiLevelMap;

    /// <summary>The online reward to be taken next.</summary>
    public int OnlineTaskId;

    /// <summary>Seconds already spent online when this record was sent: a duration, not a moment.</summary>
    public int OnlineTaskStartTimeSec;

    /// <summary>Activation levels by <see cref="EquipIndex"/>.</summary>
    public Dictionary<int, int> JiHuoEquipLevelMap;

    /// <summary>Refining levels by <see cref="EquipIndex"/>.</summary>
    public Dictionary<int, int> JinglianEquipLevelMap;

    /// <summary>Awakening levels by <see cref="EquipIndex"/>.</summary>
    public Dictionary<int, int> JueXingEquipLevelMap;

    /// <summary>The holy water left for HP, in percent; what is above 100 is a reserve.</summary>
    public int HpRemainBuffValue;

    /// <summary>The holy water left for MP, in percent; what is above 100 is a reserve.</summary>
    public int MpRemainBuffValue;
}
