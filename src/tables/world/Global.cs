namespace PlanTable;

/// <summary>The one row of game-wide constants.</summary>
public sealed class Global : ConfigBase
{
    /// <summary>Each as "item#count".</summary>
    public List<string> GuildPerDayReward;

    /// <summary>The item that dismantled equipment yields.</summary>
    public int Fenjie;

    /// <summary>The initial size of the bag.</summary>
    public int PackageInitSize;

    /// <summary>The highest skill level.</summary>
    public int Jinengshangxian;

    /// <summary>
    /// What a warrior gains a level, each as "power attribute#points": 1 strength, 2 agility, 3 health, 4 knowledge.
    /// </summary>
    public List<string> Warrior;

    /// <summary>What an archer gains a level.</summary>
    public List<string> Archer;

    /// <summary>What a wizard gains a level.</summary>
    public List<string> Master;

    /// <summary>The starting skills, each as "job#skill", a job's normal attack first.</summary>
    public List<string> InitSkill;

    /// <summary>The prices of the prayer draw: single and multiple in gold, then single and multiple in diamonds.</summary>
    public List<int> LotterGoodNeed;

    /// <summary>The item that is a ticket for the prayer draw.</summary>
    public int LotteryTickId;
}
