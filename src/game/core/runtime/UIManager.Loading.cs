using Serializer;

namespace Kestmoor.Game;

// The way from the logic server's login, past the loading screen, into the game.
public sealed partial class UIManager
{
    // Keeps the bar short of full until the screen goes.
    private const int SpareLoads = 5;

    private LoadingWatch? watch;
    private int loadingCnt;
    private int completeCnt;
    private Action? completLoading;

    /// <summary>The pages and panels are being built, or have been: that happens once, in the first sequence.</summary>
    private bool lastLoad;

    /// <summary>The first sequence has built them.</summary>
    private bool pagesBuilt;

    private Image LoadingBar => loadingPage.Find<Image>("bar/val");

    /// <summary>Logs in to the logic server, and goes on to load the role or to create one.</summary>
    public void EnterGame()
    {
        ShowLoadingPage();
        Watch(retry: EnterGame).Expect(MsgId.Login);
        LogicService.instance.LoginToSer(OnLogin);
    }

    /// <summary>Fetches the rest of the role's state and enters the game. It supersedes a sequence that is under way.</summary>
    public void StartLoadingPage()
    {
        AdHelper.InitSDK();
        Utils.Find(root, "RedPaper").Active = true;
        ShowLoadingPage();
        (loadingCnt, completeCnt, completLoading) = (0, 0, OnLoaded);
        RequestState(Watch(retry: StartLoadingPage));

        // The pages are built only once, and a sequence that begins meanwhile waits for them too, since it would otherwise
        // enter a game whose panels are not there yet.
        if (!pagesBuilt)
            PlusPlusLoadingCnt();
        if (lastLoad)
            return;
        lastLoad = true;
        Run(loadAllPage());
    }

    /// <summary>Makes the sequence wait for one more <see cref="CompleteOneLoading"/>.</summary>
    public void PlusPlusLoadingCnt() => loadingCnt++;

    public void CompleteOneLoading()
    {
        completeCnt++;
        LoadingBar.KillTweens();
        LoadingBar.FillTo((float)completeCnt / (loadingCnt + SpareLoads), 0.2f);
        if (completeCnt < loadingCnt)
            return;

        var then = completLoading;
        (loadingCnt, completeCnt, completLoading) = (0, 0, null);
        then?.Invoke();
    }

    private static void OnMailList(ResMailList reply)
    {
        ServerData.mailBox.Clear();
        ServerData.mailBox.AddRange(reply.MailList);
        if (!ServerData.HaveNotTakeMail())
            return;
        battleToggleBtn.Node.SetOnRedDot();
        NewTask(3000, () => EventManager.Invoke(EventManager.EType.NewMail_Received));
    }

    private static void OnSkillList(ResSkillList reply)
    {
        ServerData.roleSkill.Clear();
        ServerData.roleSkill.AddRange(reply.Info);
        (ServerData.activeSkill, ServerData.passiveSkill) = (reply.ActivePosSkill, reply.PassivePosSkill);
        EventManager.Invoke(SkillPage.SlotsChangedEvent);
    }

    private void ShowLoadingPage()
    {
        loadingPage.ShowOn(UILayer.Loading);
        LoadingBar.KillTweens();
        LoadingBar.FillAmount = 0;
    }

    private LoadingWatch Watch(Action retry)
    {
        watch?.End();
        return watch = new LoadingWatch(retry);
    }

    private void OnLogin(ResLogin reply)
    {
        if (reply.IsNewHuman)
        {
            watch?.End();
            (Node.Find("createRole") ?? Build("createRole/createRole", Node)).ShowOn(UILayer.RoleCreation);
        }
        else if (reply.Info is { } role)
        {
            ServerData.SetRoleData(role);
            StartLoadingPage();
            ChatService.instance.StartServer();
        }
    }

    private void RequestState(LoadingWatch attempt)
    {
        Request<ReqGetStorageData, ResGetStorageData>(MsgId.GetStorageData, reply => ServerData.SetStorageData(reply.List));
        Request<ReqEquipCollectionInfo, ResEquipCollectionInfo>(
            MsgId.EquipCollectionInfo, reply => ServerData.ResEquipCollectionInfo = reply);
        Request<ReqMailList, ResMailList>(MsgId.MailList, OnMailList);
        Request<ReqEmbedInfo, ResEmbedInfo>(MsgId.EmbedInfo, reply => ServerData.EmbedInfos = reply.EmbedInfos);
        Request<ReqAchievementData, ResAchievementData>(MsgId.AchievementData, reply => ServerData.AchievementData = reply);
        Request<ReqSkillList, ResSkillList>(MsgId.SkillList, OnSkillList);

        void Request<TReq, TRes>(MsgId id, Action<TRes> store)
            where TReq : class, ISerializable, new() where TRes : class, ISerializable, new()
        {
            // After a retry, the late reply to the earlier request arrives here as well.
            var counted = false;
            PlusPlusLoadingCnt();
            attempt.Expect(id);
            LogicService.Net.SendAndListen<TReq, TRes>(id, reply =>
            {
                store(reply);
                if (!counted)
                    CompleteOneLoading();
                counted = true;
            }, needWait: false);
        }
    }

    private void OnLoaded()
    {
        BattleInstance.instance.StartBattle();
        Watch(retry: StartLoadingPage).Expect(MsgId.EnterGame);
        LogicService.instance.EnterGame(() =>
        {
            watch?.End();
            BattlePage.instance.FlashSkillIcon();
            loadingPage.Active = false;
        });
    }
}
