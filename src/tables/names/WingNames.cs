namespace PlanTable;

/// <summary>The names of the twelve wings, shared by the wing items, the first looks and the wing achievements.</summary>
internal static class WingNames
{
    /// <summary>From the weakest to the strongest: index k is item 362 + k and look 1 + k.</summary>
    public static readonly string[] All =
    [
        "灰雀之翼", "彩蝶之翼", "暮蝠之翼", "夜枭之翼", "苍鹭之翼", "雪鹄之翼",
        "冰晶之翼", "金沙之翼", "雷鹏之翼", "烈焰之翼", "陨星之翼", "月华之翼",
    ];

    /// <summary>All eighteen looks: the twelve wings, then six that only the wing levels reach.</summary>
    public static readonly string[] Looks = [.. All, "极光之翼", "星河之翼", "破晓之翼", "曜日之翼", "净蚀之翼", "长明之翼"];
}
