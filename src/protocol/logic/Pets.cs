namespace LogicSer;

/// <summary>A way to summon pets.</summary>
public enum PetPickType
{
    NormalPickOnce = 0,
    NormalPickTen = 1,
    SuperPickOnce = 2,
    SuperPickTen = 3,
}

/// <summary>A pet that the role owns.</summary>
public sealed partial class PetInfo : ISerializable
{
    public long PetUid;
    public int PetId;
    public int Level;
    public int Exp;
    public int Rank;
    public Dictionary<int, int> PetAttributeMap;
}

/// <summary>Summons one pet or ten.</summary>
public sealed partial class ReqPickUpRandomPet : ISerializable
{
    public PetPickType Tp;
}

/// <summary>The pets summoned.</summary>
public sealed partial class ResPickUpRandomPet : ISerializable
{
    public List<PetInfo> Pet;
}

/// <summary>Feeds items to a pet.</summary>
public sealed partial class ReqPetFeed : ISerializable
{
    public long PetUid;

    /// <summary>Counts to consume, by item uid.</summary>
    public Dictionary<long, int> MatId;
}

/// <summary>The pet's experience and level after the feeding.</summary>
public sealed partial class ResPetFeed : ISerializable
{
    public int PetExp;
    public int PetLevel;
}

/// <summary>Raises a pet's rank by consuming other pets.</summary>
public sealed partial class ReqPetRankUp : ISerializable
{
    public long PetUid;

    /// <summary>The keys are the uids of the pets to consume; the values are true.</summary>
    public Dictionary<long, bool> SelectMat;
}

/// <summary>Confirms the pet's new rank.</summary>
public sealed partial class ResPetRankUp : ISerializable;

/// <summary>Puts a pet on a battle position.</summary>
public sealed partial class ReqPetPosOn : ISerializable
{
    public long PetUid;

    /// <summary>The position, from 0.</summary>
    public int Index;
}

/// <summary>Confirms the pet's position.</summary>
public sealed partial class ResPetPosOn : ISerializable;

/// <summary>Opens the next battle position for pets.</summary>
public sealed partial class ReqPetUnlockPos : ISerializable;

/// <summary>Confirms that the position is open.</summary>
public sealed partial class ResPetUnlockPos : ISerializable;

/// <summary>Rerolls a pet's attributes.</summary>
public sealed partial class ReqPetWashUp : ISerializable
{
    public long PetUid;
    public bool Super;
}

/// <summary>The rates of the pet's attributes after the reroll.</summary>
public sealed partial class ResPetWashUp : ISerializable
{
    public Dictionary<int, int> AttributeRateMap;
}

/// <summary>Feeds materials to a pet or a medal that is worn as equipment.</summary>
public sealed partial class ReqPetMedalLevelUp : ISerializable
{
    public long EquipUid;
    public Dictionary<long, int> MaterialUid;
}

/// <summary>The piece's level and experience after the feeding.</summary>
public sealed partial class ResPetMedalLevelUp : ISerializable
{
    public int Level;
    public int Exp;
}
