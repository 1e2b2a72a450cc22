namespace Kestmoor.Servers;

/// <summary>The rules by which a role's equipment is sold without asking, as the bag's sell-all and as loot drops.</summary>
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

    /// <summary>
    /// Whether the role's rules sell a piece: an unlocked piece of equipment that may be sold, of another job at quality 0 when
    /// that switch is on, or else below every threshold of its quality's rule, when that rule is on.
    /// </summary>
    public static bool Sells(Player player, LogicSer.Item piece) => player.Info.SellData is { } rules
        && AutoSale.Sells(rules, piece, Rows.Find<PlanTable.Item>(piece.ItemId), player.Info.Job);

    /// <summary>
    /// Sells a piece that has dropped if the rules say so, and returns the changes that the client applies itself: the piece
    /// marked as sold, which it only shows, and the gold. Returns null when the piece is to be kept.
    /// </summary>
    public static List<LogicSer.Item>? SellDropped(Player player, LogicSer.Item piece)
    {
        if (!Sells(player, piece))
            return null;
        return [piece.AsChange(ChangeType.Cover, piece.Count), .. player.Bag.Add(Goods.Gold(piece.Row().Price * piece.Count))];
    }
}
