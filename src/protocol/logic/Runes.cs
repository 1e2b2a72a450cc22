namespace LogicSer;

/// <summary>Opens the next fate rune slot.</summary>
public sealed partial class ReqUnlockNewRune : ISerializable;

/// <summary>The rune in the new slot, and the total bonus of all runes.</summary>
public sealed partial class ResUnlockNewRune : ISerializable
{
    public int StoneId;
    public Attribute? NewTotal;
}

/// <summary>Rerolls the runes that are not locked.</summary>
public sealed partial class ReqResetAllRune : ISerializable
{
    /// <summary>The indexes of the slots to keep.</summary>
    public List<int> LockedRunes;
}

/// <summary>The rune in every slot after the reroll, and their total bonus.</summary>
public sealed partial class ResResetAllRune : ISerializable
{
    public List<int> NewRuneList;
    public Attribute? NewTotal;
}
