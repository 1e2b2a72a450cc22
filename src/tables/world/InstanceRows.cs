/*
 * Builds the maps of the world, from the town and the open fields to the timed events and the boss
 * trial. Build lists them in a fixed order and gets each from the factory of its kind: Town,
 * Field, Battlefield, Event or BossTrial. Each factory starts from Map, which fills in the common
 * defaults, and then overwrites what differs on the object it got back. A default for all kinds
 * therefore belongs in Map, and a rule for one kind in its factory.
 */
namespace PlanTable;

internal static class InstanceRows
{
    /// <summary>
    /// These go into Kind unchanged. No map here has kind 2.
    /// </summary>
    private const int FieldKind = 0, EventKind = 1, BattlefieldKind = 3, TownKind = 4, BossTrialKind = 5;
    /// <summary>
    /// The event numbers, stored in InstanceTypeGroup. Event also branches on them and treats
    /// whatever is not Labyrinth as the fortress.
    /// </summary>
    private const int Labyrinth = 1, Fortress = 2;

    /// <summary>
    /// The ids are written by hand and are shared with the client and the logic server, so changing
    /// one here alone breaks the match. The town is -1, 9 and 10 are not used, and the last two
    /// fields jump to 100 and 101.
    /// </summary>
    public static Instance[] Build() =>
    [
#pragma warning disable format
        Town(),

        //     id  name                template  min  max  reborn    power  mobs  copies  boss trial
        Field(  1, MapNames.Woodland,  "map1",     1,  30,      0,       0, 1000,     40, "1#3 3#3 5#2 7#2 9#1"),
        Field(  2, MapNames.Moor,      "map2",    15,  50,      0,    8000, 1000,     35, "10#3 12#3 14#2 16#2 18#1"),
        Field(  3, MapNames.Mine,      "map3",    30,  70,      0,  10_000,  500,     32, "19#3 21#3 23#2 25#2 27#1"),
        Field(  4, MapNames.Marsh,     "map4",    45,  90,      0,  15_000,  500,     30, "28#3 30#3 32#2 34#2 36#1"),
        Field(  5, MapNames.Snowfield, "map5",    60, 120,      1,  20_000,  600,     28, "37#3 39#3 41#2 43#2 45#1"),
        Field(  6, MapNames.Desert,    "map6",    75, 140,      2,  50_000,  600,     26, "46#3 48#3 50#2 52#2 54#1"),
        Field(  7, MapNames.Volcano,   "map7",    90, 160,      3,  80_000,  700,     24, "55#3 57#3 59#2 61#2 63#1"),
        Field(  8, MapNames.Crater,    "map8",   105, 220,      5, 150_000,  700,     20, "64#3 66#3 68#2 70#2 72#1"),

        Battlefield(),

        //    id  event      min  max  reborn  ticket   exp %    power  group  boss trial
        Event(12, Labyrinth,  20,  80,      0, "435#1",     5,    5000,     9, "73#3 75#3 77#1"),
        Event(13, Labyrinth,  40, 120,      1, "435#1",    10,  10_000,    14, "120#3 122#3 124#1"),
        Event(14, Labyrinth,  60, 160,      3, "435#2",    15,  20_000,    18, "144#3 146#3 148#1"),
        Event(15, Labyrinth,  80, 180,      5, "435#2",    20,  40_000,    22, "168#3 170#3 172#1"),
        Event(16, Labyrinth, 100, 200,      7, "435#3",    25, 100_000,    26, "192#3 194#3 196#1"),
        Event(17, Labyrinth, 120, 220,      9, "435#3",    30, 200_000,    30, "216#3 218#3 220#1"),
        Event(18, Fortress,   30,  70,      0, "438#1",     5,    6000,    10, "79#3 81#3 83#1"),
        Event(19, Fortress,   50, 100,      2, "438#1",    10,  12_000,    15, "126#3 128#3 130#1"),
        Event(20, Fortress,   70, 150,      4, "438#2",    15,  24_000,    19, "150#3 152#3 154#1"),
        Event(21, Fortress,   90, 170,      6, "438#2",    20,  48_000,    23, "174#3 176#3 178#1"),
        Event(22, Fortress,  110, 190,      8, "438#3",    25, 120_000,    27, "198#3 200#3 202#1"),
        Event(23, Fortress,  130, 210,     10, "438#3",    30, 240_000,    31, "222#3 224#3 226#1"),

        BossTrial(),

        //     id  name                template  min  max  reborn    power  mobs  copies  boss trial
        Field(100, MapNames.SkyIsles,  "map9",   100, 999,      6, 200_000, 1200,     20, "1001#3 1007#3 1008#1"),
        Field(101, MapNames.Eclipse,   "map10",  120, 999,      7, 250_000, 1200,     20, "1010#3 1016#3 1017#1"),
#pragma warning restore format
    ];

    private static Instance Town()
    {
        // The level and rebirth limits keep Map's wide defaults, so the town is open to levels 0
        // to 999. MaxMon and MonMapGroup stay 0.
        var map = Map(-1, TownKind, MapNames.Town, "zhucheng");
        map.MapCnt = 100;
        return map;
    }

    private static Instance Field(
        int id, string name, string template, int minLevel, int maxLevel, int rebirths, int power, int monsters, int copies,
        string trial)
    {
        var map = Map(id, FieldKind, name, template, minLevel, maxLevel, rebirths, power, trial);
        map.MaxMon = monsters;
        map.MapCnt = copies;
        // A field uses its own id as its monster group, while the events and the battlefield name
        // theirs. A field with id 13 would thus share the battlefield's group.
        map.MonMapGroup = id;
        return map;
    }

    private static Instance Battlefield()
    {
        // Admits levels 120 to 220 with at least 5 rebirths; the upper rebirth limit stays at
        // Map's 99.
        var map = Map(11, BattlefieldKind, MapNames.Battlefield + "(混战)", "mapZ1",
            minLevel: 120, maxLevel: 220, rebirths: 5, power: 5000, trial: "97#3 99#3 101#1");
        // Map gave this object an empty list of its own, so this one entry is the whole price.
        map.EnterNeed.Add("414#1");
        // NeedTime stays -1, so within these hours entry does not depend on the minute.
        map.EnterClock = "19#23";
        map.MapDmgDesc = 525;
        map.PK = true;
        map.MaxMon = 1000;
        map.MapCnt = 10;
        map.MonMapGroup = 13;
        return map;
    }

    /// <summary>A tier of an event is named after the rebirths that it asks for, the first after what it yields.</summary>
    private static Instance Event(
        int id, int eventId, int minLevel, int maxLevel, int rebirths, string ticket, int expShare, int power, int monsterGroup,
        string trial)
    {
        var isLabyrinth = eventId == Labyrinth;
        // Rebirths decide first, and the event matters only at 0. Map 13 asks for 1 rebirth and
        // gets the "转" form, map 12 asks for none and gets "经验", and map 18, the first fortress,
        // gets "材料".
        var tier = rebirths > 0 ? Compact.Of(rebirths) + "转" : isLabyrinth ? "经验" : "材料";
        var name = (isLabyrinth ? MapNames.Labyrinth : MapNames.Fortress) + "(" + tier + ")";

        var map = Map(id, EventKind, name, isLabyrinth ? "mapT1" : "mapT2", minLevel, maxLevel, rebirths, power, trial);
        map.InstanceTypeGroup = eventId;
        map.EnterNeed.Add(ticket);
        // Labyrinth entry opens on the hour and fortress entry at half past. As a window lasts
        // five minutes, the two do not overlap.
        map.NeedTime = isLabyrinth ? 0 : 30;
        map.EnterTimeLimit = 15;
        map.ExpShare = expShare;
        map.DisablePoint = isLabyrinth ? 4 : 0;
        map.Team = true;
        map.Maxnum = 5;
        map.MaxMon = 1200;
        map.MapCnt = 20;
        // Passed in because it does not follow from the id: map 12 has group 9 and map 18 has
        // group 10.
        map.MonMapGroup = monsterGroup;
        return map;
    }

    private static Instance BossTrial()
    {
        // A single copy with room for 20 monsters. It keeps the default limits and names no
        // monster group.
        var map = Map(24, BossTrialKind, "BOSS试炼", "mapDL");
        map.MaxMon = 20;
        map.MapCnt = 1;
        return map;
    }

    /// <summary>Returns a map that is always open and free to enter.</summary>
    private static Instance Map(
        int id, int kind, string name, string template, int minLevel = 0, int maxLevel = 999, int rebirths = 0, int power = 0,
        string trial = "")
    {
        // MaxMon, MapCnt, MonMapGroup, the team fields and PK are left at 0 or false, so a factory
        // must set those its kind needs; without MapCnt a map would have no copies. The rebirths
        // argument sets just the lower limit.
        return new Instance
        {
            Id = id,
            Name = name,
            BossShilian = Compact.List(trial),
            Kind = kind,
            MapDmgDesc = 10,
            maps = template,
            EnterMinLv = minLevel,
            EnterMaxLv = maxLevel,
            EneedMinLv = rebirths,
            EneedMaxLv = 99,
            Combat = power,
            EnterNeed = [],
            EnterClock = "",
            NeedTime = -1,
            EnterTimeLimit = -1,
        };
    }
}
