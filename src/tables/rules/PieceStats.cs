namespace PlanTable;

/// <summary>What a piece's quality, plus level and strengthening make of the base figures of its row.</summary>
public static class PieceStats
{
    /// <summary>What a plus level adds to each base figure, and a level of strengthening before its percentage.</summary>
    public const int PlusPerLevel = 4, StrengtheningPerLevel = 5;

    /// <summary>How many times its row's base figures a piece of this quality has: 2, 3, 5, 8 for qualities 1 to 4, else 1.</summary>
    public static int QualityFactor(int quality) => quality switch
    {
        1 => 2,
        2 => 3,
        3 => 5,
        4 => 8,
        _ => 1,
    };

    /// <summary>What a piece's plus level adds to each of its positive base figures.</summary>
    public static int Plus(int plusLevel) => PlusPerLevel * plusLevel;

    /// <summary>
    /// What strengthening adds to a positive base figure that already holds its quality and plus: five points a level, and as
    /// many percent of the figure. The division truncates.
    /// </summary>
    public static long Strengthening(int level, long figure)
    {
        var points = StrengtheningPerLevel * level;
        return points + points * figure / 100;
    }

    /// <summary>A positive base figure of the row as the piece has it in all; a figure of 0 or less gives nothing.</summary>
    public static long Of(int figure, LogicSer.Item piece)
    {
        if (figure <= 0)
            return 0;
        var value = (long)figure * QualityFactor(piece.StarRank) + Plus(piece.PlusLevel);
        return value + Strengthening(piece.StrengthRank, value);
    }
}
