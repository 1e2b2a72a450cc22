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

    public void Kill(object target, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].Target == target)
                tweens[i].Kill(complete);
        }
    }
}
