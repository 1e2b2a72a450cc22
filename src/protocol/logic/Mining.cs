namespace LogicSer;

/// <summary>What a reward video earns in mining.</summary>
public enum MineAdType
{
    /// <summary>Takes an hour off the search under way.</summary>
    DecTime = 0,

    FourStarMiner = 1,
    ProtectMine = 2,
    GetSuperDigTool = 3,
}

/// <summary>Starts searching a cart for ore.</summary>
public sealed partial class ReqDigMineStart : ISerializable
{
    /// <summary>The cart's index in <see cref="CommonData.MineCarList"/>.</summary>
    public int Index;
}

/// <summary>When the search ends, in Unix seconds.</summary>
public sealed partial class ResDigMineStart : ISerializable
{
    public long EndSec;
}

/// <summary>Takes the yield of the finished search.</summary>
public sealed partial class ReqDigMineTakeReward : ISerializable;

/// <summary>The yield, as an item change.</summary>
public sealed partial class ResDigMineTakeReward : ISerializable
{
    public List<Item> Reward;

    /// <summary>The carts now on offer; empty when the old ones stay.</summary>
    public List<int> NewList;
}

/// <summary>Claims the reward of a mining video.</summary>
public sealed partial class ReqDigMineAd : ISerializable
{
    public MineAdType Tp;
}

/// <summary>Confirms the video's reward.</summary>
public sealed partial class ResDigMineAd : ISerializable;

/// <summary>Asks for new carts, after a video.</summary>
public sealed partial class ReqMinerRandom : ISerializable;

/// <summary>The carts now on offer.</summary>
public sealed partial class ResMinerRandom : ISerializable
{
    public List<int> NewList;
}

/// <summary>Raises a mining technology by one level.</summary>
public sealed partial class ReqLevelUpMineTech : ISerializable
{
    /// <summary>The technology's group.</summary>
    public int GId;
}

/// <summary>Confirms the technology's new level.</summary>
public sealed partial class ResLevelUpMineTech : ISerializable;
