namespace Kestmoor.Servers;

/// <summary>The skills that a role has learned, and where it has placed them.</summary>
public sealed class SkillBook
{
    public List<SkillInfo> Learned = [];
    public List<PosSkill> Active = [];
    public List<PosSkill> Passive = [];

    /// <summary>Returns 0 for a skill that has not been learned.</summary>
    public int LevelOf(int skillId) => Learned.Find(skill => skill.SkillId == skillId)?.Level ?? 0;

    /// <summary>Returns the skill ids by slot of one set, to read or to change, as the client finds them.</summary>
    public Dictionary<int, int> Slots(SkillOnPosIndex set, bool active) => SkillSlots.Of(active ? Active : Passive, set);
}
