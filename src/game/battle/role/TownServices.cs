using static Kestmoor.Game.SecondPage;
using static Kestmoor.Game.UIManager;

namespace Kestmoor.Game;

/// <summary>What the town's characters do when they are tapped.</summary>
internal static class TownServices
{
    // Each new check of a locked system would announce its unlocking once more.
    private static readonly Dictionary<SystemType, Func<bool>> gates = [];

    /// <summary>Returns null for a character who has nothing to offer.</summary>
    public static Action? Of(CityNpc npc) => npc.Function switch
    {
        1 => Gated(SystemType.RebornSystem, PageType.RebirthPage),
        2 => Gated(SystemType.TradeSystem, PageType.TradePage),
        4 => () => OpenMaps(kind: 3),
        5 => () => OpenSecondPage(PageType.RecyclePage),
        6 => Gated(SystemType.StrengthSystem, PageType.EquipSlot),
        7 => Gated(SystemType.CombineSystem, PageType.CombinePage),
        8 => () => OpenMaps(kind: 1),
        10 => () => OpenMaps(kind: 0),
        11 => () => OpenSecondPage(PageType.StorePage),
        12 => Gated(SystemType.StorageSys, PageType.StoragePage),
        13 => () => OpenSecondPage(PageType.Wings),
        _ => null,
    };

    private static Action Gated(SystemType system, PageType page)
    {
        if (!gates.TryGetValue(system, out var admits))
            gates[system] = admits = CheckUnlockSystem(system);
        return () =>
        {
            if (admits())
                OpenSecondPage(page);
        };
    }

    private static void OpenMaps(int kind)
    {
        InstanceMap.curTp = kind;
        OpenSecondPage(PageType.MapPage);
    }
}
