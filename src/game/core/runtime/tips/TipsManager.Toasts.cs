namespace Kestmoor.Game;

public sealed partial class TipsManager
{
    private const float ToastPitch = 60;
    private const float WidestToastText = 620;

    private static readonly NodePool floatingMsgList = new("tips/floatMsg");
    private static readonly List<Node> msgShowingList = [];
    private static readonly Dictionary<Node, Tween> fades = [];

    /// <summary>Shows a line in the middle of the screen for a moment, and pushes the earlier ones up.</summary>
    /// <param name="color">A clear colour leaves the toast's own.</param>
    public static void FloatMsg(string msg, Color color)
    {
        var toast = floatingMsgList.Take();
        var text = toast.Find<Label>("Text");
        text.Node.BringToFront();
        if (color != Color.Clear)
            text.Color = color;
        text.Text = msg;
        text.Node.Width = Math.Min(text.PreferredWidth + 1, WidestToastText);
        toast.Position = Vector2.Zero;
        toast.ShowOn(UILayer.Toasts);

        msgShowingList.ForEach(earlier => earlier.Position += new Vector2(0, ToastPitch));
        msgShowingList.Add(toast);
        // The backdrop fades with the text, so that no empty backdrop is left for the last moment.
        var backdrop = toast.Get<Image>();
        fades[toast] = Tweens.Number(text, () => text.Alpha, Fade, 0.01f, 0.2f).Delayed(1).OnComplete(() =>
        {
            floatingMsgList.Return(toast);
            Fade(1);
            msgShowingList.Remove(toast);
            fades.Remove(toast);
        });
        EndThoseAboveTheScreen(toast.Parent!.Height / 2);

        void Fade(float alpha)
        {
            text.Alpha = alpha;
            backdrop?.Alpha = alpha;
        }
    }

    /// <summary>
    /// A burst of toasts, such as a gift's achievements and unlocks, pushes the earliest past the top of the screen, where no
    /// one can read them: those end at once, as their fade would end them, so that the stack stays on the screen.
    /// </summary>
    private static void EndThoseAboveTheScreen(float top)
    {
        foreach (var gone in msgShowingList.Where(toast => toast.Position.Y + toast.Height / 2 > top).ToList())
            fades[gone].Kill(complete: true);
    }
}
