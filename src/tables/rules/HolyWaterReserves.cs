using LogicSer;

namespace PlanTable;

/// <summary>The two reserves of holy water, 1 for HP and 2 for MP: what an item adds, and what a minute online takes.</summary>
public static class HolyWaterReserves
{
    /// <summary>The holy water item.</summary>
    public const int ItemId = 799;

    /// <summary>What one item adds to a reserve.</summary>
    public const int PerItem = 30;

    /// <summary>Fills the HP reserve (1) or the MP reserve (any other) with so many items; returns the reserve's new value.</summary>
    public static int Fill(CommonData common, int reserve, int items)
    {
        ref var value = ref reserve == 1 ? ref common.HpRemainBuffValue : ref common.MpRemainBuffValue;
        value = checked(value + PerItem * items);
        return value;
    }

    /// <summary>Takes one from each reserve that holds any, as every minute online does.</summary>
    public static void Drain(CommonData common)
    {
        if (common.HpRemainBuffValue > 0)
            common.HpRemainBuffValue--;
        if (common.MpRemainBuffValue > 0)
            common.MpRemainBuffValue--;
    }
}
