/*
 * Builds the fourteen titles from an id, a name and two bonus numbers; Row derives the rest, so
 * the id also sets the experience and the icon.
 */
namespace PlanTable;

internal static class TitlelvRows
{
#pragma warning disable format
    public static Titlelv[] Build() =>
    [
        //  id  name    hp, mp attack
        Row( 1, "平民",    100,   10),
        Row( 2, "侍从",    135,   15),
        Row( 3, "爵士",    176,   22),
        Row( 4, "男爵",    231,   33),
        Row( 5, "子爵",    294,   49),
        Row( 6, "伯爵",    438,   73),
        Row( 7, "侯爵",    545,  109),
        Row( 8, "公爵",    815,  163),
        Row( 9, "大公爵",  976,  244),
        Row(10, "亲王",   1464,  366),
        Row(11, "议政王", 1647,  549),
        Row(12, "储君",   2469,  823),
        Row(13, "君王",   2468, 1234),
        Row(14, "帝王",   3702, 1851),
    ];
#pragma warning restore format

    /// <summary>
    /// The shift doubles the experience with each id: 100 for id 1, 200 for id 2, 819200 for id 14.
    /// Id 25 is the last whose result fits an int.
    /// </summary>
    private static Titlelv Row(int id, string name, int pool, int attack) => new()
    {
        Id = id,
        Type = name,
        Needexp = 100 << (id - 1),
        Reward1 = Compact.Pairs(Stat.Hp, pool, Stat.Mp, pool, Stat.AtkMax, attack, Stat.MagicMax, attack),
        AchieveIcon = Sprite.Numbered("2", id),
    };
}
