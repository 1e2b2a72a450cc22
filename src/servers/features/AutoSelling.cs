namespace Kestmoor.Servers;

/// <summary>The rules by which a role's equipment is sold without asking.</summary>
public sealed class AutoSelling : Feature
{
    /// <summary>Far above any level that a piece can reach.</summary>
    public const int MostThreshold = 9999;

    [Handler]
    public ResAutoSellSetting Set(Player player, ReqAutoSellSetting request)
    {
        var rules = request.Data ?? throw new Refusal("没有出售设置");
        foreach (var (rank, rule) in rules.RankAutoSellData)
        {
            Refusal.Unless(rank is >= 0 and <= 5, "没有这个品质");
            int[] thresholds = [rule.StrengtheningLevel, rule.AdditionalLevel, rule.ELevel];
            Refusal.Unless(thresholds.All(value => value is >= 0 and <= MostThreshold), $"数值要在0到{MostThreshold}之间");
        }

        player.Info.SellData = rules;
        return new();
    }
}
