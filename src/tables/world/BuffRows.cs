/*
 * Builds the nine buffs, each through Row, which takes the common figures by position and the
 * rarer effects as named options. An attribute reads "attribute#base#perLevel", so "28#-20#-1"
 * starts from -20 and changes by -1 with the skill's level.
 */
namespace PlanTable;

internal static class BuffRows
{
    public static Buff[] Build() =>
    [
#pragma warning disable format
        //  id  name        effect              damage  attributes
        Row( 1, "破法",     "buff_broken_ward",      0, "10#-20#-20"),
        Row( 2, "破防",     "碎甲",                  0, "9#-20#-20"),
        Row( 3, "灼烧",     "buff_flames",          30, ""),
        Row( 4, "坚守",     "buff_shield",           0, "9#20#20"),
        Row( 5, "技能刷新", "技能刷新",              0, "",           endsCoolDowns: true),
        Row( 6, "迟缓",     "hit_frost",             0, "",           slow: "30"),
        Row( 7, "眩晕",     "buff_dizzy_stars",      0, "",           stuns: true),
        Row( 8, "侵蚀",     "hit_shadow",            5, "10#-50#-50"),
        Row( 9, "碎甲",     "碎甲",                  5, "28#-20#-1"),
#pragma warning restore format
    ];

    /// <summary>
    /// An option left out means that the buff does not have that effect. CanDura, Move and Group
    /// are not set here, so they are 0 in the rows returned.
    /// </summary>
    private static Buff Row(
        int id, string name, string effect, int damage, string attributes,
        bool endsCoolDowns = false, bool stuns = false, string slow = "") => new()
        {
            Id = id,
            Name = name,
            effectId = effect,
            DmgValue = damage,
            AttributeInfo = Compact.List(attributes),
            CDNow = endsCoolDowns,
            StopMove = stuns,
            Slow = slow,
        };
}
