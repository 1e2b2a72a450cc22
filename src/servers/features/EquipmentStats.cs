/*
 * Worn equipment is turned into stats in two steps: each piece adds its own figures through
 * AddPiece, then the sets are counted over all the worn pieces. PieceStats runs the same AddPiece
 * on an empty sheet, so a change there alters both results.
 */
namespace Kestmoor.Servers;

/// <summary>What worn equipment adds: all that its tip shows, and the sets that it completes.</summary>
public sealed class EquipmentStats : Feature
{
    public override void AddStats(Player player, StatSheet stats)
    {
        var worn = player.Info.Equip.Values;
        foreach (var piece in worn)
            AddPiece(piece, stats);

        // Three counting pieces of one suit give a single pair (id, 3), and so one bonus for three
        // pieces. A suit id without a row adds nothing.
        foreach (var (id, pieces) in worn.Where(piece => EquipSets.Counts(piece.StarRank)).CountBy(piece => piece.Row().Suit))
        {
            if (Rows.Find<EquipSuit>(id) is { } set)
                stats.Add(EquipSets.Bonus(set, pieces));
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
        // Only these figures are worked out from the piece itself; the row's other attributes
        // below go in as they stand.
        foreach (var (stat, figure) in figures)
            stats[stat] += PlanTable.PieceStats.Of(figure, piece);

        stats.Add(row.Attribute);
        stats.Add(piece.SuperGroup.SelectMany(affix => Rows.Get<EquipSuper>(affix).Entry));
    }
}
