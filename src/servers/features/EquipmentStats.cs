namespace Kestmoor.Servers;

/// <summary>What worn equipment adds: all that its tip shows, and the sets that it completes.</summary>
public sealed class EquipmentStats : Feature
{
    /// <summary>From this quality on a piece counts towards its set.</summary>
    public const int SetQuality = 2;

    private static readonly int[] qualityFactors = [1, 2, 3, 5, 8];

    public override void AddStats(Player player, StatSheet stats)
    {
        var worn = player.Info.Equip.Values;
        foreach (var piece in worn)
            AddPiece(piece, stats);

        foreach (var (id, pieces) in worn.Where(piece => piece.StarRank >= SetQuality).CountBy(piece => piece.Row().Suit))
        {
            if (Rows.Find<EquipSuit>(id) is { } set)
                stats.Add(new[] { set.Reward0, set.Reward1, set.Reward2 }.Take(pieces / 3).SelectMany(tier => tier));
        }
    }

    /// <summary>What one piece adds by itself, before any set or position bonus.</summary>
    public static StatSheet PieceStats(LogicSer.Item piece)
    {
        var stats = new StatSheet();
        AddPiece(piece, stats);
        return stats;
    }

    private static void AddPiece(LogicSer.Item piece, StatSheet stats)
    {
        var row = piece.Row();
        ReadOnlySpan<(Stat, int)> figures =
        [
            (Stat.Hp, row.Hp), (Stat.Mp, row.Mp), (Stat.HpRecover, row.Hprec), (Stat.MpRecover, row.Mprec),
            (Stat.AtkMin, row.AtkMin), (Stat.AtkMax, row.AtkMax), (Stat.MagicMin, row.MagicMin), (Stat.MagicMax, row.MagicMax),
            (Stat.Def, row.Def), (Stat.MDef, row.Mdef),
        ];
        foreach (var (stat, figure) in figures)
        {
            if (figure <= 0)
                continue;

            var value = (long)figure * qualityFactors[Math.Min(piece.StarRank, qualityFactors.Length - 1)] + 4 * piece.PlusLevel;
            var strengthening = 5 * piece.StrengthRank;
            stats[stat] += value + strengthening + strengthening * value / 100;
        }

        stats.Add(row.Attribute);
        stats.Add(piece.SuperGroup.SelectMany(affix => Rows.Get<EquipSuper>(affix).Entry));
    }
}
