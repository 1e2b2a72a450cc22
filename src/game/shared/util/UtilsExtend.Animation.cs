namespace Kestmoor.Game;

public static partial class UtilsExtend
{
    /// <summary>
    /// Adds an event at a share of a clip's length, in place of any at that very time, and returns it. Without a name, or for
    /// a clip that has no event yet, nothing is added and the result is null.
    /// </summary>
    public static AnimationEvent? AddClipsEvent(this AnimationClip clips, string? funcName, float percentOfAnimation)
    {
        if (string.IsNullOrEmpty(funcName) || clips.Events.Count == 0)
            return null;

        var added = new AnimationEvent(clips.Length * percentOfAnimation, funcName);
        if (clips.Events.FindIndex(other => other.Time == added.Time) is >= 0 and var index)
            clips.Events[index] = added;
        else
            clips.Events.Add(added);
        return added;
    }

    /// <summary>Returns how far the first child whose effect has begun has played it, in milliseconds, or else 1000.</summary>
    public static long GetParticleSystemPlayLongMills(this Node transform) => (long)(1000 * transform.Children
        .Select(child => child.Get<SrcAnimator>()?.PlayTime ?? 0).FirstOrDefault(seconds => seconds != 0, 1));
}
