using static Kestmoor.Game.SecondPage;
using static Kestmoor.Game.UIManager;

namespace Kestmoor.Game;

/// <summary>
/// The activity hub: a board of entries that open modal pages or show one of the hub's own child pages, with a way back.
/// </summary>
public sealed class GamePlay : ScriptComponent
{
    private const long RedPacketUnit = 100;

    // One line an entry: the button, its label and icon, the system that must be open (none for always), and what it opens.
    // An entry whose system opens with a level carries that system's gate: where a town character leads there too, as to the
    // position upgrades and the market, it is the same check and toast as the character's. The pages that no level holds
    // back open at once, as the wing does from its town character.
    private static readonly Entry[] entries =
    [
        new("RewardBtn", "每日奖励", "reward", SystemType.SignUp, _ => OpenSecondPage(PageType.RewardPage)),
        new("EmbedBtn", "宝石镶嵌", "embed", SystemType.EmbendSystem, _ => OpenSecondPage(PageType.EmbedPage)),
        new("Mine", "挖矿", "mine", SystemType.MinerSys, _ => OpenSecondPage(PageType.DigMine)),
        new("Wing", "翅膀", "wing", null, _ => OpenSecondPage(PageType.Wings)),
        new("RedPaper", "红包", "redPaper", SystemType.RedPaper, hub => hub.OfferRedPacket()),
        new("Strength", "装备升级", "strength", SystemType.StrengthSystem, _ => OpenSecondPage(PageType.EquipSlot)),
        new("Collection", "装备收集", "collection", null, hub => hub.OpenPage("collection", "装备收集")),
        new("Prayer", "祈祷", "prayer", null, hub => hub.OpenPage("prayer", "祈祷")),
        new("Task", "任务", "task", null, hub => hub.OpenPage("task", "任务")),
        new("Achieve", "成就", "achieve", null, hub => hub.OpenPage("achieve", "成就")),
        new("FirstKill", "首杀", "firstKill", null, hub => hub.OpenPage("firstKill", "首杀")),
        new("FirstDrop", "首爆", "firstDrop", null, hub => hub.OpenPage("firstDrop", "首爆")),
        new("Rank", "排行", "rank", null, hub => hub.OpenPage("rank", "排行")),
        new("Shop", "商店", "shop", null, _ => OpenSecondPage(PageType.StorePage)),
        new("Trade", "交易行", "trade", SystemType.TradeSystem, _ => OpenSecondPage(PageType.TradePage)),
    ];

    private Node pageNode = null!;
    private Node? childNode;
    private long lastSendTime;

    protected override void OnCreate()
    {
        var content = this.CFind("btnGroup/Viewport/Content");
        pageNode = this.CFind("pageContent");
        var index = 0;
        foreach (var entry in entries)
            index = content.ReloadViewListWithOldChild(index, button => Bind(button, entry));
        lastSendTime = 0;
    }

    /// <summary>Shows one child page of the hub's content area, whose "back" button hides it again.</summary>
    public void OpenPage(string pageName, string titleName)
    {
        childNode?.Active = false;
        childNode = Utils.Find(pageNode, "Content/" + pageName);
        childNode.Active = true;
        pageNode.Active = true;
        var shown = childNode;
        Utils.Find(shown, "back").Btn(() =>
        {
            shown.Active = false;
            pageNode.Active = false;
        });
    }

    private void Bind(Node button, Entry entry)
    {
        button.Name = entry.Name;
        button.Find<Label>("Text").Text = entry.Label;
        button.Find<Image>("icon").Sprite = ResourcesLoader.Load<Sprite>("prefab_p/gamePlay/emblem/" + entry.Icon);
        var admits = entry.System is { } system ? UIManager.instance.CheckUnlockSystem(button, system) : () => true;
        button.Btn(() =>
        {
            if (admits())
                entry.Open(this);
        });
    }

    private void OfferRedPacket()
    {
        var diamonds = ServerData.diamondCnt;
        if (diamonds < RedPacketUnit)
        {
            ExtentOfTips.Fly("钻石不足100，无法发红包");
            return;
        }

        var wait = UtilsExtend.OneMinSec + lastSendTime - ServerData.CurTimeOfSeconds;
        if (wait >= 1)
        {
            ExtentOfTips.Fly($"大佬发的太频繁了，休息{wait}秒吧");
            return;
        }

        RedPacketLimit = diamonds / RedPacketUnit;
        OpenSecondPage<RedPaper>(PageType.RedPaper)?.SendRedPaper(RedPacketLimit, SendRedPacket);
    }

    /// <summary>The most units of red packet that the player's diamonds paid for when the send dialog was last opened.</summary>
    public static long RedPacketLimit { get; private set; }

    /// <summary>The send dialog's answer: sends that many units, and starts the pause between two sends once they are out.</summary>
    public void SendRedPacket(int amount) => LogicService.Net.SendAndListen<ReqSendRedPaper, ResSendRedPaper>(
        MsgId.SendRedPaper, request => request.Count = amount, _ =>
        {
            lastSendTime = ServerData.CurTimeOfSeconds;
            ExtentOfTips.Fly("发送成功");
        });

    private sealed record Entry(string Name, string Label, string Icon, SystemType? System, Action<GamePlay> Open);
}
