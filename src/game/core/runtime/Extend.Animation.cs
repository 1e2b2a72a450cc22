using MyTween;

namespace Kestmoor.Game;

public static partial class Extend
{
    private const float SlideMaskSeconds = 2;

    private static readonly Dictionary<Node, Vector2> animationPositionCache = [];

    /// <summary>
    /// Slides a panel in from above, or with <paramref name="back"/> out below, while no tap gets through. Either way it ends
    /// where it stood before its first slide.
    /// </summary>
    public static void UIAnimation(this Node node, float timeLong, bool back = false, Action? end = null)
    {
        animationPositionCache.TryAdd(node, node.Position);
        var home = animationPositionCache[node];
        var screen = new Vector2(0, Stage.Screen.Height);
        var mask = TipsManager.GetInstance().Mask(SlideMaskSeconds);
        if (!back)
            node.Position = home + screen;
        node.MoveTo(back ? home - screen : home, timeLong).Eased(Ease.EaseType.ExpoBoth).OnComplete(() =>
        {
            node.Position = home;
            mask.EndMask();
            end?.Invoke();
        });
    }

    /// <summary>Runs an action when the clip's end event reaches the node.</summary>
    public static void AddAnimationEvent(this Node obj, AnimationClip? clip, Action a) =>
        AnimationHelper.GetInstance(obj, clip, a);
}
