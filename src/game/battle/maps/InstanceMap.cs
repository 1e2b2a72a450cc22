namespace Kestmoor.Game;

/// <summary>The map list: the maps of one kind, each with its picture and its entry conditions. A tap travels there.</summary>
public sealed class InstanceMap : ScriptComponent
{
    private const int FieldKind = 0;
    private const int EventKind = 1;

    private static readonly Color normalColor = "A69F52".HexToColor();
    private static readonly (int Group, string Name)[] events = [(1, "幽影迷宫"), (2, "赤焰要塞")];

    private InfinityScrollView jiaoquContent = null!;
    private Node btnGroupRoot = null!;
    private Node linePage = null!;
    private Node lineScrollContent = null!;

    /// <summary>The <see cref="Instance.Kind"/> of the maps to list. Set it before opening the page.</summary>
    public static int curTp { get; set; }

    /// <summary>The event whose instances are listed. The choice outlasts the page's closing.</summary>
    public static int curSecondType { get; set; } = 1;

    /// <summary>Lists the maps of the current kind and event, from the top.</summary>
    public void LoadBattleArea()
    {
        List<Instance> maps = [.. ConfigManager.GetConfigList<Instance>()!.Where(IsListed)];
        btnGroupRoot.Active = curTp == EventKind;
        this.Find<Label>("mapPage/standing").Text = $"当前等级:{ServerData.GetRoleLv()}  转生:{ServerData.RebornLevel()}";

        jiaoquContent.OnFill = (row, index) => ShowMap(row, maps[index]);
        jiaoquContent.Setup(maps.Count);
        jiaoquContent.scrollRect.Progress = Vector2.UnitY;
        jiaoquContent.InternalReload();
    }

    /// <summary>Asks to enter a map. The page closes when the server agrees.</summary>
    public static void SendChangeRequest(Instance cnf) => Travel.To(
        cnf,
        granted: () =>
        {
            // Any other map is only a visit, from which the role returns to this one.
            if (cnf is { Kind: FieldKind, EnterTimeLimit: <= 0 })
                ServerData.SetMap(cnf.Id);
        },
        shown: SecondPage.CloseSecondPage);

    /// <summary>Lets the player choose one of a map's copies, and hands over its number, counted from 1.</summary>
    public void LoadLinePage(int lineCnt, Action<int>? lineSelect)
    {
        linePage.Active = true;
        lineScrollContent.FillRows(Enumerable.Range(1, lineCnt), (row, line) =>
        {
            row.Find<Label>("Text").Text = $"{line}线";
            row.Btn(() =>
            {
                lineSelect?.Invoke(line);
                linePage.Active = false;
            });
        });
    }

    protected override void OnCreate()
    {
        jiaoquContent = this.Find<InfinityScrollView>("mapPage/outSide");
        btnGroupRoot = this.CFind("mapPage/BtnGroup");
        linePage = this.CFind("ChildPage");
        lineScrollContent = Utils.Find(linePage, "page/Scroll/Viewport/Content");
        Utils.Find(linePage, "bg").Btn(() => linePage.Active = false, needAnimation: false);
        Utils.Find(btnGroupRoot, "Viewport/Content").FillRows(events, BindEventTab);
    }

    protected override void OnShow() => LoadBattleArea();

    protected override void OnHide() => btnGroupRoot.Active = false;

    private static bool IsListed(Instance map) =>
        map.Kind == curTp && (curTp != EventKind || map.InstanceTypeGroup == curSecondType);

    private static bool MayEnter(Instance map) => map.Admits(ServerData.GetRoleLv(), ServerData.RebornLevel());

    private static bool IsCurrent(Instance map) => map == BattleInstance.instance.CurMap();

    private static void ShowMap(Node row, Instance map)
    {
        var open = MayEnter(map);
        var name = row.Find<Label>("Name");
        (name.Text, name.Color) = (map.Heading(), open ? normalColor : Color.Red);
        row.Find<Label>("Need").Text = map.Conditions();
        Utils.Find(row, "locked").Active = !open;
        Utils.Find(row, "here").Active = IsCurrent(map);
        Utils.Find(row, "cost").FillRows(map.EnterNeed, (cell, cost) => cell.GetComponent<ItemSlot>()!.Show(cost));
        ShowVista(Utils.Find(row, "picture"), map.maps);
        row.Btn(() => Choose(map));
    }

    private static void ShowVista(Node frame, string name)
    {
        frame.CloseAllChild();
        var vista = frame.Find(name) ?? Utils.Find(ResourcesLoader.Load<Node>("worldmap_p/vistas")!, name).Clone(frame);
        vista.Active = true;
    }

    private static void Choose(Instance map)
    {
        if (!MayEnter(map))
            ExtentOfTips.Fly("进入等级不符");
        else if (!IsCurrent(map))
            AskToEnter(map);
    }

    private static void AskToEnter(Instance map)
    {
        if (map.EnterNeed.Count == 0)
        {
            ExtentOfTips.Confirm($"确定前往地图 {map.Name} 吗", Go);
            return;
        }

        List<LogicSer.Item> tickets = [.. map.EnterNeed.ItemList().OfType<LogicSer.Item>()];
        TipsManager.GetInstance().ItemShowWindows(tickets, $"进入{map.Name}需要下列道具", Go, cancelCall: () => { });

        void Go() => SendChangeRequest(map);
    }

    private void BindEventTab(Node tab, (int Group, string Name) listed)
    {
        tab.Find<Label>("Text").Text = listed.Name;
        var toggle = tab.Get<Toggle>()!;
        toggle.SetSilently(listed.Group == curSecondType);
        toggle.Changed = on =>
        {
            if (!on)
                return;
            curSecondType = listed.Group;
            LoadBattleArea();
        };
    }
}
