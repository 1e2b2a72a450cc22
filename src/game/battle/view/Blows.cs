namespace Kestmoor.Game;

/// <summary>What a use of a skill plays, the same on the map and in a replay.</summary>
internal static class Blows
{
    private const int FallbackSkillId = 1;
    private const int SupportEffect = 5;
    private const int NormalAttack = 3;

    /// <summary>The skill that a use plays: its own row, or the first skill's where the table has none.</summary>
    public static Magic SkillOf(int useSkill) =>
        extendOfConfig.GetConfigById<Magic>(useSkill) ?? extendOfConfig.GetConfigById<Magic>(FallbackSkillId)!;

    /// <summary>Whether a hit heals its target: it carries a cure, or its skill is one of support.</summary>
    public static bool Heals(Magic skill, BattleDamage hit) => hit.Cure != 0 || skill.EffectType == SupportEffect;

    /// <summary>
    /// The sound under "sound_p/" of a use of a skill by a person or a monster, or null for none; a skill without a row sounds
    /// as the first one, as it plays. A normal attack sounds as its attacker does: a person's blow, a monster's own attack
    /// sound, or a common one for a monster without a row.
    /// </summary>
    public static string? SoundOf(int useSkill, bool person, RoleBaseInfo? kind)
    {
        var skill = SkillOf(useSkill);
        if (skill.SkillType != NormalAttack)
            return string.IsNullOrEmpty(skill.Sound) ? null : "skill/" + skill.Sound;
        if (person)
            return "skill/普攻";
        if (extendOfConfig.GetConfigById<Monster>(kind?.MonId ?? 0) is not { } monster)
            return "skill/12011";
        return string.IsNullOrEmpty(monster.AtkSound) ? null : "mon/" + monster.AtkSound;
    }
}
