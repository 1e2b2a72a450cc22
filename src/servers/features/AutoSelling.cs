namespace Kestmoor.Servers;

/// <summary>The rules by which a role's equipment is sold without asking.</summary>
public sealed class AutoSelling : Feature
{
    [Handler]
    public ResAutoSellSetting Set(Player player, ReqAutoSellSetting request)
    {
        var rules = request.Data ?? throw new Refusal("没有出售设置");
        foreach (var (rank, rule) in rules.RankAutoSellData)
        {
            Refusal.Unless(rank is >= 0 and <= 5, "没有这个品质");
            Refusal.Unless(rule.StrengtheningLevel >= 0 && rule.AdditionalLevel >= 0 && rule.ELevel >= 0, "数值不能小于0");
        }

        player.Info.SellData = rules;
        return new();
    }
}
