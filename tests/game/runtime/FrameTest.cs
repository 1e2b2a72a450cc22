using System.Reflection;

namespace Kestmoor.Game.Tests;

/// <summary>The game's frame just after the login page has gone, with a role and a logic server that the test plays.</summary>
public abstract class FrameTest : GameTest
{
    protected FrameTest()
    {
        EventManager.ClearAll();
        // The battle view registers its pushes once for the run of the code, and each test brings a connection of its own.
        typeof(BattleInstance).GetField("once", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, false);

        // The screen is there already, and the login service would go looking for its server.
        foreach (var node in ResourcesLoader.LoadPrefab("scenes/game")!.Children)
        {
            if (node.Name is not ("Canvas" or "LoginService"))
                node.Clone(Stage.Root);
        }

        LogicService.Net = Server;
        Screen.AddComponent<UIManager>();
        UIManager.GetUI(UIManager.UIType.Login)!.DestroyNow();
        ServerData.SetRoleData(new AccountInfo
        {
            Name = "云间剑客",
            Job = 1,
            Level = 38,
            CurExp = 52_000,
            InstanceMapId = -1,
            Package = new RolePackage { GoldCount = 1_284_000, DiamondCount = 2360, BindDiamondCount = 540 },
            RewardData = new RewardData(),
            RoleAttribute = new LogicSer.Attribute(),
            CommonData = new CommonData(),
        });
    }

    protected ScriptedSocket Server { get; } = new();

    public override void Dispose()
    {
        EventManager.ClearAll();
        base.Dispose();
    }

    protected static LogicSer.Item Item(int id, long count = 1, int quality = 0, int strength = 0, int plus = 0) => new()
    {
        ItemId = id,
        ItemUUID = id,
        ItemType = (EquipType)Extend.GetItemType(id),
        Count = count,
        StarRank = quality,
        StrengthRank = strength,
        PlusLevel = plus,
    };

    /// <summary>Goes through the loading screen, on a day whose rewards have been seen.</summary>
    protected void Enter()
    {
        PlayerCache.StorePref(ServerData.RewardShownKey, UtilsExtend.CurTimeOfSeconds());
        UIManager.instance.StartLoadingPage();
        ReplyAllButSkills();
        Server.Reply(MsgId.SkillList, new ResSkillList());
        Player.Until(() => Server.CountOf(MsgId.EnterGame) == 1, "the pages");
        Server.Reply(MsgId.EnterGame, new ResEnterGame());
    }

    /// <summary>Builds the item tip, for a test that skips the loading screen.</summary>
    protected void BuildItemTip() => ResourcesLoader.LoadPrefab("item/itemShow")!.Clone(Screen);

    protected void ReplyAllButSkills()
    {
        Server.Reply(MsgId.GetStorageData, new ResGetStorageData());
        Server.Reply(MsgId.EquipCollectionInfo, new ResEquipCollectionInfo());
        Server.Reply(MsgId.MailList, new ResMailList());
        Server.Reply(MsgId.EmbedInfo, new ResEmbedInfo());
        Server.Reply(MsgId.AchievementData, new ResAchievementData());
    }

    /// <summary>Taps a button, and waits out its punch.</summary>
    protected Journey Press(string path) => Player.Tap(path).Wait(0.1);

    protected int Count(string text) => Player.Texts().Count(shown => shown.Contains(text));
}
