namespace LogicSer;

/// <summary>The role's progress in the seven-day and sign-in rewards.</summary>
public sealed partial class RewardData : ISerializable
{
    /// <summary>The days whose reward has been taken.</summary>
    public List<int> SevenDayTaked;

    /// <summary>Sign-in tokens held: signing in adds one, and rewards cost them.</summary>
    public int SignDay;

    /// <summary>The role's count of days; the reward of day N can be taken once it reaches N.</summary>
    public int CreateDay;
}

/// <summary>How many reward videos the role has watched today.</summary>
public sealed partial class AdTime : ISerializable
{
    /// <summary>Those for the gift pack.</summary>
    public int GoldAdTimes;

    /// <summary>Those for new mine carts.</summary>
    public int DigMineFlashAdTimes;
}

/// <summary>Takes the reward of one of the first seven days.</summary>
public sealed partial class ReqSevenDayRewardTake : ISerializable
{
    public int Day;
}

/// <summary>Confirms that the day's reward is taken.</summary>
public sealed partial class ResSevenDayRewardTake : ISerializable;

/// <summary>Signs in for today.</summary>
public sealed partial class ReqSignDay : ISerializable;

/// <summary>Confirms the sign-in, which earns one token.</summary>
public sealed partial class ResSignDay : ISerializable;

/// <summary>Spends sign-in tokens on a reward.</summary>
public sealed partial class ReqTakeSignDayReward : ISerializable
{
    public int CnfId;
}

/// <summary>Confirms that the tokens are spent.</summary>
public sealed partial class ResTakeSignDayReward : ISerializable;

/// <summary>Takes today's reward of the activity level.</summary>
public sealed partial class ReqVipSignUpDay : ISerializable;

/// <summary>Confirms that today's reward is taken.</summary>
public sealed partial class ResVipSignUpDay : ISerializable;

/// <summary>Claims the activity level's reward.</summary>
public sealed partial class ReqReceiveVip : ISerializable;

/// <summary>The value of the reward claimed.</summary>
public sealed partial class ResReceiveVip : ISerializable
{
    public int Value;
}

/// <summary>Takes the current reward for time spent online.</summary>
public sealed partial class ReqCompleteOnlineTask : ISerializable;

/// <summary>Confirms the online reward; the next one becomes current.</summary>
public sealed partial class ResCompleteOnlineTask : ISerializable;

/// <summary>Restarts the online rewards for a new day.</summary>
public sealed partial class ReqFlashOnlineTask : ISerializable;

/// <summary>Confirms that the online rewards start again from the first.</summary>
public sealed partial class ResFlashOnlineTask : ISerializable;

/// <summary>Asks for the reward for time spent offline.</summary>
public sealed partial class ReqOfflineReward : ISerializable;

/// <summary>The times that the offline reward is counted from.</summary>
public sealed partial class ResOfflineReward : ISerializable
{
    public int TotalTime;
    public int ThisTime;
    public int OfflineTimeSec;
}

/// <summary>Reports that the gift pack's video was watched.</summary>
public sealed partial class ReqWatchAd : ISerializable;

/// <summary>Confirms that the video is counted.</summary>
public sealed partial class ResWatchAd : ISerializable;

/// <summary>Redeems a reward code.</summary>
public sealed partial class ReqCdKeyReward : ISerializable
{
    public string? Key;
}

/// <summary>The code's reward, as an item change.</summary>
public sealed partial class ResCdKeyReward : ISerializable
{
    public List<Item> List;
}
