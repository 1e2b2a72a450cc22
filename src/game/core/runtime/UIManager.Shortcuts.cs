namespace Kestmoor.Game;

public sealed partial class UIManager
{
    /// <inheritdoc cref="TaskHelper.GetAudioSource"/>
    public static SoundSource GetAudioSource() => taskHelper.GetAudioSource();

    /// <summary>Plays a sound once, if there is one.</summary>
    public static void PlaySound(Sound? clip)
    {
        if (clip is not null)
            GetAudioSource().PlayOnce(clip);
    }

    /// <inheritdoc cref="TaskHelper.NewTask(float, Action)"/>
    public static TaskHelper.GameTaskCell NewTask(float waitMills, Action call) => TaskHelper.NewTask(waitMills, call);

    /// <summary>Runs an action in the next frame.</summary>
    public static TaskHelper.GameTaskCell RunTask(Action call) => NewTask(1, call);

    /// <inheritdoc cref="TaskHelper.NewRoundTask"/>
    public static TaskHelper.GameTaskCell NewRoundTask(float gap, Action<TaskHelper.GameTaskCell> call) =>
        TaskHelper.NewRoundTask(gap, call);
}
