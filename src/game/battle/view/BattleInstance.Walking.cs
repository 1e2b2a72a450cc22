namespace Kestmoor.Game;

// The joystick and the tapped path. Each step is a request, and only the server's reply moves the own role.
public sealed partial class BattleInstance
{
    private static RootMark PositionMark = null!;
    private Queue<Cell>? pathsFind;
    private const int TouchPollMills = 1;

    private double lastPushTime;
    private int stepsShowing;

    public bool CanPassPoint(int x, int y) => CanPassPoint(new Cell(x, y));

    /// <summary>Tells whether a tile has ground, and neither an obstacle nor a town character on it.</summary>
    public bool CanPassPoint(Cell cell) =>
        !blockPosition.Contains(cell) && curMapInstance?.HasTile(cell) == true && blockMapInstance?.HasTile(cell) != true;

    /// <inheritdoc cref="PathSearch.Find"/>
    public Queue<Cell>? FindPath(Cell start, Cell end) => PathSearch.Find(start, end, CanPassPoint);

    /// <summary>Walks to a tile, if there is a way.</summary>
    public void getTileCenter(Cell cell)
    {
        if (!CanPassPoint(cell) || OwnRole is not { } own || cell == own.Tile)
            return;
        PositionMark.Node.Active = true;
        PositionMark.SetEndPoint(curMapInstance!.CenterOf(cell));
        PositionMark.SetStartPoint(curMapInstance.CenterOf(own.Tile));
        PositionMark.FlashPosition();
        pathsFind = FindPath(own.Tile, cell);
        TryMove();
    }

    /// <summary>Asks for the path's next step, or hides the mark when there is none.</summary>
    public void TryMove()
    {
        // The end of the step that is showing calls again.
        if (stepsShowing > 0)
            return;
        if (OwnRole is not { } own || NextTile(own.Tile) is not { } next)
        {
            StopWalking();
            return;
        }

        RequestStep(next - own.Tile, (role, cell) =>
        {
            stepsShowing++;
            role.MakeMoving(cell, () =>
            {
                stepsShowing--;
                TryMove();
            });
        });
    }

    private void PollTouch()
    {
        // A press that hit anything was meant for a control or for a town character.
        if (!mute && Stage.Pointer is { WentDown: true, LastPressed: null } pointer && curMapInstance is not null)
            getTileCenter(curMapInstance.CellAt(Stage.Camera.ScreenToWorld(pointer.Position)));
    }

    protected override void OnLateUpdate()
    {
        if (PositionMark is not { Node.Active: true } || OwnRole is not { } own)
            return;
        PositionMark.SetStartPoint(own.Node.Position);
        PositionMark.FlashPosition();
    }

    /// <summary>Wires the joystick, the taps and the replies about moves, each time the view starts.</summary>
    private void StartMoving(USocket net)
    {
        ListenToMoves(net);
        net.RegistFunc<ResBattleMoving>(MsgId.BattleMoving, _ => HideMark());
        BindJoystick();
        PositionMark = ResourcesLoader.LoadPrefab("point")!.Clone(rolePoolCanvas).Get<RootMark>()!;
        HideMark();
        lastPushTime = Stage.Time;
        UIManager.NewRoundTask(TouchPollMills, _ => PollTouch());
    }

    private void HideMark() => PositionMark.Node.Active = false;

    private void StopWalking()
    {
        pathsFind = null;
        HideMark();
    }

    private Cell? NextTile(Cell from)
    {
        // The fight may have moved the role off its path, and a step is never longer than one tile.
        if (pathsFind is { Count: > 0 } && pathsFind.Peek() - from is not ({ X: >= -1 and <= 1, Y: >= -1 and <= 1 } and not (0, 0)))
            pathsFind = pathsFind.Last() is var end && end != from ? FindPath(from, end) : null;
        return pathsFind is { Count: > 0 } ? pathsFind.Dequeue() : null;
    }

    private void BindJoystick() => this.Find<MoveStick>("ctrlArea/stick").onDraging = Push;

    private void Push(float angle)
    {
        if (Stage.Time - lastPushTime < (ServerData.roleInfo.RoleAttribute.MoveSpeed + Role.StepExtraMills) / 1000.0)
            return;
        lastPushTime = Stage.Time;
        var step = MoveStickExtend_.AngleSpliter(angle);
        // The mark goes with the path: its reply would otherwise be the joystick's, and the line would stay.
        StopWalking();
        if (OwnRole is { } own && CanPassPoint(own.Tile + step))
            RequestStep(step, static (role, cell) => role.MakeMoving(cell));
    }

    private void RequestStep(Cell step, Action<Role, LogicSer.Vector2> move) =>
        LogicService.Net.SendAndListen<ReqBattleMoving, ResBattleMoving>(
            MsgId.BattleMoving,
            request => (request.X, request.Y) = (step.X, -step.Y),
            reply =>
            {
                if (OwnRole is { } own && reply.CurPosition is { } cell)
                    move(own, cell);
            },
            needWait: false);

    private void ListenToMoves(USocket net)
    {
        net.RegistFunc<BattleMovingErrorNotify>(MsgId.BattleMovingErrorNotify, _ => HideMark());
        net.RegistFunc<BattleRoleMovingNotify>(MsgId.BattleRoleMovingNotify, push =>
        {
            if (FindRoleInMap(push.RoleId) is { IsOwn: false } role && push.NewPosition is { } cell)
                role.MakeMoving(cell);
        });
    }
}
