/*
 * Asks the server for a leaderboard and draws it as a scrolling list. On its first showing, Rank
 * binds the tabs and asks for the level board; choosing a tab sends that board's request, and the
 * reply goes to RankContent with the tab's prefix and divisor. RankContent scales the values and
 * has its scroll view fill the rows through RankSlot, which looks up its labels on first use.
 * RankPage finds and activates a nested RankContent and hands it to its caller.
 */
namespace Kestmoor.Game;

/// <summary>The leaderboards of level, battle power and kills, with the player's own row marked.</summary>
public sealed class Rank : ScriptComponent
{
    private static readonly (string Toggle, RankType Type, string Prefix, int Div)[] tabs =
    [
        ("lvBtn", RankType.Level, "等级:", 100),
        ("atkBtn", RankType.BattlePower, "战斗力:", 1),
        ("goldBtn", RankType.Kill, "杀敌数:", 1),
    ];

    private RankContent list = null!;
    /// <summary>
    /// Null until a tab is switched on; from then on it holds the request of the last tab chosen,
    /// which OnShow sends again when the page reopens.
    /// </summary>
    private Action? call;
    private bool activated;

    protected override void OnShow()
    {
        if (activated)
        {
            call?.Invoke();
            return;
        }

        activated = true;
        var group = this.CFind("btnGroup");
        list = this.Find<RankContent>("RankList");
        foreach (var (toggle, type, prefix, div) in tabs)
        {
            group.Find<Toggle>(toggle).Changed = on =>
            {
                if (!on)
                    return;
                Ask(type, prefix, div);
                call = () => LogicService.Net.SendDataToServer<ReqRankList>(MsgId.RankList, req => req.RankType = type);
            };
        }

        Ask(RankType.Level, "等级:", 100);
    }

    private void Ask(RankType type, string prefix, int div) => LogicService.Net.SendAndListen<ReqRankList, ResRankList>(
        MsgId.RankList, req => req.RankType = type, reply => list.ShowRankList(reply.RankList, prefix, div), needWait: false);
}

/// <summary>A list of rank rows.</summary>
public sealed class RankContent : ScriptComponent
{
    private InfinityScrollView scroll = null!;
    private ScrollView rect = null!;

    public void ShowRankList(List<RankBean> beans, string prefix, int div)
    {
        scroll ??= Node.Get<InfinityScrollView>()!;
        rect ??= Node.Get<ScrollView>()!;
        if (beans.Count == 0)
        {
            rect.Content.CloseAllChild();
            return;
        }

        // Divides the beans in place, so the same list must not be passed twice: a level value of
        // 12300 becomes 123, and a second pass would divide it again.
        if (div >= 2)
            beans.ForEach(bean => bean.Val /= div);
        scroll.OnFill = (row, index) => row.Get<RankSlot>()!.Show(beans[index], index, prefix);
        scroll.Setup(beans.Count);
    }
}

/// <summary>One rank row: place, name and value; the player's own is red.</summary>
public sealed class RankSlot : ScriptComponent
{
    private const int Podium = 3;

    private Label roleName = null!;
    private Label roleVal = null!;
    private Label rankIndex = null!;
    private Image bg = null!;
    private bool load;

    public void Show(RankBean bean, int index, string prefix)
    {
        if (!load)
        {
            load = true;
            roleName = this.Find<Label>("name");
            roleVal = this.Find<Label>("val");
            rankIndex = this.Find<Label>("rank");
            bg = Node.Get<Image>()!;
        }

        // Names are the players' own, and are shown as written.
        roleName.Text = RichText.Escape(bean.Name ?? "");
        roleVal.Text = prefix + bean.Val.NumShowChinese();
        var place = $"{index + 1}";
        // Index 2 shows a plain "3" with the medal, index 3 a white "4" without it. Both cases are
        // written each time, so a row filled again for another index keeps nothing of its last
        // one.
        rankIndex.Text = index < Podium ? place : place.ColorText("white");
        Utils.Find(Node, "medal").Active = index < Podium;
        bg.Color = bean.RoleId == ServerData.GetRoleUid() ? Color.Red : Color.White;
    }
}

/// <summary>A container that shows its rank list on demand.</summary>
public sealed class RankPage : ScriptComponent
{
    private RankContent? content;

    public RankContent OpenConetent()
    {
        content ??= this.Find<RankContent>("Page");
        Node.Active = true;
        return content;
    }
}
