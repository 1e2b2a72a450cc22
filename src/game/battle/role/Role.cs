namespace Kestmoor.Game;

/// <summary>
/// A figure on the map: a player, a monster or a town character. Roles are pooled, and each initialisation sets all that shows.
/// The children are found once, when the object is made, so no flag needs to tell whether that has been done.
/// </summary>
public sealed partial class Role : ScriptComponent
{
    // Each tile further down the map covers those above it, and all of them cover the wings.
    private const float OrdersPerTile = 100;

    private BattleInstance manager = null!;
    private long battleRoleUid;
    private bool visible;
    private WorldSprite extent = null!;
    private Node root = null!;
    private Sorting depth = null!;

    /// <summary>What the server has said of the role, kept up to date; null for a town character.</summary>
    public SpawnRole? roleNetBean { get; private set; }

    /// <summary>Whether this is the player's own role, and still on the map.</summary>
    public bool IsOwn => roleNetBean is not null && battleRoleUid == ServerData.GetRoleUid();

    /// <summary>Returns 0 once the role has left the map.</summary>
    public long RoleUid() => battleRoleUid;

    public bool IsVisible() => visible;

    public bool IsHuman() => roleNetBean?.BattleKind?.RoleKind == RoleKind.RoleTypePerson;

    public int RoleGuild() => roleNetBean?.BattleKind?.GuildId ?? 0;

    /// <summary>Shows a player or a monster at its cell. For a role that is on the map, this refreshes it.</summary>
    public void InitHUD(SpawnRole spawn, BattleInstance view)
    {
        var cell = spawn.Location ??= new LogicSer.Vector2();
        var stays = battleRoleUid == spawn.Uid && Tile == BattleInstance.TileOf(cell);
        initAll(view, spawn.Uid, spawn);
        if (!stays)
            PlaceAt(view.GetPostionByXY(cell.X, cell.Y));
        ShowLocation();

        if (spawn.BattleKind is { RoleKind: RoleKind.RoleTypeMonster } kind)
            ShowMonster(kind);
        FlashRoleKind(spawn.BattleKind);
        FlashRoleStateBar();
    }

    protected override void OnCreate()
    {
        extent = Node.Get<WorldSprite>()!;
        collider = Node.Get<BoxCollider>()!;
        root = this.CFind("Root");
        depth = root.Get<Sorting>()!;
        FindLooks();
        FindBars();
        root.Active = false;
        Node.OnEvent(PointerKind.Click, _ => tapped?.Invoke());
    }

    protected override void OnEnterView()
    {
        visible = root.Active = true;
        FlashRoleStateBar();
    }

    protected override void OnLeaveView() => visible = root.Active = false;

    private void initAll(BattleInstance view, long uid, SpawnRole? spawn)
    {
        (manager, battleRoleUid, roleNetBean, dead) = (view, uid, spawn, false);
        ResetLooks();
        collider.Enabled = false;
        tapped = null;
    }

    private void SetPosition(Vector2 position)
    {
        Node.Position = position;
        depth.Order = (int)((1 - position.Y) * OrdersPerTile);
    }
}
