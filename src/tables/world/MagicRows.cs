/*
 * Builds the skills in three steps: Figures creates them with their numbers, then AddLooks and
 * AddDescriptions fill in the rest on the same objects. Attack, Active and Passive each turn a
 * table row into a skill; all three start from Skill, which holds the shared defaults, and
 * overwrite what their kind needs. The later steps find skills by index, so the order of the rows
 * in Figures is part of the contract.
 */
using static PlanTable.DamageKind;

namespace PlanTable;

/// <summary>The figures of the skills. Their looks and descriptions follow in the other part of this class.</summary>
internal static partial class MagicRows
{
    /// <summary>
    /// These go into SkillType unchanged and must match the numbers documented there.
    /// </summary>
    private const int ActiveSkill = 1, PassiveSkill = 2, NormalAttack = 3;

    public static Magic[] Build()
    {
        // This has to come first, as the next two calls write into the skills it creates. Until
        // they have run, the attacks and active skills have no icon, sound or description, and
        // those fields are null.
        var skills = Figures();
        AddLooks(skills);
        AddDescriptions(skills);
        return skills;
    }

    /// <summary>Skill 999 comes first, so every other skill's index is its id.</summary>
    private static Magic[] Figures() =>
    [
#pragma warning disable format
        //      id  range  damage    percent  cool-down
        Attack(999,     1, Mixed,    "100",         960),
        Attack(  1,     1, Physical, "100",         960),
        Attack(  2,     4, Mixed,    "50",          980),
        Attack(  3,     4, Magical,  "110",        1000),

        //     id  upgrade         range  hits  area  mana      damage    flat       percent     ms  buff            channel
        // The starting skills.
        Active( 4, "469#12 420#2",     2,    2,    1, "3#2",    Physical, "25#12",   "80#3",   2200, ""),
        Active( 5, "470#12 420#2",     2,    3,    1, "5#3",    Physical, "18#17",   "50#3",   2500, "4#100#2000#1"),
        Active( 6, "479#10 420#1",     4,    1,    0, "5#3",    Mixed,    "9#7",     "35#2",   3000, "1#100#2000#2"),
        Active( 7, "480#10 420#1",     3,    2,    1, "10#5",   Mixed,    "11#9",    "35#2",   3000, ""),
        Active( 8, "474#6 420#1",      3,    1,    0, "10#4",   Magical,  "60#50",   "140#1",  2000, ""),
        Active( 9, "475#6 420#1",      3,    2,    1, "15#6",   Magical,  "55#45",   "120#1",  3000, ""),
        // Wizard.
        Active(10, "450#5 420#1",      3,    1,    0, "25#10",  Magical,  "120#106", "160#1",  2000, "8#100#1000#2"),
        Active(11, "451#4 420#2",      3,    4,    2, "30#12",  Magical,  "126#92",  "140#1",  2000, "7#7#1000#2"),
        Active(12, "452#3 420#3",      2,    5,    3, "45#20",  Magical,  "138#112", "130#1",  2500, ""),
        Active(13, "453#3 420#4",      3,    4,    2, "60#25",  Magical,  "158#135", "150#2",  2000, "3#18#2000#2"),
        Active(14, "454#2 420#5",      1,    7,    3, "80#30",  Magical,  "178#115", "130#2",  2500, ""),
        Active(15, "455#2 420#6",      2,    6,    3, "120#40", Magical,  "195#122", "150#2",  3000, "3#18#2000#2"),
        Active(16, "456#1 420#8",      1,    9,    4, "180#50", Magical,  "225#138", "140#3",  3000, "",             "1#2000"),
        Active(17, "457#1 420#10",     2,    8,    3, "200#60", Magical,  "285#155", "150#3",  4000, "",             "2#1500"),
        // Archer.
        Active(18, "458#10 420#1",     3,    2,    0, "20#4",   Mixed,    "12#20",   "50#3",   1600, ""),
        Active(19, "459#6 420#2",      3,    4,    2, "25#6",   Mixed,    "8#25",    "55#4",   2000, ""),
        Active(20, "460#5 420#4",      3,    3,    2, "35#8",   Mixed,    "14#28",   "60#5",   3000, "6#100#1000#2"),
        Active(21, "461#4 420#7",      3,    4,    3, "50#10",  Mixed,    "16#32",   "65#6",   3000, ""),
        Active(22, "462#3 420#9",      3,    7,    3, "70#12",  Mixed,    "14#38",   "70#7",   3000, ""),
        Active(23, "463#2 420#11",     3,    5,    3, "110#15", Mixed,    "17#46",   "75#8",   3000, "3#18#2000#2"),
        Active(24, "464#1 420#14",     3,    7,    3, "140#20", Mixed,    "21#55",   "80#9",   3000, "5#15#-1#1"),
        Active(25, "465#1 420#18",     5,    6,    3, "160#30", Mixed,    "41#66",   "85#10",  3000, "",             "2#3000"),
        // Warrior.
        Active(26, "442#12 420#2",     2,    2,    2, "8#3",    Physical, "62#325",  "140#7",  1800, "7#7#1000#2"),
        Active(27, "443#8 420#4",      2,    2,    2, "12#4",   Physical, "83#338",  "130#7",  1800, ""),
        Active(28, "444#7 420#6",      2,    3,    2, "15#5",   Physical, "102#192", "110#7",  1800, ""),
        Active(29, "445#6 420#8",      2,    3,    2, "20#7",   Physical, "124#208", "155#7",  2000, "2#100#2000#2"),
        Active(30, "446#5 420#10",     2,    4,    3, "25#10",  Physical, "145#162", "135#8",  2000, ""),
        Active(31, "447#4 420#12",     2,    4,    3, "30#12",  Physical, "152#170", "145#9",  2000, "6#100#1000#2"),
        Active(32, "448#3 420#15",     2,    5,    3, "40#15",  Physical, "160#188", "135#10", 2000, ""),
        Active(33, "449#2 420#20",     2,    7,    3, "60#20",  Physical, "185#185", "120#12", 1500, "9#100#1000#2", "1#1100"),

        //      id  icon    upgrade         bonus      description
        Passive(34, "1A01", "466#4 420#10", "26#3#3",  "战意越盛，刀锋越利，提升自身的物理攻击。"),
        Passive(35, "1A02", "467#4 420#10", "29#3#3",  "千锤百炼的身躯不惧法术，提升自身的魔法防御。"),
        Passive(36, "1A03", "468#4 420#10", "3#10#10", "伤口在呼吸间愈合，提升自身的生命恢复。"),
        Passive(37, "1A04", "471#2 420#5",  "27#3#3",  "与星屑同声相应，提升自身的魔法攻击。"),
        Passive(38, "1A05", "472#2 420#5",  "28#3#3",  "灯火环绕周身，提升自身的物理防御。"),
        Passive(39, "1A06", "473#2 420#5",  "4#10#10", "凝神静气，提升自身的法力恢复。"),
        Passive(40, "1A07", "476#3 420#7",  "26#3#3",  "一眼看穿猎物的要害，提升自身的物理攻击。"),
        Passive(41, "1A08", "477#3 420#7",  "27#3#3",  "在箭羽上刻下灵纹，提升自身的魔法攻击。"),
        Passive(42, "1A09", "478#3 420#7",  "35#3#3",  "林间的风护在身侧，提升自身的圣盾。"),
#pragma warning restore format
    ];

    /// <summary>
    /// The flat damage is "0#0", so the damage comes from the percentage alone. A percentage such
    /// as "100" has no part per level and does not grow. An attack keeps Skill's defaults of one
    /// target, no mana and no channelling. Skills 999 and 1 differ here just in what their damage
    /// scales with, Mixed against Physical.
    /// </summary>
    private static Magic Attack(int id, int range, int damage, string percent, int coolDown)
    {
        var skill = Skill(id, NormalAttack, upgrade: "");
        skill.CastRange = range;
        skill.PowerType = damage;
        skill.Power = "0#0";
        skill.PercentPower = percent;
        skill.Delay = coolDown;
        return skill;
    }

    /// <summary>
    /// Skill 4 at level 5 shows how a row is read. Mana "3#2" gives 3 + 2 × 5 = 13, flat damage
    /// "25#12" gives 85, and "80#3" gives 95 percent. Reaching that level costs 5 times the
    /// upgrade, so 60 of item 469 and 10 of item 420.
    /// </summary>
    private static Magic Active(
        int id, string upgrade, int range, int targets, int area, string mana, int damage, string flat, string percent,
        int coolDown, string buff, string channel = "")
    {
        var skill = Skill(id, ActiveSkill, upgrade);
        // Most rows omit the channel, which makes the skill instant. Skill 16 passes "1#2000" to
        // deal damage over 2 seconds, and skill 17 passes "2#1500" to strike after 1.5 seconds.
        skill.BootTime = channel;
        skill.CastRange = range;
        skill.AtkNum = targets;
        // This is measured from the target, while the range before it is measured from the caster.
        // An area of 0 with several targets does occur, as in skill 18.
        skill.Skillrange = area;
        skill.CostMp = mana;
        skill.PowerType = damage;
        skill.Power = flat;
        skill.PercentPower = percent;
        skill.Delay = coolDown;
        // Replaces the empty list that Skill set. "3#18#2000#2" in skill 13 puts buff 3 on the
        // target for 2 seconds with a chance of 18 percent.
        skill.BuffInfo = Compact.List(buff);
        return skill;
    }

    /// <summary>
    /// Takes icon and description directly, because AddLooks and AddDescriptions stop at skill 33.
    /// A new passive skill therefore needs a row in Figures and nothing in the other part, provided
    /// that it goes at the end with the next id.
    /// </summary>
    private static Magic Passive(int id, string icon, string upgrade, string bonus, string description)
    {
        var skill = Skill(id, PassiveSkill, upgrade);
        // Replaces the 1 for damage that Skill sets; the power fields keep their zeros.
        skill.EffectType = 5;
        skill.TargetType = true;
        skill.Delay = -1;
        // The bonus grows with the level: "26#3#3" adds 3 + 3 × 10 = 33 to attribute 26 at level
        // 10. The list comes new from Skill, so no two skills share it.
        skill.AttriAddtion.Add(bonus);
        skill.Info = description;
        // The icon is the one look that a passive skill has. The empty strings stand for no sound
        // and no effects, where leaving out the call would leave nulls.
        Look(skill, icon, sound: "", cast: "", area: "", projectile: "", hit: "");
        return skill;
    }

    /// <summary>Returns an instant skill that costs nothing and reaches one neighbour.</summary>
    private static Magic Skill(int id, int type, string upgrade) => new()
    {
        Id = id,
        MagName = SkillNames.Of(id == 999 ? 1 : id),
        Needitem = Compact.List(upgrade),
        SkillType = type,
        EffectType = 1,
        BootTime = "",
        CastRange = 1,
        AtkNum = 1,
        CostMp = "0",
        Power = "0",
        PercentPower = "0",
        BuffInfo = [],
        AttriAddtion = [],
    };
}
