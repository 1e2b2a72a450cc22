namespace Kestmoor.Game;

/// <summary>Repeats an action, with a small punch each time, for as long as its node is held.</summary>
public sealed class BtnPress : Component
{
    private Action? press;
    private Action? up;
    private Action? down;
    private long gapMills;
    private bool onpree;
    private bool stepped;
    private Vector2 oldScale;
    private long last;
    private Tween? punch;

    public void OnPressStart(Action? action, long gapMills) => (press, this.gapMills) = (action, gapMills);

    /// <summary>Sets what runs when the node is pressed.</summary>
    public void OnPreeDown(Action? a) => down = a;

    /// <summary>Sets what runs when the node is released.</summary>
    public void OnPressCancel(Action? a) => up = a;

    /// <summary>Ends the hold without running anything.</summary>
    public void PressOff() => onpree = false;

    /// <summary>Ends the hold and makes this component's pointer callbacks the only ones of its node.</summary>
    public void ResetEvent()
    {
        PressOff();
        Node.EventCancel();
        Listen();
    }

    protected override void OnCreate()
    {
        oldScale = Node.Scale;
        Listen();
    }

    protected override void OnUpdate()
    {
        if (!onpree)
            return;
        var now = UtilsExtend.CurTimeOfMills();
        if (now - last <= gapMills)
            return;

        last = now;
        Step();
    }

    private void Step()
    {
        stepped = true;
        punch?.Kill(complete: true);
        punch = Node.Punch(oldScale * 0.1f, gapMills / 2000f).OnComplete(() => Node.Scale = oldScale);
        press?.Invoke();
    }

    private void Listen()
    {
        Node.OnEvent(PointerKind.Down, _ =>
        {
            stepped = false;
            Hold(true, down);
        });
        Node.OnEvent(PointerKind.Up, _ =>
        {
            // A quick tap, pressed and let go before a frame has passed, still counts as one step.
            if (onpree && !stepped)
                Step();
            Hold(false, up);
        });
        Node.OnEvent(PointerKind.Drop, _ => PressOff());
    }

    private void Hold(bool held, Action? then)
    {
        onpree = held;
        then?.Invoke();
    }
}
