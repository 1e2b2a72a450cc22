namespace Kestmoor.Game;

/// <summary>Runs an action once, when an <see cref="AnimationEvent"/> named "Call" reaches its node.</summary>
public sealed class AnimationHelper : Component
{
    private Action? action;

    public AnimationClip? clips { get; private set; }

    /// <summary>Adds a new helper to the node, beside any that it has.</summary>
    public static AnimationHelper GetInstance(Node obj, AnimationClip? clips, Action a)
    {
        ArgumentNullException.ThrowIfNull(a);
        return obj.Add(new AnimationHelper { action = a, clips = clips });
    }

    public void SetAction(Action? a) => action = a;

    public void Call()
    {
        (var due, action) = (action, null);
        due?.Invoke();
    }
}
