namespace Kestmoor.Game;

/// <summary>One item's panel in the tip. It fills itself when it is shown, and loses its buttons when it is hidden.</summary>
public sealed class ItemShowCell : ScriptComponent
{
    private const float normalSize = 950;
    private const float NormalBodyHeight = 840;

    private static readonly string[] jobLines = ["全职业通用", "战士可以用", "法师可以用", "弓手可以用"];
    private static readonly Color pinkColor = UtilsExtend.HexToColor("ff1d7e");
    private static readonly Color darkGoldenColor = UtilsExtend.HexToColor("dbc16f40");
    private static readonly Color darkGoldenFontColor = UtilsExtend.HexToColor("dbc16f");

    // By quality.
    private static readonly (string Prefix, Color Text, Color Band)[] titles =
    [
        ("", Color.White, Color.Clear),
        ("(卓越)", Color.Black, Color.Green),
        ("(套装)", Color.Green, Color.Blue),
        ("(史诗)", Color.Green, pinkColor),
        ("(神话)", darkGoldenFontColor, darkGoldenColor),
    ];

    // The buttons of this showing, in the order they were added.
    private readonly List<(Action Action, string Label)> actionList = [];
    private Fit filter = null!;
    private Label commonAttributeText = null!;
    private Label itemNameText = null!;
    private Label jobText = null!;
    private Image nameBgImage = null!;
    private Image jobImg = null!;
    private Image bgImg = null!;
    private Node btnGroup = null!;
    private float curHeight = normalSize;

    public LogicSer.Item? equip { get; private set; }

    /// <summary>Sets the item that the panel describes from its next showing on.</summary>
    public void ShowEquip(LogicSer.Item item) => equip = item;

    public void setWearing(bool wearing) => this.CFind("Wearing").Active = wearing;

    /// <summary>Adds a button that closes the tip and then acts. An action that has a button gets no second one.</summary>
    public void AddBtnEvent(Action action, string btnName)
    {
        if (actionList.Exists(pair => pair.Action == action))
            return;
        actionList.Add((action, btnName));
        foreach (var (index, (act, label)) in actionList.Index())
        {
            btnGroup.ReloadViewListWithOldChild(index, button =>
            {
                button.Find<Label>("val").Text = label;
                button.Btn(() =>
                {
                    ItemShow.instance.Close();
                    act();
                });
            });
        }
    }

    /// <summary>Makes the panel lower by so much.</summary>
    public void closePage(float y) => Node.Height = curHeight -= y;

    protected override void OnCreate()
    {
        commonAttributeText = this.Find<Label>("CommonString");
        filter = commonAttributeText.Node.GetOrAdd<Fit>();
        filter.Enabled = true;
        itemNameText = this.Find<Label>("Name/Text");
        jobText = this.Find<Label>("Job/Text");
        nameBgImage = this.Find<Image>("Name");
        jobImg = this.Find<Image>("Job");
        bgImg = this.Find<Image>("BG");
        btnGroup = this.CFind("BtnGroup");
    }

    protected override void OnShow()
    {
        if (equip is null)
            return;
        var row = extendOfConfig.GetConfigById<PlanTable.Item>(equip.ItemId);
        ShowTitle(equip, row?.Name ?? "未知物品");
        ShowJob(row?.NeedOCC ?? 0);
        commonAttributeText.Text = row is null ? "" : ItemDescription.Of(equip, row);
        closePage(NormalBodyHeight - commonAttributeText.PreferredHeight);
    }

    protected override void OnHide()
    {
        foreach (var button in btnGroup.Children)
            button.Active = false;
        actionList.Clear();
        Node.Height = curHeight = normalSize;
    }

    private void ShowTitle(LogicSer.Item item, string name)
    {
        // A quality that no table gives changes nothing of what the tip showed.
        if (item.StarRank is < 0 or >= 5)
            return;
        (var prefix, itemNameText.Color, nameBgImage.Color) = titles[item.StarRank];
        itemNameText.Text = prefix + name
            + (item.StrengthRank >= 1 ? $" +{item.StrengthRank}" : "")
            + (item.PlusLevel >= 1 ? $"z{4 * item.PlusLevel}" : "");
        bgImg.Sprite = ResourcesLoader.Load<Sprite>($"common_p/itemShow/{item.StarRank}");
    }

    private void ShowJob(int job)
    {
        jobImg.Color = job == 0 || job == ServerData.Job() ? Color.Clear : Color.Red;
        if (job is >= 0 and < 4)
            jobText.Text = jobLines[job];
    }
}
