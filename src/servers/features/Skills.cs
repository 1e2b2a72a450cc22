namespace Kestmoor.Servers;

/// <summary>A role's skills outside the fight: those that it starts with, and what its passive ones add.</summary>
public sealed class Skills : Feature, IListener<RoleCreated>
{
    /// <summary>Returns the ids of a job's starting skills, its normal attack first.</summary>
    public static List<int> StartersOf(int job) =>
        [.. Rows.Constants.InitSkill.Select(Rows.Numbers).Where(entry => entry[0] == job).Select(entry => entry[1])];

    public void On(Player player, RoleCreated happening)
    {
        var book = player.State<SkillBook>();
        var starters = StartersOf(player.Info.Job);
        book.Learned = starters.ConvertAll(id => new SkillInfo { SkillId = id, Level = 1 });
        foreach (var (slot, id) in starters.Index())
            book.Slots(SkillOnPosIndex.One, active: true)[slot] = id;
    }

    public override void AddStats(Player player, StatSheet stats)
    {
        var book = player.State<SkillBook>();
        foreach (var id in book.Slots(player.Info.PosIndexNumber, active: false).Values)
        {
            foreach (var bonus in Rows.Get<Magic>(id).AttriAddtion.Select(Rows.Numbers))
                stats[(Stat)bonus[0]] += bonus[1] + bonus[2] * book.LevelOf(id);
        }
    }

    [Handler]
    public ResSkillList List(Player player, ReqSkillList request)
    {
        var book = player.State<SkillBook>();
        return new() { Info = book.Learned, ActivePosSkill = book.Active, PassivePosSkill = book.Passive };
    }
}
