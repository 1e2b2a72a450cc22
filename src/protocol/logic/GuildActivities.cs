namespace LogicSer;

/// <summary>Takes the guild's reward.</summary>
public sealed partial class ReqGuildReward : ISerializable;

/// <summary>Whether the guild's reward was taken.</summary>
public sealed partial class ResGuildReward : ISerializable
{
    public bool Succeed;
}

/// <summary>Challenges the guild's boss.</summary>
public sealed partial class ReqGuildBoss : ISerializable;

/// <summary>Confirms the challenge.</summary>
public sealed partial class ResGuildBoss : ISerializable;

/// <summary>Signs the guild up for the siege.</summary>
public sealed partial class ReqGuildJoinGongCheng : ISerializable;

/// <summary>Confirms that the guild is signed up.</summary>
public sealed partial class ResGuildJoinGongCheng : ISerializable;

/// <summary>Asks which guilds are in the siege.</summary>
public sealed partial class ReqGuildLookGongCheng : ISerializable;

/// <summary>The guilds in the siege, by name.</summary>
public sealed partial class ResGuildLookGongCheng : ISerializable
{
    public Dictionary<string, int> GuildList;
}

/// <summary>Starts the guild's raid on the tower. Has no message id.</summary>
public sealed partial class ReqGuildTouxiQiLanTa : ISerializable;

/// <summary>Confirms the raid. Has no message id.</summary>
public sealed partial class ResGuildTouxiQiLanTa : ISerializable;

/// <summary>Announces the guild's transport. Has no message id.</summary>
public sealed partial class GuildTransportNotify : ISerializable;
