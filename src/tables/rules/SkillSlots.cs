using LogicSer;

namespace PlanTable;

/// <summary>Where a role's skills are placed: each set of slots is an entry of a list, by the set it belongs to.</summary>
public static class SkillSlots
{
    /// <summary>
    /// Returns the skill ids by slot of one set, the map itself, to read or to change. Of several entries for the set the last
    /// counts; a set without one gets an empty entry at the end, which later lookups find.
    /// </summary>
    public static Dictionary<int, int> Of(List<PosSkill> sets, SkillOnPosIndex set)
    {
        if (sets.FindLast(slots => slots.PosIndexNumber == set) is not { } found)
            sets.Add(found = new PosSkill { PosIndexNumber = set });
        return found.OnPosSkill;
    }
}
