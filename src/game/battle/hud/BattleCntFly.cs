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

    // The number of the latest announcement: an older one's delayed hide is ignored.
    private int funcId;

    /// <summary>Null until the pages have been built.</summary>
    public static BattleCntFly? instance { get; private set; }

    /// <summary>The combat power that the next one is compared with; 0 for none.</summary>
    public static long oldCnt { get; set; }

    public static BattleCntFly? getInstance() => instance;

    /// <summary>Announces the combat power of the role's new attributes; the same power as before hides the popup.</summary>
    public static void Show(LogicSer.Attribute attribute)
    {
        var newCnt = attribute.BattleCnt();
        if (instance is null)
            oldCnt = newCnt;
        else
            instance.Announce(newCnt);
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

    private void Announce(long newCnt)
    {
        // In front of the main panels, yet under the pages, windows and toasts that are opened over them.
        Node.BringToFront();
        Node.Active = true;
        if (oldCnt == 0)
            oldCnt = newCnt;
        val.Text = oldCnt.NumSplit();
        var diff = newCnt - oldCnt;
        (down.Active, up.Active) = (diff < 0, diff > 0);
        if (diff == 0)
        {
            Node.Active = false;
            return;
        }

        add.Text = diff.NumShowChinese();
        animation?.Stop();
        add.Node.KillTweens();
        val.KillTweens();
        add.Node.Position = changeStart;
        var id = ++funcId;
        (add.Node.Scale, add.Node.Active) = (Vector2.One, true);
        animation = Run(CountTo(newCnt, id));
        oldCnt = newCnt;
    }

    private IEnumerator CountTo(long power, int id)
    {
        yield return add.Node.Punch(new Vector2(0.1f), 0.5f);
        yield return add.Node.MoveTo(val.Node.Position, 0.3f).Eased(Ease.EaseType.Liner);
        add.Node.Active = false;
        val.KillTweens();
        yield return val.NumTo(power, 0.5f).Eased(Ease.EaseType.Liner);
        UIManager.NewTask(900, () =>
        {
            if (id == funcId)
                Node.Active = false;
        });
    }
}
