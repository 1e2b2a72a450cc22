namespace Kestmoor.Game;

// How every button of the game is bound.
public static partial class Extend
{
    private const string ClickSounderName = "BtnClickSoundObj";
    private const float PunchSeconds = 0.05f;

    private static readonly Vector2 clickPunchScale = new(0.1f);

    /// <summary>The node that holds the click's sound sources, made at the first click and again once its scene is gone.</summary>
    private static Node? btnClickSounder;

    /// <summary>Makes the node a button that clicks, swells for a moment and then acts, in place of any earlier action.</summary>
    public static void Btn(this Node obj, Action? action, bool needAnimation = true) =>
        obj.AddBtnEvent(_ => action?.Invoke(), needAnimation);

    /// <inheritdoc cref="AddBtnEvent"/>
    public static void Btn(this Node obj, Action<Button>? action, bool needAnimation = true) =>
        obj.AddBtnEvent(action, needAnimation);

    /// <summary>Gives the node's button its one handler. Without a handler the button answers no taps.</summary>
    public static void AddBtnEvent(this Node btnTans, Action<Button>? handler, bool needAnimation = true)
    {
        var button = btnTans.GetOrAdd<Button>();
        button.Enabled = handler is not null;
        if (handler is not null)
            button.Clicked = () => Click(button, handler, needAnimation);
    }

    private static void Click(Button button, Action<Button> handler, bool needAnimation)
    {
        PlayClick(button.Node.TopLevel);
        if (!needAnimation)
        {
            handler(button);
            return;
        }

        var scale = button.Node.Scale;
        button.Enabled = false;
        button.Node.Punch(clickPunchScale, PunchSeconds).OnComplete(() =>
        {
            button.Node.Scale = scale;
            button.Enabled = true;
            handler(button);
        });
    }

    // Each click takes a free source, so that quick clicks overlap instead of cutting each other off.
    private static void PlayClick(Node screen)
    {
        if (btnClickSounder is not { IsDestroyed: false })
            btnClickSounder = screen.Find(ClickSounderName) ?? screen.AddChild(ClickSounderName);
        var sounder = btnClickSounder;
        var source = sounder.GetAllBelow<SoundSource>().Find(source => !source.IsPlaying)
            ?? sounder.Add(new SoundSource { Sound = ResourcesLoader.Load<Sound>("etc_p/click") });
        source.Play();
    }
}
