namespace Kestmoor.Servers;

/// <summary>A role's skills outside the fight: those that it starts with, and what its passive ones add.</summary>
public sealed class Skills : Feature, IListener<RoleCreated>
{
    private const int ActiveSlots = 3, PassiveSlots = 2;
    private const int PassiveType = 2, AttackType = 3;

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

    /// <summary>Switches to one of the three sets of slots that the player can choose.</summary>
    [Handler]
    public ResSwitchSkillPosIndex Switch(Player player, ReqSwitchSkillPosIndex request)
    {
        Refusal.Unless(request.TpIndex is >= SkillOnPosIndex.One and <= SkillOnPosIndex.Three, "没有这套技能");
        player.Info.PosIndexNumber = request.TpIndex;
        return new();
    }

    /// <summary>Puts a learned skill on a slot of its kind, where it replaces the occupant and leaves its former slot.</summary>
    [Handler]
    public ResSetSkillOnPos Place(Player player, ReqSetSkillOnPos request)
    {
        Refusal.Unless(request.Tp is >= SkillOnPosIndex.One and <= SkillOnPosIndex.Three, "没有这套技能");
        Refusal.Unless(request.Index >= 0 && request.Index < (request.ActiveSkill ? ActiveSlots : PassiveSlots), "没有这个技能位");
        var book = player.State<SkillBook>();
        var slots = book.Slots(request.Tp, request.ActiveSkill);
        if (request.IsOff)
        {
            Refusal.Unless(slots.Remove(request.Index), "这个技能位是空的");
            return new();
        }

        Refusal.Unless(book.LevelOf(request.SkillId) > 0, "尚未学会这个技能");
        var passive = Rows.Get<Magic>(request.SkillId).SkillType == PassiveType;
        Refusal.Unless(passive != request.ActiveSkill, passive ? "被动技能只能放在被动技能位" : "主动技能只能放在主动技能位");
        foreach (var (slot, _) in slots.Where(entry => entry.Value == request.SkillId).ToList())
            slots.Remove(slot);
        slots[request.Index] = request.SkillId;
        return new();
    }

    /// <summary>Raises a learned skill by one level, for its items times the new level.</summary>
    [Handler]
    public ResLevelUpSkill LevelUp(Player player, ReqLevelUpSkill request)
    {
        var learned = player.State<SkillBook>().Learned.Find(skill => skill.SkillId == request.SkillId);
        Refusal.Unless(learned is not null, "尚未学会这个技能");
        var row = Rows.Get<Magic>(request.SkillId);
        Refusal.Unless(row.SkillType != AttackType, "这个技能不能升级");
        Refusal.Unless(learned.Level < Rows.Constants.Jinengshangxian, $"技能最多升级至{Rows.Constants.Jinengshangxian}级");
        player.Pay(Goods.Parse(row.Needitem, learned.Level + 1));
        learned.Level++;
        return new() { NewId = row.Id };
    }
}
