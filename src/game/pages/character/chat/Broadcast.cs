/*
 * Scrolls queued broadcast lines across a banner, one at a time. The broadcast event makes
 * OnBroadcast move lines from both services' queues into _broadcastList and, if no task runs, fade
 * the banner in and start one. That task calls Step, which moves the current line, takes the next,
 * and at an empty list fades the banner out and ends itself.
 */
namespace Kestmoor.Game;

/// <summary>The banner across which each broadcast line scrolls once from right to left, one line after another.</summary>
public sealed class Broadcast : ScriptComponent
{
    private const float Entry = 750, ScreenWidth = 720, Tail = 60, FadeSeconds = 0.4f;
    private const int StepMills = 20;

    private readonly List<string> _broadcastList = [];
    private TaskHelper.GameTaskCell? curTask;
    private PlayState _playState = PlayState.Stoped;
    private string _currentMsg = "";
    private Label _textMsg = null!;
    private Node _textPosotion = null!;
    private Image banner = null!;
    private Image horn = null!;
    private float _textStart;
    private float _textOffset;

    public enum PlayState
    {
        Playing,
        Stoped,
    }

    /// <summary>The banner's opacity while lines play.</summary>
    [Setting]
    public float Alpha { get; set; } = 1;

    /// <summary>Design units a second.</summary>
    [Setting]
    public int Speed { get; set; } = 240;

    protected override void OnCreate()
    {
        banner = Node.Get<Image>()!;
        _textMsg = this.Find<Label>("view/Message");
        _textPosotion = _textMsg.Node;
        horn = this.Find<Image>("horn");
        banner.Alpha = horn.Alpha = 0;
        EventManager.Add(LogicService.BroadcastEvent, OnBroadcast);
    }

    private void OnBroadcast()
    {
        while (LogicService.lineMsg.TryDequeue(out var line))
            _broadcastList.Add(line);
        while (WorldService.lineMsg.TryDequeue(out var line))
            _broadcastList.Add(line);
        // A running task takes up the lines just added; a second one would move the text twice as
        // fast.
        if (curTask is not null)
            return;
        banner.FadeTo(Alpha, FadeSeconds);
        horn.FadeTo(1, FadeSeconds);
        curTask = UIManager.NewRoundTask(StepMills, Step);
    }

    private void Step(TaskHelper.GameTaskCell cell)
    {
        if (_playState == PlayState.Playing)
        {
            if (_textOffset > 0)
            {
                _textOffset -= Stage.Current.DeltaTime * Speed;
                _textPosotion.Offset = new Vector2(_textStart + _textOffset, 0);
            }
            else
            {
                // The line has run its length; the next step takes up another or closes the
                // banner.
                _playState = PlayState.Stoped;
            }

            return;
        }

        if (_broadcastList.Count == 0)
        {
            banner.FadeTo(0, FadeSeconds);
            horn.FadeTo(0, FadeSeconds);
            _textMsg.Text = _currentMsg = "";
            cell.Cancel();
            // Without this, OnBroadcast would take the cancelled task for a running one and show
            // nothing more.
            curTask = null;
            return;
        }

        _currentMsg = _broadcastList[0];
        _broadcastList.RemoveAt(0);
        _textPosotion.Offset = new Vector2(Entry, 0);
        _textMsg.Text = _currentMsg;
        // A text 300 wide travels 300 + 720 + 60 = 1080, from 750 to 750 - 1080 = -330.
        _textOffset = _textMsg.PreferredWidth + ScreenWidth + Tail;
        _textStart = Entry - _textOffset;
        _playState = PlayState.Playing;
    }
}
