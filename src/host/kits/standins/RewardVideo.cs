using MyTween;

namespace Kestmoor.Host;

/// <summary>A lantern that fills with light while some seconds count down. Whoever leaves early gets no reward.</summary>
internal sealed class RewardVideo : Component
{
    private const int Seconds = 5;

    public Action? Finished { get; init; }

    protected override void OnCreate()
    {
        Part<Button>("abandon").Clicked = Node.DestroyNow;
        Part<Image>("lantern/ring").FillTo(1, Seconds).Eased(Ease.EaseType.Liner);
        Part<Image>("lantern/light").FadeTo(1, Seconds);
        Part<Image>("lantern/shards").Node.ScaleTo(new Vector2(0.4f), Seconds);
        Run(CountDown(Part<Label>("seconds")));
    }

    private IEnumerator CountDown(Label figure)
    {
        for (var left = Seconds; left > 0; left--)
        {
            figure.Text = $"{left}";
            figure.Node.Punch(new Vector2(0.2f), 0.3f);
            yield return Wait.Seconds(1);
        }

        Node.Destroy();
        Finished?.Invoke();
    }

    private T Part<T>(string path) where T : class => Node.Find(path)!.Get<T>()!;
}
