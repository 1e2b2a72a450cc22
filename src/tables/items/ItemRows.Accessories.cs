/*
 * Builds the pets, medals and wings of the item catalogue. Pets and medals start from hand-written
 * tables, wings from the list of wing names, and in all three a step counted from 0 picks the
 * icon, the set and the place on the stat ladders. Every row starts in Row, then MakeAccessory
 * adds what the three kinds share, and the kind's own method fills in the rest.
 */
namespace PlanTable;

// Pets, medals and wings: equipment for every job. One of each makes up the sets 62 to 72.
internal static partial class ItemRows
{
    /// <summary>
    /// Each kind needs a consecutive run of ids, because the step is the distance from the first
    /// one. Pets fill 340 to 350 and medals 351 to 361, so neither run can grow without meeting the
    /// next.
    /// </summary>
    private const int FirstPet = 340, FirstMedal = 351, FirstWing = 362;
    /// <summary>
    /// Only wings start at this set. Pets and medals start one higher, so pet 340, medal 351 and
    /// wing 363 all belong to set 62.
    /// </summary>
    private const int FirstAccessorySet = 61;

    /// <summary>The power that the n-th pet and the n-th medal ask for, from 50.</summary>
    private static readonly StatLadder accessoryMinimums = StatLadder.Compound([1, 1.3m, 1.69m], 1.4m);

#pragma warning disable format
    private static Item[] Pets() =>
    [
        //   id  level  power      market  def  mdef  attack       magic         hp    mp  regen  shield  its regen
        Pet(340,    40, Strength,    2000,   0,    0,     20,  40,    20,  40,    0,    0,     0,     20,         1),
        Pet(341,    50, Health,      4000,  60,  120,      0,   0,     0,   0,    0,    0,    10,     50,         2),
        Pet(342,    60, Strength,    6000,   0,    0,     20,  80,    20,  80,    0,    0,     0,     70,         3),
        Pet(343,    70, Health,      8000, 240,  240,      0,   0,     0,   0,    0,    0,    20,    100,         4),
        Pet(344,    40, Health,     10000,   0,    0,      0,   0,     0,   0,  800,  800,    30,    120,         5),
        Pet(345,    50, Knowledge,  15000,   0,    0,      0,   0,   120, 240,    0,    0,     0,    150,         7),
        Pet(346,    60, Knowledge,  20000,   0,    0,      0,   0,   250, 350,    0,    0,     0,    180,         9),
        Pet(347,    70, Health,     40000, 200,  200,    200, 200,   200, 200,    0,    0,     0,    205,        11),
        Pet(348,    50, Knowledge,  50000, 100,  100,    300, 300,   300, 300, 1000, 1000,    50,    230,        13),
        Pet(349,    60, Agility,    80000, 200,  200,    300, 300,   300, 300, 2000,    0,     0,    260,        17),
        Pet(350,    80, Strength,  100000, 300,  300,    500, 500,   500, 500, 2000, 2000,   100,    300,        20),
    ];

    /// <summary>
    /// Read by step, like the descriptions below: entry 0 belongs to pet 340. A pet without an
    /// entry in both arrays would throw an IndexOutOfRangeException.
    /// </summary>
    private static readonly string[] petNames =
    [
        "荒泽猎犬", "苔背小龟", "赤鬃幼狮", "铁甲犰狳", "泉心灵鹿", "萤火灯蛾", "霜羽雪鸮", "雷角岩羊", "流焰灵狐", "逐星游隼", "曙光幼龙",
    ];

    private static readonly string[] petDescriptions =
    [
        "佩戴后提升攻击与魔法，它认得荒泽的每条小路。",
        "佩戴后提升双防与回复，它的壳上长满青苔。",
        "佩戴后提升攻击与魔法，它的吼声还带着奶气。",
        "佩戴后提升双防与回复，它一受惊就团成铁球。",
        "佩戴后提升血量、蓝量与回复，它走过的地方会涌出清泉。",
        "佩戴后提升魔法，它总绕着灯火打转。",
        "佩戴后大幅提升魔法，它的羽毛终年带霜。",
        "佩戴后提升攻击、魔法与双防，它的角间跳着电光。",
        "佩戴后提升全部基础属性，它的尾巴是一簇流火。",
        "佩戴后提升攻击、魔法、双防与血量，它追得上流星。",
        "佩戴后大幅提升全部基础属性，它在第一缕曙光中破壳。",
    ];

    /// <summary>
    /// The table holds no combat numbers, since Medal takes them from a ladder by the medal's place
    /// in the run.
    /// </summary>
    private static Item[] Medals() =>
    [
        //     id  level  market  exp  name        description
        Medal(351,    30,    500, 100, "四叶护符", "可由祈祷获得，四片叶子各守一个方向。"),
        Medal(352,    40,   1000, 100, "兔足护符", "可由祈祷获得，猎人相信它带来好运。"),
        Medal(353,    50,   1500, 100, "铜铃护符", "可由祈祷获得，邪物靠近时会轻响。"),
        Medal(354,    60,   2000, 150, "狼牙护符", "可由祈祷获得，取自头狼的獠牙。"),
        Medal(355,    65,   3000, 150, "烛心护符", "可由祈祷获得，里面燃着不灭的烛芯。"),
        Medal(356,    70,   4000, 150, "霜牙护符", "讨伐" + MapNames.Snowfield + "的首领时有机会获得。"),
        Medal(357,    75,   5000, 200, "雷沙护符", "讨伐" + MapNames.Desert + "的首领时有机会获得。"),
        Medal(358,    80,   8000, 200, "余烬护符", "讨伐" + MapNames.Volcano + "的首领时有机会获得。"),
        Medal(359,    85,  10000, 300, "坠星护符", "讨伐" + MapNames.Crater + "的首领时有机会获得。"),
        Medal(360,    90,  15000, 300, "碎空护符", "讨伐" + MapNames.SkyIsles + "的首领时有机会获得。"),
        Medal(361,    95,  20000, 300, "永蚀护符", "讨伐" + MapNames.Eclipse + "的首领时有机会获得。"),
    ];
#pragma warning restore format

    private static Item Pet(
        int id, int level, int power, int marketPrice, int def, int mdef, int atkMin, int atkMax, int magicMin, int magicMax,
        int hp, int mp, int recovery, int shield, int shieldRecovery)
    {
        var step = id - FirstPet;
        var row = Row(id, ItemKind.Pet, Compact.Of(581 + step), 100, marketPrice, petNames[step], petDescriptions[step]);
        // Pet 342 has step 2 and so joins set 64, which is 61 + 1 + 2.
        MakeAccessory(row, FirstAccessorySet + 1 + step, level, power, accessoryMinimums.At(step, 50));
        row.Shop = true;
        row.Durability = "5";
        row.Def = def;
        row.Mdef = mdef;
        row.AtkMin = atkMin;
        row.AtkMax = atkMax;
        row.MagicMin = magicMin;
        row.MagicMax = magicMax;
        row.Hp = hp;
        row.Mp = mp;
        // One number of the table serves HP and MP regeneration alike.
        row.Hprec = row.Mprec = recovery;
        AddShield(row, shield, shieldRecovery);
        return row;
    }

    private static Item Medal(int id, int level, int marketPrice, int exp, string name, string describe)
    {
        var step = id - FirstMedal;
        var row = Row(id, ItemKind.Medal, Compact.Of(601 + step), 100, marketPrice, name, describe);
        MakeAccessory(row, FirstAccessorySet + 1 + step, level, Health, accessoryMinimums.At(step, 50));
        row.Shop = true;
        row.Durability = "10";
        row.SymbolExp = exp;
        // Attack and magic share one range, and HP and MP share one value; only the base passed to
        // the ladder differs from stat to stat.
        row.AtkMin = row.MagicMin = StatLadder.Geometric.At(step, 21);
        row.AtkMax = row.MagicMax = StatLadder.Geometric.At(step, 25);
        row.Hp = row.Mp = StatLadder.Geometric.At(step, 50);
        row.Hprec = row.Mprec = StatLadder.Geometric.At(step, 5);
        return row;
    }

    private static Item[] Wings()
    {
        var lowest = StatLadder.Compound([1], 1.3m);
        var highest = StatLadder.Compound([1, 2, 3, 4, 5, 6, 8.4m, 10.92m], 1.2m);
        var pools = StatLadder.Compound([1], 1.55m);
        var minimums = StatLadder.Compound([1], 1.4m);

        // The number of names decides the number of wings, so a name added at the end brings a
        // wing with the next id, icon and set.
        var wings = new Item[WingNames.All.Length];
        for (var step = 0; step < wings.Length; step++)
        {
            var number = step + 1;
            var looks = Compact.Of(620 + step);
            // The description stays empty at first, because it quotes stats that are only set
            // further down.
            var row = wings[step] = Row(FirstWing + step, ItemKind.Wing, looks, 2000, 1000 * number, WingNames.All[step], "");
            // The level grows by 10 from 40 and stops at 140, which step 10 reaches.
            MakeAccessory(row, FirstAccessorySet + step, Math.Min(40 + 10 * step, 140), Health, minimums.At(step, 50));
            row.Durability = TwoDigits(number);
            row.Block = "3#2";
            row.AtkMin = row.MagicMin = lowest.At(step, 45);
            row.AtkMax = row.MagicMax = highest.At(step, 92);
            row.Hp = row.Mp = pools.At(step, 130);
            row.Attribute.Add(Compact.Of(Stat.StrengthRateUp, 10));
            // Must come after the ladder values above. AtkMin, AtkMax and Hp can speak for magic
            // and MP too, as each pair was set to the same value.
            row.Describe = "攻击与魔法提升" + Compact.Of(row.AtkMin) + "-" + Compact.Of(row.AtkMax)
                + "，血量与蓝量提升" + Compact.Of(row.Hp) + "。";
        }
        return wings;
    }

    /// <summary>
    /// Adds to NeedLevel rather than replacing it, so Row must have supplied a list. Pets choose
    /// their own power; medals and wings pass Health.
    /// </summary>
    private static void MakeAccessory(Item row, int set, int level, int power, int minimum)
    {
        row.DropSound = Clank;
        row.Suit = set;
        row.level = level;
        row.NeedLevel.Add(Compact.Of(power, minimum));
    }

    /// <summary>
    /// The recovery entry goes in first, although the value is the first parameter.
    /// </summary>
    private static void AddShield(Item row, int value, int recovery)
    {
        row.Attribute.Add(Compact.Of(Stat.ShieldRecover, recovery));
        row.Attribute.Add(Compact.Of(Stat.ShieldValue, value));
    }

    /// <summary>
    /// Gives 1 as "01" and 12 as "12"; a longer number is not cut.
    /// </summary>
    private static string TwoDigits(int number) => Compact.Of(number).PadLeft(2, '0');
}
