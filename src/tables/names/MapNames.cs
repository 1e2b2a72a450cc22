namespace PlanTable;

/// <summary>The names of the places, which other tables' texts mention.</summary>
internal static class MapNames
{
    public const string Town = "守灯镇";

    // The field maps 1 to 8, 100 and 101, along the road from the town.
    public const string Woodland = "晨露林地";
    public const string Moor = "石楠荒原";
    public const string Mine = "锈镐矿洞";
    public const string Marsh = "苦苇沼泽";
    public const string Snowfield = "霜牙雪岭";
    public const string Desert = "鸣雷沙海";
    public const string Volcano = "烬河火山";
    public const string Crater = "坠星天坑";
    public const string SkyIsles = "碎空浮岛";
    public const string Eclipse = "永蚀天穹";

    /// <summary>Map 11, where players fight each other. Item 414 is its ticket.</summary>
    public const string Battlefield = "残灯古战场";

    /// <summary>The first event, maps 12 to 17. Item 435 is its ticket.</summary>
    public const string Labyrinth = "幽影迷宫";

    /// <summary>The second event, maps 18 to 23. Item 438 is its ticket.</summary>
    public const string Fortress = "赤焰要塞";
}
