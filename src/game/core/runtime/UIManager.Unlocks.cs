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

    public static SystemUnlock GetSystemUnlockCnf(SystemType tp) => extendOfConfig.GetConfigById<SystemUnlock>((int)tp)!;

    /// <summary>
    /// Returns the check to run on each use of a system, which explains its own refusal. If the system is locked now, a toast
    /// will announce its unlocking, once for each gate. The refusal names the system, once.
    /// </summary>
    public static Func<bool> CheckUnlockSystem(SystemType tp)
    {
        var system = GetSystemUnlockCnf(tp);
        AnnounceUnlock(system);
        // Some refusal texts end with the system's name already, and would say it twice.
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
        var hidden = false;
        if (IsLocked(system))
        {
            node.SetOnLock();
            if (lockDisable && node.Active)
                (node.Active, hidden) = (false, true);
        }

        // Only what this gate hid comes back, so that a node that other code hides stays hidden.
        AnnounceUnlock(system, () =>
        {
            node.SetLockOff();
            if (hidden)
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
            ExtentOfTips.Fly(system.name + "已解锁", Color.Yellow);
        });
    }
}
