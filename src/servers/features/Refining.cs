namespace Kestmoor.Servers;

/// <summary>Dropping a stone on a piece of equipment in the bag: strengthening, plus levels, affixes and quality.</summary>
public sealed class Refining : Feature
{
    /// <summary>Up to this level a strengthening never fails; above it the odds fall by a tenth a level, to a floor.</summary>
    private const int SafeLevel = 6, FloorPercent = 30, HighestQuality = 4;

    /// <summary>The odds in the stones' effects are out of this.</summary>
    private const double OddsScale = 100;

    [Handler]
    public ResEquipRefine Refine(Player player, ReqEquipRefine request)
    {
        var piece = player.Bag.Get(request.ItemUid);
        var stone = player.Bag.Get(request.OtherItem);
        Refusal.Unless(piece.ItemType.IsEquipment() && piece != stone, "只能拖到装备上");
        Refusal.Unless(!piece.CreateDiamondUse, "这件装备已无法再被改造");
        var succeed = Apply(player, piece, stone);
        return new()
        {
            StrengthLevel = piece.StrengthRank,
            SuperList = piece.SuperGroup,
            PlusLevel = piece.PlusLevel,
            StarRank = piece.StarRank,
            Succeed = succeed,
        };
    }

    /// <summary>Returns the stones that strengthen a piece of this level, and how many of each an attempt takes.</summary>
    public static Dictionary<int, long> StonesFor(int level) => Rows.All<EquipStrengthUp>()
        .Where(row => row.Level == level)
        .Select(row => Goods.Parse(row.NeedItem))
        .ToDictionary(goods => goods.ItemId, goods => goods.Count);

    private bool Apply(Player player, LogicSer.Item piece, LogicSer.Item stone)
    {
        var random = World.Random;
        var use = UseEffect.Of(stone.Row());
        if (AffixStones.Are(stone.ItemId))
        {
            Refusal.Unless(piece.StarRank > 0, "普通装备没有可洗炼的词条");
            Pay(player, stone, 1);
            // The better stone draws from one step of quality higher, and keeps as many affixes as before.
            var extra = stone.ItemId == AffixStones.High ? 1 : 0;
            piece.SuperGroup = [.. Armoury.RollAffixes(piece.StarRank + extra, random).Take(piece.StarRank)];
            return true;
        }

        if (StonesFor(piece.StrengthRank).TryGetValue(stone.ItemId, out var needed))
        {
            Pay(player, stone, needed);
            player.Raise(new ItemUsed(stone.ItemId));
            var odds = piece.StrengthRank < SafeLevel ? 100 : Math.Max(FloorPercent, 100 - 10 * (piece.StrengthRank - SafeLevel + 1));
            return Succeeds(() => piece.StrengthRank++, random.Percent(odds));
        }

        if (Rows.All<Additional>().Find(row => row.Level == piece.PlusLevel) is { } plus && plus.NeedItem == stone.ItemId)
        {
            Pay(player, stone, 1);
            piece.PlusLevel++;
            return true;
        }

        switch (use.Kind)
        {
            case UseEffect.Excellence:
                Refusal.Unless(piece.StarRank == 0, "只能点化普通装备");
                Pay(player, stone, 1);
                return Succeeds(() => Raise(piece, 1), random.Percent(use[1] / OddsScale));
            case UseEffect.Creation:
                Pay(player, stone, 1);
                Raise(piece, Math.Min(HighestQuality, piece.StarRank + 1));
                piece.CreateDiamondUse = true;
                return true;
            case UseEffect.Ascension when piece.StarRank == 1:
                Pay(player, stone, 1);
                return Succeeds(() => Raise(piece, 2), random.Percent(use[1] / OddsScale));
            default:
                throw new Refusal("这件装备用不了" + stone.Row().Name);
        }

        void Raise(LogicSer.Item piece, int quality)
        {
            piece.StarRank = quality;
            piece.SuperGroup = Armoury.RollAffixes(quality, random);
        }
    }

    private static bool Succeeds(Action change, bool lucky)
    {
        if (lucky)
            change();
        return lucky;
    }

    /// <summary>Takes the stones from any stacks of their kind; the dropped one is among them.</summary>
    private static void Pay(Player player, LogicSer.Item stone, long count) => player.Pay(new Goods(stone.ItemId, count));
}
