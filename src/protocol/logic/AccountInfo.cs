namespace LogicSer;

/// <summary>
/// The whole of the player's role, as sent at login. The sections that are not nullable are required: a record without one
/// fails to decode, so that the client never holds a role with a section missing.
/// </summary>
public sealed partial class AccountInfo : ISerializable
{
    public long UUID;
    public int Level;

    /// <summary>The account's name.</summary>
    public string? SdkName;

    /// <summary>The account's id.</summary>
    public int AccountCode;

    public string? Name;

    /// <summary>The map that the role is on.</summary>
    public int InstanceMapId;

    /// <summary>Worn equipment by <see cref="EquipIndex"/>.</summary>
    public Dictionary<int, Item> Equip;

    [Required]
    public RolePackage Package = null!;
    [Required]
    public RewardData RewardData = null!;

    /// <summary>The server's clock at sending, in Unix seconds.</summary>
    public long ServerTime;

    /// <summary>Experience towards the next level.</summary>
    public long CurExp;

    /// <summary>The role's total stats.</summary>
    [Required]
    public Attribute RoleAttribute = null!;

    [Required]
    public CommonData CommonData = null!;

    /// <summary>Diamonds spent.</summary>
    public long DiamondUseCnt;

    /// <summary>The set of skill slots in use.</summary>
    public SkillOnPosIndex PosIndexNumber;

    /// <summary>What the player knows as the activity level.</summary>
    public int VipLevel;

    /// <summary>Activity points towards the next activity level.</summary>
    public int VipExp;

    public string? ServerName;
    public int GuildId;
    public string? GuildName;
    [Required]
    public AdTime AdTime = null!;

    /// <summary>Talent points earned, spent or not.</summary>
    public int TotalGiftPoint;

    /// <summary>Talents by talent id.</summary>
    public Dictionary<int, Gift> GiftList;

    public Lottery? LotteryData;

    /// <summary>A value of <see cref="JobEnum"/>.</summary>
    public int Job;

    /// <summary>Strengthening levels by <see cref="EquipIndex"/>.</summary>
    public Dictionary<int, int> SlotList;

    /// <summary>Talent resets made; counts as 0 from seven days after <see cref="LastResetTimeSec"/>.</summary>
    public int GiftResetTimes;

    /// <summary>When talents were last reset, in Unix seconds.</summary>
    public long LastResetTimeSec;

    /// <summary>Listings put on the market today.</summary>
    public int PutSellPointCnt;

    /// <summary>Daily listings bought on top of those that the activity level allows.</summary>
    public int MaxSellPoint;

    public string? RecycleRequire;
    public int RebornLevel;

    /// <summary>Job transfers made.</summary>
    public int JobLevel;

    public string? RunCode;
    public AutoSell? SellData;

}
