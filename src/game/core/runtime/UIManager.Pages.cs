using static Kestmoor.Game.SecondPage;

namespace Kestmoor.Game;

// What is built once, behind the loading screen.
public sealed partial class UIManager
{
    private static readonly (PageType Type, string Template)[] modalPages =
    [
        (PageType.OptionPage, "second/option/Option"),
        (PageType.CountSelectPage, "second/countPage"),
        (PageType.EquipSlot, "second/Strength/equipStrengthPage"),
        (PageType.MailPage, "second/mail/MailBoxPage"),
        (PageType.StoragePage, "second/storage/storagePage"),
        (PageType.HugeStorage, "second/storage/hugeStorage"),
        (PageType.MapPage, "second/map/mapPage"),
        (PageType.Wings, "second/WingSystem"),
        (PageType.CombinePage, "second/combinePage"),
        (PageType.RecyclePage, "second/RecyclePage"),
        (PageType.RewardPage, "second/RewardPage"),
        (PageType.AutoSellPage, "second/sellPage/SellPage"),
        (PageType.EmbedPage, "second/embed/embedPage"),
        (PageType.StorePage, "second/shopPage"),
        (PageType.TradePage, "second/trade/tradePage"),
        (PageType.DigMine, "second/minePage"),
        (PageType.RedPaper, "second/RedPaper"),
        (PageType.RebirthPage, "second/rebirthPage"),
    ];

    public static void InitSecondPage()
    {
        foreach (var (type, template) in modalPages)
            RegisterPage(type, ResourcesLoader.LoadPrefab(template)!);
    }

    private static void ShowRewardsOnceADay()
    {
        // The new day's own opening is stamped within the second after midnight, which rounds to midnight itself, and that
        // is a time of today as much as any later one.
        if (UtilsExtend.IsOfToday(PlayerCache.RestorePref<long>(ServerData.RewardShownKey)))
            return;
        PlayerCache.StorePref(ServerData.RewardShownKey, UtilsExtend.CurTimeOfSeconds());
        OpenSecondPage(PageType.RewardPage);
    }

    private static void CountDownBuffs() => HolyWaterReserves.Drain(ServerData.roleInfo.CommonData);

    // One panel a frame, so that the bar keeps moving.
    private IEnumerator loadAllPage()
    {
        ConfigManager.GetInstance();
        InitSecondPage();
        Build("item/itemShow", Node);
        // The combat-power flyer, which the attribute push and the battle view show, has no place of its own in the frame.
        Build("battle/battleCntFly", Node);
        yield return null;

        BuildPanel("battle/battlePage", UIType.BattlePage, "battleBtn");
        BindBattleMarks();
        // The chat is a panel here, which the battle page's chat button opens, where the chat service and pushes draw.
        SetUI(Build("battle/chatPage", uiGroup), UIType.ChatPage, fade: true);
        Utils.Find(GetUI(UIType.BattlePage)!, "battle/chatBtn").Btn(() => OpenPanel(UIType.ChatPage));
        yield return null;

        // The battle panel's scripts have their first frame to themselves.
        yield return null;

        BuildPanel("skill/skillPage", UIType.SkillPage, "skillBtn");
        yield return null;

        BuildPanel("role/rolePage", UIType.RolePage, "roleBtn");
        yield return null;

        BuildPanel("gamePlay/GamePlay", UIType.GamePlay, "GamePlay");
        yield return null;

        TopUI.instance.InitBtn();
        pagesBuilt = true;
        CompleteOneLoading();
        ShowRewardsOnceADay();
        NewRoundTask(Utils.OneMinMills, _ => CountDownBuffs());
    }
}
