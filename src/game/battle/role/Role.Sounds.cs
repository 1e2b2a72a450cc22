/*
 * Plays a role's skill, death and monster clips through PlaySound, which drops the request when
 * the role is out of view, sound is muted or the clip is missing.
 */
namespace Kestmoor.Game;

// A role is heard only while it is seen.
public sealed partial class Role
{
    private const float Volume = 0.3f;

    public void PlaySkillSound(int skillId)
    {
        if (Blows.SoundOf(skillId, IsHuman(), roleNetBean?.BattleKind) is { } clip)
            PlaySound(clip);
    }

    private void PlayDeathSound()
    {
        // Any other job, or a missing kind, dies silently.
        if (roleNetBean?.BattleKind?.Job switch { 1 => "战士死亡", 2 => "法师死亡", 3 => "弓手死亡", _ => null } is { } cry)
            PlaySound("roleDead/" + cry);
    }

    private void PlaySound(string path)
    {
        if (!visible || manager.Mute() || ResourcesLoader.GetSound(path) is not { } clip)
            return;
        var source = UIManager.GetAudioSource();
        source.Volume = Volume;
        source.PlayOnce(clip);
    }
}
