using MyTween;

namespace Kestmoor.Game;

/// <summary>A countdown, with a filled image at "bar/val" and a label at "Text".</summary>
public sealed class ProgressBar : Component
{
    private Image bar = null!;
    private Label line = null!;

    /// <summary>Finds the children, unless that has been done.</summary>
    public void load()
    {
        bar ??= this.Find<Image>("bar/val");
        line ??= this.Find<Label>("Text");
    }

    /// <summary>Shows the node, counts down, hides it and calls back. A countdown that still runs is given up.</summary>
    /// <param name="line">What happens at the end.</param>
    public void Show(int sec, Action? call, string line)
    {
        load();
        bar.KillTweens();
        bar.FillAmount = 1;
        Node.Active = true;

        var end = UtilsExtend.CurTimeOfSeconds() + sec;
        long? shown = null;
        ShowRemaining();
        bar.FillTo(0, sec).Eased(Ease.EaseType.Liner).OnStep(ShowRemaining).OnComplete(() =>
        {
            Node.Active = false;
            call?.Invoke();
        });

        void ShowRemaining()
        {
            var remaining = end - UtilsExtend.CurTimeOfSeconds();
            if (remaining != shown)
                this.line.Text = $"剩余{remaining}秒后{line}";
            shown = remaining;
            if (remaining < 1)
                bar.KillTweens(complete: true);
        }
    }
}
