namespace Kestmoor.Game;

// A role is heard only while it is seen.
public sealed partial class Role
{
    private const float Volume = 0.3f;
    private const int NormalAttack = 3;

    public void PlaySkillSound(int skillId)
    {
        if (extendOfConfig.GetConfigById<Magic>(skillId) is not { } skill)
            return;
        if (skill.SkillType != NormalAttack)
            PlaySound("skill/", skill.Sound);
        else if (IsHuman())
            PlaySound("skill/", "普攻");
        else if (MonsterOf(roleNetBean?.BattleKind) is { } monster)
            PlaySound("mon/", monster.AtkSound);
        else
            PlaySound("skill/", "12011");
    }

    private void PlayDeathSound() =>
        PlaySound("roleDead/", roleNetBean?.BattleKind?.Job switch { 1 => "战士死亡", 2 => "法师死亡", 3 => "弓手死亡", _ => "" });

    private void PlaySound(string folder, string name)
    {
        if (name == "" || !visible || manager.Mute() || ResourcesLoader.GetSound(folder + name) is not { } clip)
            return;
        var source = UIManager.GetAudioSource();
        source.Volume = Volume;
        source.PlayOnce(clip);
    }
}
