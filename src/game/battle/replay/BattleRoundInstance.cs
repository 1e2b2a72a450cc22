namespace Kestmoor.Game;

/// <summary>
/// Plays a recorded battle on a panel, one step per period, on an 8 by 8 grid laid over the panel's rectangle. It keeps no map,
/// sends nothing and reads only the steps that it is handed.
/// </summary>
public sealed partial class BattleRoundInstance : ScriptComponent
{
    /// <summary>The grid's columns.</summary>
    public const int x = 8;

    /// <summary>The grid's rows.</summary>
    public const int y = 8;

    private readonly Dictionary<long, RoundRole> RoleMap = [];
    private bool firstEnter = true;
    private RoundRole? lastSelectRole;
    private bool awake;
    private Vector2 gapSize;
    private Vector2 startPoint;

    /// <summary>True while the view is hidden: no effect, floating text or sound starts then.</summary>
    public bool mute => !IsShown;

    public RoundRole? FindRoleInMap(long uid) => RoleMap.GetValueOrDefault(uid);

    public void RemoveBattleByUid(long uid) => RoleMap.Remove(uid);

    /// <summary>Runs an action, which may add and remove roles, on each role that is on the grid now.</summary>
    public void AllRoles(Action<RoundRole>? action)
    {
        if (action is not null)
            RoleMap.Values.ToList().ForEach(action);
    }

    /// <summary>Highlights a role in place of any other.</summary>
    public void SetSelectRole(RoundRole role)
    {
        lastSelectRole?.SetSelect(false);
        role.SetSelect(true);
        lastSelectRole = role;
    }

    /// <summary>Lets every role fall, and starts over as if nothing had been played.</summary>
    public void ClearAllMon()
    {
        AllRoles(role => role.Dead(leaveMap: false, clearMap: false));
        RoleMap.Clear();
        (firstEnter, lastSelectRole) = (true, null);
    }

    /// <summary>Returns the centre of a cell. Cell (0, 0) is the lower left one.</summary>
    public Vector2 GetPostionByXY(int cellX, int cellY)
    {
        Measure();
        return startPoint + gapSize * new Vector2(cellX, cellY);
    }

    /// <summary>A replay has no map.</summary>
    public TileMap? CurMap() => null;

    public Vector2 MapSize() => Vector2.One;

    public Node SelfTransform() => Node;

    protected override void OnCreate() => Measure();

    private void Measure()
    {
        if (awake)
            return;
        awake = true;
        var size = Node.Size;
        gapSize = size / new Vector2(x, y);
        startPoint = -size / 2 + gapSize / 2;
    }
}
