namespace Kestmoor.Servers;

/// <summary>
/// The wing, which grows on materials, and the looks that its levels unlock. Each piece fed gives experience drawn from its
/// row's weights; a worn look shows on the map.
/// </summary>
public sealed class Wings : Feature
{
    [Handler]
    public ResWingLevelUp LevelUp(Player player, ReqWingLevelUp request)
    {
        Refusal.Unless(request.MaterialUse.Count > 0, "没有可以投入的材料");
        var common = player.Common;
        Refusal.Unless(Rows.Find<Chibang>(common.WingLevel + 1) is not null, "翅膀已经升到最高级了");

        var gains = Rows.All<ArtifactItem>().ToDictionary(row => row.ItemId1, row => row.ExpWeight.ConvertAll(Rows.Numbers));
        long experience = common.WingExp;
        foreach (var (uid, count) in request.MaterialUse)
        {
            var material = player.Bag.Get(uid);
            Refusal.Unless(gains.TryGetValue(material.ItemId, out var weights), "这不是翅膀的材料");
            player.Spend(uid, count);
            for (var piece = 0; piece < count; piece++)
                experience += World.Random.Pick(weights, gain => gain[1])[0];
        }

        var before = common.WingLevel;
        while (Rows.Find<Chibang>(common.WingLevel + 1) is { } next && experience >= next.Exp)
        {
            experience -= next.Exp;
            common.WingLevel++;
        }

        // The client gives the looks of the levels from the old one on, so a look that the old level lacked comes here too.
        if (common.WingLevel > before)
            WingLooks.Unlock(common, before, common.WingLevel);

        Achievements.Reach(player, Achievements.WingGroup, common.WingLevel);
        common.WingExp = Rows.Find<Chibang>(common.WingLevel + 1) is null ? 0 : (int)experience;
        return new() { Level = common.WingLevel, Exp = common.WingExp };
    }

    [Handler]
    public ResFashionChange Change(Player player, ReqFashionChange request)
    {
        var looks = player.Common.FashionList;
        var chosen = looks.Find(look => look.Id == request.Fid);
        Refusal.Unless(chosen is not null, "还没有这个外观");
        foreach (var look in looks.Where(look => look != chosen))
            look.Use = false;
        chosen.Use = !chosen.Use;
        player.Raise(new LooksChanged());
        return new();
    }

    public override void AddStats(Player player, StatSheet stats)
    {
        if (Rows.Find<Chibang>(player.Common.WingLevel) is { } row)
            stats.Add(row.RewardAttribute);
    }
}
