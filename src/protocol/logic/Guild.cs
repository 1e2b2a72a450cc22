namespace LogicSer;

/// <summary>A rank within a guild.</summary>
public enum GuildPersonType
{
    Member = 0,
    Officer = 1,
    GuilderFu = 2,
    GuilderPlus = 3,
}

/// <summary>A member of a guild, or an applicant.</summary>
public sealed partial class GuildPerson : ISerializable
{
    public string? Name;
    public long RoleId;
    public int Level;
    public bool Online;
    public string? HeadImg;
    public long LastOnlineTime;
    public GuildPersonType TypeOfPerson;
}

/// <summary>One guild of the guild list.</summary>
public sealed partial class GuildBaseInfo : ISerializable
{
    public string? GuildName;
    public int NumOfPerson;
    public string? Owner;
    public int LevelEnter;
}

/// <summary>Asks which guilds there are.</summary>
public sealed partial class ReqGuildList : ISerializable;

/// <summary>The guild list.</summary>
public sealed partial class ResGuildList : ISerializable
{
    public List<GuildBaseInfo> List;
    public int Max;
}

/// <summary>Asks about the role's own guild. Has no message id.</summary>
public sealed partial class ReqGuildPage : ISerializable;

/// <summary>The guild's members, applicants and bulletin. Has no message id.</summary>
public sealed partial class ResGuildPage : ISerializable
{
    public string? GuildName;
    public List<GuildPerson> PersonList;
    public string? Owner;
    public long OwnerUserId;
    public List<GuildPerson> RequestList;
    public string? Bulletin;
    public int GuildId;
}

/// <summary>Founds a guild.</summary>
public sealed partial class ReqGuildCreateGuild : ISerializable
{
    public string? GuildName;
}

/// <summary>The new guild's id.</summary>
public sealed partial class ResGuildCreateGuild : ISerializable
{
    public int GuildId;
}

/// <summary>Applies to join a guild.</summary>
public sealed partial class ReqGuildRequest : ISerializable
{
    public string? GuildName;
}

/// <summary>Whether the application was filed.</summary>
public sealed partial class ResGuildRequest : ISerializable
{
    public bool Succeed;
}

/// <summary>Someone has applied to join the role's guild.</summary>
public sealed partial class GuildRequestNotify : ISerializable
{
    public GuildPerson? Person;
}

/// <summary>Accepts or rejects applicants.</summary>
public sealed partial class ReqGuildRequestOption : ISerializable
{
    public List<long> UserId;
    public bool Reject;
}

/// <summary>The list of people after the decision.</summary>
public sealed partial class ResGuildRequestOption : ISerializable
{
    public List<GuildPerson> NewList;
}

/// <summary>The role has been admitted to a guild or, when there is no name, put out of its own.</summary>
public sealed partial class GuildEnterNotify : ISerializable
{
    public string? GuildName;
    public int GuildId;
}

/// <summary>Leaves the guild.</summary>
public sealed partial class ReqGuildLeaveGuild : ISerializable;

/// <summary>Whether the role has left the guild.</summary>
public sealed partial class ResGuildLeaveGuild : ISerializable
{
    public bool Succeed;
}

/// <summary>Expels a member.</summary>
public sealed partial class ReqGuildDelPerson : ISerializable
{
    public long PersonUid;
}

/// <summary>Whether the member was expelled.</summary>
public sealed partial class ResGuildDelPerson : ISerializable
{
    public bool Succeed;
}

/// <summary>Changes a member's rank.</summary>
public sealed partial class ReqGuildSetOfficer : ISerializable
{
    public long PersonUid;
    public GuildPersonType Tp;
}

/// <summary>Whether the rank was changed.</summary>
public sealed partial class ResGuildSetOfficer : ISerializable
{
    public bool Succeed;
}

/// <summary>Sets the lowest level that may apply.</summary>
public sealed partial class ReqGuildSetEnterMinLevel : ISerializable
{
    public int Level;
}

/// <summary>Confirms the level required.</summary>
public sealed partial class ResGuildSetEnterMinLevel : ISerializable;

/// <summary>Rewrites the guild's bulletin.</summary>
public sealed partial class ReqAlterGuildBulletin : ISerializable
{
    public string? Msg;
}

/// <summary>Confirms the new bulletin.</summary>
public sealed partial class ResAlterGuildBulletin : ISerializable;

/// <summary>The guild's bulletin has changed.</summary>
public sealed partial class GuildBulletinNotify : ISerializable
{
    public string? Bulletin;
}
