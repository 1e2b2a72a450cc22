namespace Kestmoor.Game;

// The systems that stay locked until the role reaches their level.
public sealed partial class UIManager
{
    /// <summary>The ids of the rows of <see cref="SystemUnlock"/>.</summary>
    public enum SystemType
    {
        SignUp = 1,
        MailSystem,
        FirstKillSys,
        TaskSystem,
        CollectionEquipSystem,
        ShopSystem,
        CombineSystem,
        Achievement,
        EquipUpgrade,
        RoleGiftSystem,
        RedPaper,
        EmbendSystem,
        MinerSys,
        BodyStrength,
        StrengthSystem,
        PreySystem,
        EquipRecycle,
        GuildSystem,
        TradeSystem,
        RankSystem,
        PetSystem,
        RebornSystem,
        MedalBlessSystem,
        MapTransport,
        AncionBattleField,
        BattleField,
        StorageSys,
    }

    /// <summary>The systems whose unlocking has been announced. Several entries may wait for one system, as the first kills
    /// and the first drops do, and the player is told of it once.</summary>
    private readonly HashSet<int> announced = [];

    public static SystemUnlock GetSystemUnlockCnf(SystemType tp) => extendOfConfig.GetConfigById<SystemUnlock>((int)tp)!;

    /// <summary>
    /// Returns the check to run on each use of a system, which explains its own refusal. If the system is locked now, a toast
    /// will announce its unlocking. The refusal names the system, once.
    /// </summary>
    public static Func<bool> CheckUnlockSystem(SystemType tp)
    {
        var system = GetSystemUnlockCnf(tp);
        AnnounceUnlock(system);
        var refusal = system.UnlockDesc.EndsWith(system.name, StringComparison.Ordinal)
            ? system.UnlockDesc
            : system.UnlockDesc + system.name;
        return () => Admit(system, refusal);
    }

    /// <summary>Like <see cref="CheckUnlockSystem(SystemType)"/>, and the system's entry carries a padlock meanwhile.</summary>
    /// <param name="lockDisable">Hides the entry while the system is locked.</param>
    public Func<bool> CheckUnlockSystem(Node node, SystemType tp, bool lockDisable = false)
    {
        var system = GetSystemUnlockCnf(tp);
        if (IsLocked(system))
        {
            node.SetOnLock();
            node.Active &= !lockDisable;
        }

        AnnounceUnlock(system, () =>
        {
            node.SetLockOff();
            node.Active = true;
        });
        return () =>
        {
            if (!IsLocked(system))
                node.SetLockOff();
            return Admit(system, system.UnlockDesc);
        };
    }

    private static bool IsLocked(SystemUnlock system) => ServerData.GetRoleLv() < system.OpenCross;

    private static bool Admit(SystemUnlock system, string refusal)
    {
        if (IsLocked(system))
            ExtentOfTips.Fly(refusal);
        return !IsLocked(system);
    }

    private static void AnnounceUnlock(SystemUnlock system, Action? unlocked = null)
    {
        if (!IsLocked(system))
            return;
        EventManager.Add(EventManager.EType.LevelUp, self =>
        {
            if (IsLocked(system))
                return;
            EventManager.Remove(EventManager.EType.LevelUp, self);
            unlocked?.Invoke();
            if (instance.announced.Add(system.Id))
                ExtentOfTips.Fly(system.name + "已解锁", Color.Yellow);
        });
    }
}
