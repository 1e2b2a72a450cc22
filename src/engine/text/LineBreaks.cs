using System.Text;

namespace Kestmoor.Engine;

/// <summary>
/// Where a line may end: between Chinese characters and between words, but never so that punctuation is stranded.
/// </summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、；：？！）】》」』〕”’…—～％,.;:?!)]}%";
    private const string NeverLast = "（【《「『〔“‘([{";

    public static bool Allowed(Rune before, Rune after)
    {
        if (IsBlank(after) || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;
        return IsBlank(before) || IsWide(before) || IsWide(after);
    }

    public static bool IsBlank(Rune character) => character.Value is ' ' or '\t';

    private static bool IsWide(Rune character) => character.Value >= 0x2E80;

    private static bool IsIn(string set, Rune character) => character.IsBmp && set.Contains((char)character.Value);
}
