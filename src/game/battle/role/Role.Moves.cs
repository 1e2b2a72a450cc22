using static MyTween.Ease;

namespace Kestmoor.Game;

// Steps and lunges, and the camera that follows the own role.
public sealed partial class Role
{
    /// <summary>The milliseconds that a step takes beyond the role's speed.</summary>
    public const int StepExtraMills = 50;

    private const int DefaultStepMills = 300;
    private const float LungeReach = 0.2f;
    private const float LungeSeconds = 0.1f;

    private Tween? selfMoveTween;
    private Action? moveEnd;

    /// <summary>The tile on which the server last put the role.</summary>
    public Cell Tile => roleNetBean?.Location is { } cell ? BattleInstance.TileOf(cell) : Cell.Containing(Node.Position);

    private static LookAt lookAt => Stage.Camera.Node.GetOrAdd<LookAt>();

    /// <summary>Makes the camera follow a node, or with null stay where it is.</summary>
    public static void SetLookTarget(Node? target) => lookAt.target = target;

    /// <summary>Returns the milliseconds that a step takes.</summary>
    public int MoveSpeed() => roleNetBean?.BattleKind?.MoveSpeed + StepExtraMills ?? DefaultStepMills;

    /// <summary>Puts the role somewhere at once, and has it know at once whether it can be seen there.</summary>
    public void PlaceAt(Vector2 position)
    {
        EndMove();
        SetPosition(position);
        if (IsOwn && manager.CurMap() is not null)
        {
            SetLookTarget(Node);
            lookAt.Follow();
        }

        extent.CheckView();
    }

    /// <summary>Walks to a server's cell and then runs <paramref name="end"/>. A move that is under way ends now.</summary>
    public void MakeMoving(LogicSer.Vector2 cell, Action? end = null)
    {
        roleNetBean?.Location = cell;
        ShowLocation();
        if (IsOwn)
            SetLookTarget(Node);
        EndMove();

        var goal = manager.GetPostionByXY(cell.X, cell.Y);
        if (visible)
        {
            Walk(goal, end);
            return;
        }

        SetPosition(goal);
        if (end is not null)
            UIManager.NewTask(MoveSpeed(), end);
    }

    /// <summary>Lunges at a role, and then runs <paramref name="after"/>.</summary>
    public void MoveToTarget(Role target, Action? after)
    {
        // Aimed from the role's cell, so that a lunge during a step does not go askew.
        var home = roleNetBean?.Location is { } cell ? manager.GetPostionByXY(cell.X, cell.Y) : Node.Position;
        var way = target.Node.Position - home;
        if (!visible || way == Vector2.Zero)
        {
            after?.Invoke();
            return;
        }

        root.MoveTo(Vector2.Normalize(way) * LungeReach, LungeSeconds).Eased(EaseType.Liner).OnComplete(() =>
        {
            root.Position = Vector2.Zero;
            after?.Invoke();
        });
    }

    // A step starts where the role is seen, not where the last one was to end: a jump would jolt the camera too.
    private void Walk(Vector2 goal, Action? end)
    {
        var from = Node.Position;
        moveEnd = end;
        selfMoveTween = new Tween(Node, MoveSpeed() / 1000f, () => share => SetPosition(Vector2.Lerp(from, goal, share)))
            .Eased(EaseType.Liner).OnComplete(EndMove);
    }

    private void EndMove()
    {
        var end = moveEnd;
        selfMoveTween?.Kill();
        (selfMoveTween, moveEnd) = (null, null);
        end?.Invoke();
    }

    private void ShowLocation()
    {
        if (IsOwn && roleNetBean?.Location is { } cell)
            BattleInstance.locationText.Text = $"X:{cell.X} Y:{cell.Y}";
    }
}
