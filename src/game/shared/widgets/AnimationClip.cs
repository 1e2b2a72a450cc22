namespace Kestmoor.Game;

/// <summary>A moment of an <see cref="AnimationClip"/>, in seconds, and the name of the method that is called then.</summary>
public sealed record AnimationEvent(float Time, string FunctionName);

/// <summary>A stretch of time with events, to be played beside whatever moves a node.</summary>
public sealed class AnimationClip(float length)
{
    /// <summary>In seconds.</summary>
    public float Length => length;

    public List<AnimationEvent> Events { get; } = [];

    /// <summary>
    /// At each event's time, calls the public method of its name on the node's components that have one without parameters.
    /// Killing the node's tweens stops the clip.
    /// </summary>
    public void Play(Node node)
    {
        foreach (var (time, name) in Events)
        {
            new Tween(node, time, static () => static _ => { }).OnComplete(() =>
            {
                foreach (var component in node.Components.ToArray())
                    component.GetType().GetMethod(name, [])?.Invoke(component, null);
            });
        }
    }
}
