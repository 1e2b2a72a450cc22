namespace Kestmoor.Servers;

/// <summary>
/// Fate runes: slots filled one at a time with a drawn rune, and redrawn all at once but for those that the player keeps.
/// Runes of one kind strengthen each other: each counts once for every slot that holds the same rune.
/// </summary>
public sealed class Runes : Feature
{
    private const int Levels = 5;

    public override void AddStats(Player player, StatSheet stats) => stats.Add(player.Common.RuneTotalAttribute);

    /// <summary>Returns what the runes of the slots add up to.</summary>
    public static LogicSer.Attribute TotalOf(List<int> runes)
    {
        var sheet = new StatSheet();
        foreach (var group in runes.GroupBy(id => id))
            sheet.Add(Rows.Get<Mingwenxi>(group.Key).Shuxing, group.Count() * group.Count());
        return sheet.ToAttribute();
    }

    [Handler]
    public ResUnlockNewRune Unlock(Player player, ReqUnlockNewRune request)
    {
        var common = player.Common;
        Refusal.Unless(common.RunesList.Count < FateRunes.Slots, "当前已无法继续解锁符文了");
        player.Pay(Goods.Parse(Costs.Mingyunshi) * FateRunes.UnlockTimes(common.RunesList.Count));
        var rune = Draw();
        common.RunesList.Add(rune);
        common.RuneTotalAttribute = TotalOf(common.RunesList);
        return new() { StoneId = rune, NewTotal = common.RuneTotalAttribute };
    }

    [Handler]
    public ResResetAllRune Reset(Player player, ReqResetAllRune request)
    {
        var common = player.Common;
        var kept = request.LockedRunes.ToHashSet();
        Refusal.Unless(kept.All(slot => slot >= 0 && slot < common.RunesList.Count), "没有这个符文位");
        Refusal.Unless(kept.Count < common.RunesList.Count, "符文全部锁定，无法操作");
        player.Pay(Goods.Parse(Costs.Mychongzhi), Goods.Parse(Costs.MySuo) * FateRunes.LockTimes(kept.Count));
        for (var slot = 0; slot < common.RunesList.Count; slot++)
        {
            if (!kept.Contains(slot))
                common.RunesList[slot] = Draw();
        }

        common.RuneTotalAttribute = TotalOf(common.RunesList);
        return new() { NewRuneList = common.RunesList, NewTotal = common.RuneTotalAttribute };
    }

    private static Mingwenjiesuo Costs => ConfigManager.GetFirstConfig<Mingwenjiesuo>()!;

    // Each level is half as likely as the one below it.
    private int Draw() => World.Random.Pick(Rows.All<Mingwenxi>(), rune => 1 << (Levels - Math.Clamp(rune.Dengji, 1, Levels))).Id;
}
