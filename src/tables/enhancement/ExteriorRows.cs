/*
 * Lists the wings as exterior rows, with Row turning each line of figures into move speed,
 * experience and gold bonuses.
 */
namespace PlanTable;

internal static class ExteriorRows
{
    private const int Wing = 1;

#pragma warning disable format
    public static Exterior[] Build() =>
    [
        //  id  effect      speed exp  gold
        Row( 1, "chibang1",   1,   1,   10),
        Row( 2, "chibang2",   3,   4,   20),
        Row( 3, "chibang3",   5,   7,   30),
        Row( 4, "chibang4",   7,  10,   40),
        Row( 5, "chibang5",   9,  14,   60),
        Row( 6, "chibang6",  11,  18,   80),
        Row( 7, "chibang7",  13,  22,  100),
        Row( 8, "chibang8",  15,  26,  120),
        Row( 9, "chibang9",  17,  30,  140),
        Row(10, "chibang10", 20,  35,  160),
        Row(11, "chibang11", 23,  40,  200),
        Row(12, "chibang12", 26,  45,  240),
        Row(13, "chibang13", 29,  50,  280),
        Row(14, "chibang14", 32,  56,  320),
        Row(15, "chibang15", 35,  62,  380),
        Row(16, "chibang16", 38,  68,  440),
        Row(17, "chibang17", 41,  75,  500),
        Row(18, "chibang20", 45,  85,  560),
    ];
#pragma warning restore format

    /// <summary>
    /// The name is found by position, so ids must run from 1 without gaps and WingNames.Looks needs
    /// an entry for each: id 18 reads index 17. The effect is passed in full because its number can
    /// differ from the id, as with id 18 and "chibang20".
    /// </summary>
    private static Exterior Row(int id, string effect, int speed, int experience, int gold) => new()
    {
        Id = id,
        Type1 = Wing,
        Name = WingNames.Looks[id - 1],
        Effects = effect,
        Attribute1 = Compact.Pairs(Stat.MoveSpeed, speed, Stat.ExpUp, experience, Stat.GoldGainUp, gold),
    };
}
