/*
 * Checks the lookup of a skill set's slots in a list that may hold the same set twice or not at
 * all.
 */
using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class SkillSlotsTests
{
    // Each entry is a set and the skill in its slot 0; the set asked for is Two.
    [Theory]
    [InlineData("0:1 1:2", 2, "0:1 1:2")]
    [InlineData("1:2 0:1 1:3", 3, "1:2 0:1 1:3")]
    [InlineData("0:1", null, "0:1 1:")]
    [InlineData("", null, "1:")]
    public void A_set_s_slots_are_those_of_its_last_entry_or_of_a_new_one_at_the_end(string entries, int? skill, string after)
    {
        // The initializer adds to the dictionary that PosSkill creates for itself, as nothing is
        // assigned to OnPosSkill here.
        var sets = entries.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split(':')).Select(entry =>
            new PosSkill { PosIndexNumber = (SkillOnPosIndex)int.Parse(entry[0]), OnPosSkill = { [0] = int.Parse(entry[1]) } }).ToList();

        var slots = SkillSlots.Of(sets, SkillOnPosIndex.Two);

        Assert.Equal(skill, slots.TryGetValue(0, out var id) ? id : null);
        // Existing entries keep their place and content; a missing set is appended with no slots
        // filled.
        Assert.Equal(after, string.Join(' ', sets.Select(set => $"{(int)set.PosIndexNumber}:{string.Join(',', set.OnPosSkill.Values)}")));
        slots[1] = 9;
        // A second lookup must return the same dictionary, so what is written to the slots stays
        // in the list and no further entry is made.
        Assert.Same(slots, SkillSlots.Of(sets, SkillOnPosIndex.Two));
    }
}
