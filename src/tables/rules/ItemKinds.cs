using LogicSer;

namespace PlanTable;

/// <summary>What an item's kind makes of it.</summary>
public static class ItemKinds
{
    /// <summary>
    /// Whether items of this kind are equipment, each piece a thing of its own with a quality and levels: every kind above
    /// books but gems and stones. Wings, pets and medals are equipment.
    /// </summary>
    public static bool IsEquipment(EquipType kind) => kind > EquipType.ItemTypeBook && !IsGemOrStone(kind);

    /// <summary>Whether items of this kind are gems or stones, which lie in the bag as entries of their own.</summary>
    public static bool IsGemOrStone(EquipType kind) => kind is EquipType.ItemTypeBaoShi or EquipType.ItemTypeItemNotDuramax;
}
