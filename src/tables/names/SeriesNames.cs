namespace PlanTable;

/// <summary>The names of the equipment series: one job's pieces of one tier, whose names all start with it.</summary>
internal static class SeriesNames
{
    private static readonly string[][] low =
    [
        ["橡木", "青铜", "黑铁", "精钢", "鳄鳞", "霜狼", "冰岩", "沙暴", "雷铸", "赤炎", "熔岩", "焚山"],
        ["芦苇", "晨露", "萤火", "紫晶", "雾沼", "霜纹", "冰魄", "蜃楼", "鸣雷", "流火", "凰焰", "燎原"],
        ["鹿皮", "青藤", "山猫", "岩蜥", "蛇纹", "雪狐", "朔风", "金蝎", "惊电", "火羽", "烬翎", "燃霄"],
    ];

    private static readonly string[][] high =
    [
        ["陨铁", "黑曜", "龙骨", "镇岳", "星铸", "裂穹", "烈阳", "破晓", "斩蚀", "守灯"],
        ["星砂", "幽月", "秘银", "极光", "星轨", "虚空", "天枢", "曙光", "封蚀", "长明"],
        ["流星", "夜隼", "苍鹰", "逐月", "彗尾", "穿云", "天狼", "晨曦", "猎蚀", "启明"],
    ];

    /// <summary>Names the series of a job (1 to 3) and a low tier (1 to 12: item levels 1 to 140).</summary>
    public static string Low(int job, int tier) => low[job - 1][tier - 1];

    /// <summary>Names the series of a job (1 to 3) and a high tier (1 to 10: item levels 150 to 240).</summary>
    public static string High(int job, int tier) => high[job - 1][tier - 1];
}
