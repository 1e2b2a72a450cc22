using MyTween;

namespace Kestmoor.Game;

/// <summary>The popup that announces a change of combat power: the difference slides into the old figure, which counts on.</summary>
public sealed class BattleCntFly : ScriptComponent
{
    private static readonly Vector2 changeStart = new(90, 0);

    private Label val = null!;
    private Label add = null!;
    private Node up = null!;
    private Node down = null!;
    private Routine? animation;

    /// <summary>Null until the pages have been built.</summary>
    public static BattleCntFly? instance { get; private set; }

    /// <summary>The combat power that the next one is compared with; 0 for none.</summary>
    public static long oldCnt { get; set; }

    public static BattleCntFly? getInstance() => instance;

    /// <summary>Announces the combat power of the role's new attributes, if it differs from the last.</summary>
    public static void Show(LogicSer.Attribute attribute)
    {
        var power = attribute.BattleCnt();

        // Stats pushed again at the same power say nothing, and leave an announcement that is still running alone.
        if (oldCnt != 0 && power != oldCnt)
            instance?.Announce(oldCnt, power);
        oldCnt = power;
    }

    protected override void OnCreate()
    {
        instance = this;
        val = this.Find<Label>("val");
        add = this.Find<Label>("add");
        up = this.CFind("add/up");
        down = this.CFind("add/down");
        Node.Active = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void Announce(long from, long to)
    {
        animation?.Stop();
        add.Node.KillTweens();
        val.KillTweens();
        Node.Active = false;
        if (from == to)
            return;

        val.Text = from.NumSplit();
        add.Text = (to - from).NumShowChinese();
        (up.Active, down.Active) = (to > from, to < from);
        (add.Node.Position, add.Node.Scale, add.Node.Active) = (changeStart, Vector2.One, true);
        // In front of the main panels, yet under the pages, windows and toasts that are opened over them.
        Node.BringToFront();
        Node.Active = true;
        animation = Run(CountTo(to));
    }

    private IEnumerator CountTo(long power)
    {
        yield return add.Node.Punch(new Vector2(0.1f), 0.5f);
        yield return add.Node.MoveTo(val.Node.Position, 0.3f).Eased(Ease.EaseType.Liner);
        add.Node.Active = false;
        yield return val.NumTo(power, 0.5f).Eased(Ease.EaseType.Liner);
        yield return Wait.Seconds(0.9);
        Node.Active = false;
    }
}
