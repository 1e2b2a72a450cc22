namespace PlanTable;

/// <summary>The names of the pets that are worn as equipment. The summoned kinds of <c>Pet</c> are other creatures.</summary>
internal static class PetNames
{
    /// <summary>Items 340 to 350, in order.</summary>
    public static readonly string[] Worn =
    [
        "荒泽猎犬", "苔背小龟", "赤鬃幼狮", "铁甲犰狳", "泉心灵鹿", "萤火灯蛾", "霜羽雪鸮", "雷角岩羊", "流焰灵狐", "逐星游隼", "曙光幼龙",
    ];
}
