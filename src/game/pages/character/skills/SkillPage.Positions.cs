namespace Kestmoor.Game;

// What other pages need of the skills, with or without a skill page.
public sealed partial class SkillPage
{
    /// <summary>The event that follows a change of the skills on the slots.</summary>
    public const string SlotsChangedEvent = "技能上阵改变";

    /// <summary>Makes the page fetch the skill list again when it is next shown.</summary>
    public static bool flashSkill { get; set; }

    /// <summary>Returns the skill ids by slot of the current set. The maps are the player state itself, not copies.</summary>
    public static (Dictionary<int, int> Active, Dictionary<int, int> Passive) GetCurPos() =>
        (SkillSlots.Of(ServerData.activeSkill, ServerData.roleInfo.PosIndexNumber),
            SkillSlots.Of(ServerData.passiveSkill, ServerData.roleInfo.PosIndexNumber));
}
