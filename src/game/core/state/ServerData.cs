using System.Globalization;

namespace Kestmoor.Game;

/// <summary>
/// The client's copy of the logged-in player. The servers own the truth; replies and pushes keep this in step, on the main
/// thread. It is refilled at every login and never cleared.
/// </summary>
public static partial class ServerData
{
    /// <summary>The preference that holds when the reward page last opened by itself, in Unix seconds.</summary>
    public const string RewardShownKey = "上次弹出奖励时间";

    public static readonly List<SkillInfo> roleSkill = [];

    /// <summary>The skills on the slots, one entry for each set. The loading sequence fetches them.</summary>
    public static List<PosSkill> activeSkill = [], passiveSkill = [];

    /// <summary>The role record. It is null before the first login, and the same object ever after.</summary>
    public static AccountInfo roleInfo = null!;

    /// <summary>The gems by equipment position.</summary>
    public static Dictionary<int, EmbedItem> EmbedInfos = [];

    /// <summary>Null until the loading sequence has fetched it.</summary>
    public static ResAchievementData AchievementData = null!;

    /// <inheritdoc cref="AchievementData"/>
    public static ResEquipCollectionInfo ResEquipCollectionInfo = null!;

    private static long _lastSetTime;
    private static long _serTime;
    private static TipsNode? quitQuestion;

    /// <summary>The server's Unix time, which runs on with the device's clock from when it was set.</summary>
    public static long CurTimeOfSeconds
    {
        get => _serTime + ServerPassSec;
        set => (_lastSetTime, _serTime) = (DeviceSeconds, value);
    }

    /// <summary>The seconds since the server's time was set: at a login or at the start of a day.</summary>
    public static long ServerPassSec => DeviceSeconds - _lastSetTime;

    private static long DeviceSeconds => UtilsExtend.CurTimeOfSeconds();

    /// <summary>Takes the role record of a login. Whoever holds the old record sees the new values in it.</summary>
    public static void SetRoleData(AccountInfo info, bool createRole = false)
    {
        if (roleInfo is null)
            roleInfo = info;
        else
            info.CopyTo(roleInfo);
        CurTimeOfSeconds = info.ServerTime;

        ReportOnline($"newRole:{createRole}");
        if (createRole)
        {
            LogPush.NewLog(
                LogPush.LogType.CreateRole, log => (log.SdkName, log.Message) = (info.SdkName, "role name is " + info.Name));
        }

        BattleCntFly.oldCnt = info.RoleAttribute.BattleCnt();
        goldCnt = info.Package.GoldCount;
        diamondCnt = info.Package.DiamondCount;
        bangdiamondCount = info.Package.BindDiamondCount;
        SortPackage();
    }

    /// <summary>Returns the role record, or null before the first login.</summary>
    public static AccountInfo? GetRoleData() => roleInfo;

    public static long GetRoleUid() => GetRoleData()?.UUID ?? 0;

    public static int GetRoleLv() => GetRoleData()?.Level ?? 0;

    public static int RebornLevel() => GetRoleData()?.RebornLevel ?? 0;

    public static int GetRoleRebornLv() => RebornLevel();

    public static int JobLevel() => GetRoleData()?.JobLevel ?? 0;

    /// <summary>Returns 1 for a warrior, 2 for a wizard and 3 for an archer.</summary>
    public static int Job() => roleInfo.Job;

    public static string AccountName() => roleInfo.SdkName ?? "";

    public static int AccountId() => roleInfo.AccountCode;

    public static int CurMap() => roleInfo.InstanceMapId;

    public static void SetMap(int m) => roleInfo.InstanceMapId = m;

    /// <summary>Returns the seconds left of the experience bonus; negative once it has ended.</summary>
    public static long LeftRateExpSec() => roleInfo.CommonData.ExpRateEndSec - CurTimeOfSeconds;

    public static void SetEquip(int index, LogicSer.Item equip) => roleInfo.Equip[index] = equip;

    /// <summary>Replaces all that is worn.</summary>
    public static void SetEquip(Dictionary<int, LogicSer.Item> m)
    {
        var worn = m.ToList();
        roleInfo.Equip.Clear();
        foreach (var (index, equip) in worn)
            SetEquip(index, equip);
    }

    public static void TakeOffEquip(int index) => roleInfo.Equip.Remove(index);

    public static void TakeOffEquipIndex(int index) => TakeOffEquip(index);

    /// <summary>Starts a new day: resets the daily counters and opens the reward page.</summary>
    public static void ZeroTime()
    {
        roleInfo.AdTime.GoldAdTimes = 0;
        roleInfo.AdTime.DigMineFlashAdTimes = 0;
        ReportOnline("new day");
        roleInfo.RewardData.CreateDay++;
        roleInfo.PutSellPointCnt = 0;
        PlayerCache.StorePref(RewardShownKey, DeviceSeconds.ToString(CultureInfo.InvariantCulture));
        SecondPage.OpenSecondPage(SecondPage.PageType.RewardPage);
    }

    /// <summary>Starts the online rewards from their first link, and counts the time online from now.</summary>
    public static void RestartOnlineTask()
    {
        roleInfo.CommonData.OnlineTaskId = 1;
        roleInfo.CommonData.OnlineTaskStartTimeSec = 0;
        // The reward page adds ServerPassSec to the seconds above, and setting the clock makes that 0.
        CurTimeOfSeconds = _serTime + ServerPassSec;
    }

    /// <summary>Asks the player, and quits on a yes. While the question is open, it is not asked again.</summary>
    public static void QuitGame()
    {
        // A held back key would otherwise stack one question on another every second.
        if (quitQuestion is not { IsOpen: true })
            quitQuestion = ExtentOfTips.Confirm("不再玩会儿了嘛?", Stage.Current.Quit);
    }

    private static void ReportOnline(string occasion) => LogPush.NewLog(LogPush.LogType.Online, log =>
    {
        log.SdkName = roleInfo.SdkName;
        log.RoleLevel = roleInfo.Level;
        log.Message = $"{roleInfo.Name} in {roleInfo.ServerName} online,{occasion}";
    });
}
