namespace Kestmoor.Engine;

/// <summary>The stage's running tweens, in the order they were started.</summary>
internal sealed class Tweener
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    // Both walks stop at the count they began with: a tween started by a callback is neither stepped nor killed by that walk.
    public void Update(double now)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
            tweens[i].Update(now);
        tweens.RemoveAll(static tween => tween.IsDone);
    }

    /// <summary>Whether a running tween has the node, or one above it, for its target.</summary>
    public bool Moves(Node node)
    {
        foreach (var tween in tweens)
        {
            if (!tween.IsDone && tween.Target is Node target && node.IsWithin(target))
                return true;
        }

        return false;
    }

    public void Kill(object target, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].Target == target)
                tweens[i].Kill(complete);
        }
    }
}
