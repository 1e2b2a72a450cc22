/*
 * Runs the body refining page, where each track keeps a level per point in the role's CommonData.
 * OnCreate numbers the point nodes and wires the tabs; switching a tab on sets curType and calls
 * LoadLianTiPoint, which redraws the points, cost, total and detail. Train sends the current track
 * to the server and applies the training only when the reply arrives, then redraws. The level of a
 * point doubles as the id of its Liantibiao row, from which costs, stats and rates come. OnCreate
 * must have filled the node maps before a point is drawn.
 */
using System.Globalization;

namespace Kestmoor.Game;

/// <summary>
/// Body refining: three tracks of ten points. Training raises the lit point by a level and lights the next; after the tenth
/// the round starts again at the first. The page shows one point, the cost of the next training and the sum of all points.
/// </summary>
public sealed class LianTiPage : ScriptComponent
{

    /// <summary>
    /// The order here is the order of the tabs. In PointText, {0} takes the point's stat lines and
    /// {1} its percentage.
    /// </summary>
    private static readonly (LianTiType Type, string Label, string PointText)[] tracks =
    [
        (LianTiType.Brain, "脑力训练", "{0}\n智力提升:{1}%"),
        (LianTiType.Heart, "力量训练", "{0}\n力量提升:{1}%"),
        (LianTiType.Leg, "敏捷训练", "{0}\n敏捷提升:{1}%"),
    ];

    private Node brain = null!;
    private Node recycleSystem = null!;
    private Node leg = null!;
    private Dictionary<int, Node> brainDic = [];
    private Dictionary<int, Node> recycleDic = [];
    private Dictionary<int, Node> legDic = [];
    private Label slotAttributeText = null!;
    private Label slotLevelText = null!;
    private Label slotNameText = null!;
    private Label totalAttributeText = null!;
    private Node needLayout = null!;
    private Node confirmBtn = null!;
    private LianTiType curType = LianTiType.Brain;

    private static CommonData Common => ServerData.roleInfo.CommonData;

    /// <summary>
    /// Shared by the three tracks, so selecting a point in one also clears the marker left in
    /// another.
    /// </summary>
    private Node? lastOnObj;

    /// <summary>Returns the point that a track trains next: a stored 0, or one past the tenth, is the first again.</summary>
    public static int LitIndex(LianTiType track) => RefiningTracks.Lit(Common, track);

    /// <summary>Draws the current track: its points, the cost of training the lit one, the total and the lit point.</summary>
    public void LoadLianTiPoint()
    {
        var levels = LevelsOf(curType);
        var lit = LitIndex(curType);
        foreach (var (index, node) in PointsOf(curType))
        {
            // Points up to the lit one are shown alight: with point 4 next to train, 1 to 4 are on
            // and 5 to 10 off.
            Utils.Find(node, "Light").Active = index <= lit;
            node.Find<Label>("Level").Text = levels.IndexLevelMap.GetValueOrDefault(index).ToString(CultureInfo.InvariantCulture);
            var shown = index;
            // The levels are fetched again at the tap, so the detail shows the values of that
            // moment and not those of this draw.
            node.Btn(() => LoadPositionAttribute(shown, curType, LevelsOf(curType)));
        }

        // The cost comes from the row of the level to be reached: a lit point at level 3 reads row
        // 4, an untrained one row 1. No such row means the point is at its highest level.
        if (extendOfConfig.GetConfigById<Liantibiao>(levels.IndexLevelMap.GetValueOrDefault(lit) + 1) is { } next)
        {
            needLayout.ShowCosts(next.Item);
            confirmBtn.Btn(Train);
        }
        else
        {
            needLayout.CloseAllChild();
            confirmBtn.Btn(() => ExtentOfTips.Fly("已经达到最高等级"));
        }

        LoadTotalAttribute();
        LoadPositionAttribute(lit, curType, levels);
    }

    /// <summary>Shows a point of a track in the detail.</summary>
    public void LoadPositionAttribute(int index, LianTiType track, LianTiLevelInfo levels)
    {
        // The index must be a key of the track's map, which starts at 1; any other throws.
        var node = PointsOf(track)[index];
        // One marker shows at a time: the new one hides the old.
        lastOnObj?.Active = false;
        lastOnObj = Utils.Find(node, "Select");
        lastOnObj.Active = true;
        slotNameText.Text = node.Name;
        var level = levels.IndexLevelMap.GetValueOrDefault(index);
        slotLevelText.Text = string.Create(CultureInfo.InvariantCulture, $"Lv.{level}");
        // Level 0 is an untrained point, which gives nothing, so the text stays empty.
        slotAttributeText.Text = level == 0 || extendOfConfig.GetConfigById<Liantibiao>(level) is not { } row
            ? ""
            : string.Format(CultureInfo.InvariantCulture, Track(track).PointText, Block(Bonus(row, track)).GetAttributeText("\n"), Rate(row, track));
    }

    /// <summary>Sums every point of every track.</summary>
    public void LoadTotalAttribute()
    {
        var total = new LogicSer.Attribute();
        var rates = new Dictionary<LianTiType, int>();
        foreach (var (track, levels) in Common.LianTiLevelMap)
        {
            foreach (var level in levels.IndexLevelMap.Values)
            {
                if (extendOfConfig.GetConfigById<Liantibiao>(level) is not { } row)
                    continue;
                total.Add(Bonus(row, (LianTiType)track));
                // Rates add up per track: points giving 2% and 3% show as 5%.
                rates[(LianTiType)track] = rates.GetValueOrDefault((LianTiType)track) + Rate(row, (LianTiType)track);
            }
        }

        totalAttributeText.Text = string.Create(CultureInfo.InvariantCulture,
            $"{total.GetAttributeText("\n").PerReplace(3, "\t")}\n智力加成{rates.GetValueOrDefault(LianTiType.Brain)}%\n力量加成{rates.GetValueOrDefault(LianTiType.Heart)}%\n敏捷加成{rates.GetValueOrDefault(LianTiType.Leg)}%");
    }

    protected override void OnCreate()
    {
        slotAttributeText = this.Find<Label>("SlotAttribute/Text");
        slotLevelText = this.Find<Label>("SlotAttribute/Level");
        slotNameText = this.Find<Label>("SlotAttribute/Title/Text");
        totalAttributeText = this.Find<Label>("RewardContent/Attribute");
        needLayout = this.CFind("NeedNode/Layout");
        confirmBtn = this.CFind("NeedNode/btn");
        (brain, recycleSystem, leg) = (this.CFind("Brain"), this.CFind("RecycleSystem"), this.CFind("Leg"));
        (brainDic, recycleDic, legDic) = (Numbered(brain), Numbered(recycleSystem), Numbered(leg));

        var tabs = this.CFind("BtnGroup");
        foreach (var (k, track) in tracks.Index())
        {
            tabs.ReloadViewListWithOldChild(k, tab =>
            {
                tab.Find<Label>("Text").Text = track.Label;
                var group = GroupOf(track.Type);
                // Leaving a tab only hides its group. The tab being switched on sets curType
                // first, because LoadLianTiPoint draws whichever track that names.
                tab.Get<Toggle>()!.Changed = on =>
                {
                    group.Active = on;
                    if (!on)
                        return;
                    curType = track.Type;
                    LoadLianTiPoint();
                };
            });
        }

        // The handlers are in place by now, so a change raised here opens the first tab through
        // them.
        tabs.Children[0].Get<Toggle>()!.IsOn = true;
        LoadPositionAttribute(1, LianTiType.Brain, LevelsOf(curType));
    }

    protected override void OnShow()
    {
        // LoadLianTiPoint looks up the lit point's node, which would throw on a map that has not
        // been filled.
        if (brainDic.Count > 0)
            LoadLianTiPoint();
    }

    // A group's point nodes by index, 1 to 10 in child order.
    private static Dictionary<int, Node> Numbered(Node group) => group.Children.Where(child => child.Find("Light") is not null)
        .Select((node, i) => (node, i)).ToDictionary(entry => entry.i + 1, entry => entry.node);

    private Node GroupOf(LianTiType track) => track switch
    {
        LianTiType.Brain => brain,
        LianTiType.Heart => recycleSystem,
        _ => leg,
    };

    /// <summary>
    /// These cases must pair with those of GroupOf, or a tab would show one group and draw the
    /// points of another.
    /// </summary>
    private Dictionary<int, Node> PointsOf(LianTiType track) => track switch
    {
        LianTiType.Brain => brainDic,
        LianTiType.Heart => recycleDic,
        _ => legDic,
    };

    /// <summary>
    /// A missing track is created and also stored, so that repeated calls hand out the same object
    /// and LoadTotalAttribute finds it too.
    /// </summary>
    private static LianTiLevelInfo LevelsOf(LianTiType track)
    {
        if (!Common.LianTiLevelMap.TryGetValue((int)track, out var levels))
            Common.LianTiLevelMap[(int)track] = levels = new LianTiLevelInfo();
        return levels;
    }

    /// <summary>
    /// Array.Find gives a default tuple with null texts for a type not in the table, so a new type
    /// needs its entry there.
    /// </summary>
    private static (LianTiType Type, string Label, string PointText) Track(LianTiType type) =>
        Array.Find(tracks, track => track.Type == type);

    private static List<string> Bonus(Liantibiao row, LianTiType track) => RefiningTracks.Of(row, track).Stats;

    private static int Rate(Liantibiao row, LianTiType track) => RefiningTracks.Of(row, track).Rate;

    private static LogicSer.Attribute Block(List<string> bonus)
    {
        var block = new LogicSer.Attribute();
        block.Add(bonus);
        return block;
    }

    private void Train()
    {
        // Fixed now because the player may switch tabs before the reply, and the level must go to
        // the track that was sent.
        var track = curType;
        LogicService.Net.SendAndListen<ReqLianTiLevelUp, ResLianTiLevelUp>(MsgId.LianTiLevelUp, request => request.Tp = track, _ =>
        {
            RefiningTracks.Train(Common, track);
            LoadPositionAttribute(LitIndex(track), track, LevelsOf(track));
            LoadLianTiPoint();
        });
    }
}
