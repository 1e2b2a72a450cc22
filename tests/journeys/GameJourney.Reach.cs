namespace Kestmoor.Journeys.Tests;

// What can be tapped can be reached: a window or a question that shows can be answered, unless what lies over it was raised
// after it, such as the wait of a request that the window itself sent. Windows, the item tip and masks hang side by side on the
// canvas, and each is raised to the end whenever it is used, so an earlier sibling that takes a window's taps is drawn above
// something that came after it.
public sealed partial class GameJourney
{
    public const string ReachCheck = "what can be tapped can be reached";

    // Also the field of a window that asks for a text.
    private static readonly string[] answers = ["yesBtn", "noBtn", "confirmBtn", "input"];

    private void CheckReach() => AddCheck(ReachCheck, Unreachable);

    private string? Unreachable()
    {
        if (Stage.Root.Children.FirstOrDefault(node => node.Name == "Canvas") is not { } canvas)
            return null;
        foreach (var window in canvas.Children)
        {
            if (!window.ActiveInScene)
                continue;
            foreach (var part in Answers(window))
            {
                if (Covering(part) is not { } cover || cover.IsWithin(window))
                    continue;
                // A screen over the game's own, such as a reward video, stands for another program's window.
                if (cover.TopLevel != canvas && cover.TopLevel.Get<ScreenRoot>() is not null)
                    continue;
                if (cover.TopLevel == canvas && Below(canvas, cover).SiblingIndex > window.SiblingIndex)
                    continue;
                return $"\"{part.Path}\" of a window that says \"{Says(window)}\" lies under \"{cover.Path}\", which was raised "
                    + "before it and takes its taps";
            }
        }

        return null;
    }

    // The answers of a window, or the first panel of the item tip.
    private static IEnumerable<Node> Answers(Node window)
    {
        if (window.Find("window") is { ActiveInScene: true } tips)
            return answers.Select(name => tips.Find(name)).OfType<Node>().Where(part => part.ActiveInScene);
        if (window.Find("view/Viewport/Content") is { } tip && window.Find("bgMask") is not null)
            return tip.Children.Where(panel => panel.ActiveInScene).Take(1);
        return [];
    }

    // The child of the canvas that holds a node within it.
    private static Node Below(Node canvas, Node node)
    {
        var at = node;
        while (at.Parent != canvas)
            at = at.Parent!;
        return at;
    }

    private static string Says(Node window) => window.Find("window/msg")?.Get<Label>()?.PlainText ?? window.Name;
}
