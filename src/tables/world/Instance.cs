namespace PlanTable;

/// <summary>A map that a character can stand on. Its id is the map id that the client and the logic server share.</summary>
public sealed class Instance : ConfigBase
{
    public string Name;

    /// <summary>The event of a timed instance, 1 the labyrinth or 2 the fortress; 0 on other maps.</summary>
    public int InstanceTypeGroup;

    /// <summary>The monsters of the map's boss trial, weakest first, each as "monster#count".</summary>
    public List<string> BossShilian;

    /// <summary>0 field map, 1 timed event instance, 3 mixed battlefield, 4 town, 5 boss trial.</summary>
    public int Kind;

    /// <summary>The map's damage reduction figure. Only the server gives it a meaning.</summary>
    public int MapDmgDesc;

    /// <summary>4 in the labyrinth, else 0. Only the server gives it a meaning.</summary>
    public int DisablePoint;

    /// <summary>Whether the map is played in teams.</summary>
    public bool Team;

    /// <summary>The map's template under "worldMap_p/".</summary>
    public string maps;

    /// <summary>The share of experience, in percent.</summary>
    public int ExpShare;

    /// <summary>The most monsters that the map holds.</summary>
    public int MaxMon;

    /// <summary>The most players in a team; 0 on maps without teams.</summary>
    public int Maxnum;

    /// <summary>The number of copies of the map.</summary>
    public int MapCnt;

    /// <summary>The lowest role level that may enter.</summary>
    public int EnterMinLv;

    /// <summary>The highest role level that may enter.</summary>
    public int EnterMaxLv;

    /// <summary>The lowest rebirth level that may enter.</summary>
    public int EneedMinLv;

    /// <summary>The highest rebirth level that may enter.</summary>
    public int EneedMaxLv;

    /// <summary>The combat power that the map is meant for.</summary>
    public int Combat;

    /// <summary>Whether players may fight each other.</summary>
    public bool PK;

    /// <summary>What entering costs, each as "item#count".</summary>
    public List<string> EnterNeed;

    /// <summary>The hours of the day in which the map is open, as "from#to"; empty for all day.</summary>
    public string EnterClock;

    /// <summary>The minute of every hour at which entry opens for five minutes; -1 for any time.</summary>
    public int NeedTime;

    /// <summary>The minutes that a character may stay; -1 for no limit.</summary>
    public int EnterTimeLimit;

    /// <summary>The number of the map's group of monsters.</summary>
    public int MonMapGroup;
}
