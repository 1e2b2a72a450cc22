namespace Kestmoor.Game;

/// <summary>
/// The battle view: shows the current map, and plays on it what the logic server has decided. It lies on the battle panel, and
/// goes on following the fight, without showing it, while that panel is hidden.
/// </summary>
public sealed partial class BattleInstance : ScriptComponent
{
    /// <summary>The event that follows the death of the player's own role.</summary>
    public const string OwnDeathEvent = "主角死亡";

    // The pushes of the fight and the pump are registered once for the whole run of the code.
    private static bool once;

    private readonly Dictionary<long, Role> RoleMap = [];
    private Node rolePoolCanvas = null!;
    private Node recyclePool = null!;
    private ProgressBar roleBarNode = null!;
    private Role? lastSelectRole;
    private bool firstEnter = true;
    private bool mute = true;

    /// <summary>Null until the battle panel has been built.</summary>
    public static BattleInstance instance { get; private set; } = null!;

    /// <summary>Shows the own role's cell.</summary>
    public static Label locationText { get; private set; } = null!;

    private Role? OwnRole => FindRoleInMap(ServerData.GetRoleUid());

    public static BattleInstance GetBattleInstance() => instance;

    /// <summary>Tells whether the view is hidden, and so without effects, sounds, floating texts and taps.</summary>
    public bool Mute() => mute;

    public Role? FindRoleInMap(long uid) => RoleMap.GetValueOrDefault(uid);

    /// <summary>Runs an action, which may add and remove roles, on each role that is on the map now.</summary>
    public void AllRoles(Action<Role>? action)
    {
        if (action is not null)
            RoleMap.Values.ToList().ForEach(action);
    }

    public void RemoveBattleByUid(long uid) => RoleMap.Remove(uid);

    /// <summary>Tints a role as the selected one, in place of any other.</summary>
    public void SetSelectRole(Role role)
    {
        lastSelectRole?.SetSelect(false);
        role.SetSelect(true);
        lastSelectRole = role;
    }

    /// <summary>Empties the map. What the fight has granted but not yet shown still reaches the player.</summary>
    public void ClearAllMon()
    {
        SkipWaitingReports();
        blockPosition.Clear();
        queueMsg.Clear();
        queueRecoverMsg.Clear();

        AllRoles(role => role.Dead(leaveMap: false, clearMap: true));
        RoleMap.Clear();
        // Nothing of the old map may go on moving on the new one: the walk, and the tweens of what was in use.
        StopWalking();
        EffectPool.FinishAll();
        RolePool.FinishAll();
        FlyPool.FinishAll();
        DmgTextGroup.FinishAll();

        (lastSelectRole, firstEnter) = (null, true);
        ServerData.perExp = ServerData.expPlus = ServerData.secPass = 0;
    }

    protected override void OnCreate()
    {
        instance = this;
        mapNameText = this.Find<Label>("mapName");
        mapNameBacking = this.Find<Label>("mapNameBacking");
        locationText = this.Find<Label>("mapName/mapLocation");
        roleBarNode = this.Find<ProgressBar>("progressBar");
        roleBarNode.Node.Active = false;
        rolePoolCanvas = Utils.Find(Stage.Root, "WorldSpaceCanvas");
        CreatePools();
        mapSound = Node.Add(new SoundSource { Loop = true, Volume = MusicVolume });
        EventManager.Add(EventManager.EType.InstanceMapChange, PlayMusic);
    }

    protected override void OnFirstFrame()
    {
        if (!once)
        {
            once = true;
            ListenToFights(LogicService.Net);
            ListenToKinds(LogicService.Net);
            ListenToMapChanges(LogicService.Net);
            pumpedAt = Stage.Time;
            UIManager.NewRoundTask(PumpGapMills, _ => Pump());
        }

        EventManager.Invoke(EventManager.EType.DrugChange);
        StartMoving(LogicService.Net);
    }

    protected override void OnShow()
    {
        mute = false;
        ShowWorld(true);
    }

    protected override void OnHide()
    {
        mute = true;
        ShowWorld(false);
    }

    // Behind another panel the world would be drawn for nothing, sixty times a second.
    private void ShowWorld(bool shown)
    {
        rolePoolCanvas.Active = shown;
        curMapInstance?.Node.Parent?.Active = shown;
    }
}
