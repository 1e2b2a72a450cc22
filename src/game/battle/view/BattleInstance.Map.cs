namespace Kestmoor.Game;

// The map itself: its tiles, its name, its music and the people of the town.
public sealed partial class BattleInstance
{
    /// <summary>The town's row in the table of maps.</summary>
    public const int TownId = -1;

    private const int EventKind = 1;
    private const float MusicVolume = 0.5f;

    private static readonly HashSet<Cell> blockPosition = [];
    private static List<CityNpc>? npcList;
    private Instance? _curMap;
    private TileMap? curMapInstance;
    private TileMap? blockMapInstance;
    private Label mapNameText = null!;
    private Label mapNameBacking = null!;
    private SoundSource mapSound = null!;

    /// <summary>Returns the tile of a server's cell, whose rows count downwards.</summary>
    public static Cell TileOf(LogicSer.Vector2 cell) => new(cell.X, -cell.Y);

    /// <summary>Returns null before the first map.</summary>
    public Instance? CurMap() => _curMap;

    /// <summary>The current map: setting a row names it, tells its listeners and frames the camera. No row changes nothing.</summary>
    public Instance? curMapCnf
    {
        get => _curMap;
        set
        {
            if (value is null)
                return;
            _curMap = value;
            EventManager.Invoke(EventManager.EType.InstanceMapChange);
            mapNameText.Text = mapNameBacking.Text = value.Name;
            LookAt.Flash();
            mapNameText.Color = NameColorOf(value) ?? mapNameText.Color;
        }
    }

    /// <summary>Shows the map that the role is on.</summary>
    public void StartBattle() => ChangeMap(extendOfConfig.GetConfigById<Instance>(ServerData.CurMap()));

    /// <summary>Shows another map, if there is a row. The roles stay, so call <see cref="ClearAllMon"/> first.</summary>
    public void ChangeMap(Instance? cnf)
    {
        if (cnf is null)
            return;
        curMapCnf = cnf;
        BuildMap(cnf.maps);
        if (cnf.Id == TownId)
            InitTown();
    }

    /// <summary>Returns the middle of a server's cell in the world; zero without a map.</summary>
    public Vector2 GetPostionByXY(int x, int y) => curMapInstance?.GetCellCenterWorld(x, -y) ?? default;

    /// <summary>Returns the map's size in cells; zero without one.</summary>
    public Vector2 MapSize() => curMapInstance?.Area.Size ?? default;

    private static Color? NameColorOf(Instance map) => map switch
    {
        { Id: TownId } => "FF00D9".HexToColor(),
        { Kind: 0 } => new Color(0, 1, 0, 0.5f),
        { Kind: 1 } => new Color(1, 0, 1, 0.5f),
        { Kind: 3 } => new Color(1, 0, 0, 0.5f),
        { Kind: 4 } => new Color(1, 0.96f, 0.016f, 0.5f),
        { Kind: 5 } => new Color(0, 0, 1, 0.5f),
        _ => null,
    };

    private void BuildMap(string template)
    {
        curMapInstance?.Node.Parent?.DestroyNow();
        var map = ResourcesLoader.Load<Node>("worldMap_p/" + template)?.Clone(Stage.Root);
        foreach (var layer in map?.Children.Where(child => child.Get<TileMap>() is not null) ?? [])
            layer.GetOrAdd<Sorting>().Layer = SortingLayer.Lowest;
        curMapInstance = map?.Find<TileMap>("ground");
        blockMapInstance = map?.Find("block")?.Get<TileMap>();
        if (curMapInstance is null)
            return;

        ShowWorld(!mute);
        (LookAt.minSize, LookAt.maxSize) = curMapInstance.Area;
        Stage.Camera.Node.Position = LookAt.CameraPositionFix(curMapInstance.Area.Center);
    }

    private void PlayMusic()
    {
        mapSound.Sound = _curMap is null or { Kind: EventKind } or { Id: TownId } ? null : ResourcesLoader.GetSound("PVP地图");
        mapSound.Play(delaySeconds: 1);
    }

    private void InitTown()
    {
        npcList ??= [.. ConfigManager.GetConfigList<CityNpc>()!];
        foreach (var npc in npcList)
        {
            foreach (var (index, coordinate) in npc.Coordinate.Index())
            {
                var parts = coordinate.Split('#');
                var (x, y) = (Near(parts[0], npc.Range), Near(parts.ElementAtOrDefault(1), npc.Range));
                var uid = npc.Id * 100 + index;
                var role = GetFromRolePool();
                role.InitNpc(npc, uid, this);
                role.PlaceAt(GetPostionByXY(x, y));
                blockPosition.Add(new Cell(x, -y));
                RoleMap[uid] = role;
            }
        }

        static int Near(string? number, int range) =>
            (int.TryParse(number, out var value) ? value : 0) + (range > 0 ? Stage.Random.Next(-range, range) : 0);
    }

    private void ListenToMapChanges(USocket net)
    {
        net.RegistFunc<MapAutoKickNotify>(MsgId.MapAutoKickNotify, _ => LeaveInstance());
        net.RegistFunc<BattleFieldAutoChangeNotify>(MsgId.BattleFieldAutoChangeNotify, push =>
        {
            ClearAllMon();
            ChangeMap(extendOfConfig.GetConfigById<Instance>(push.MpId));
        });
    }

    private void LeaveInstance()
    {
        var safeMap = ServerData.CurMap();
        LogicService.Net.SendAndListen<ReqChangeMap, ResChangeMap>(MsgId.ChangeMap, request => request.MapId = safeMap, _ =>
        {
            ClearAllMon();
            UIManager.battleToggleBtn.IsOn = true;
            ChangeMap(extendOfConfig.GetConfigById<Instance>(safeMap));
            ExtentOfTips.Fly("副本已自动退出");
        });
    }
}
