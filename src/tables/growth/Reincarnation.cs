namespace PlanTable;

/// <summary>A step of one job. The same row serves a role's count of rebirths and its count of job transfers.</summary>
public sealed class Reincarnation : ConfigBase
{
    /// <summary>The job: 1 warrior, 2 wizard, 3 archer.</summary>
    public int Group;

    /// <summary>The cost of the rebirth from this step, each "item id#count".</summary>
    public List<string> TransferItem;

    /// <summary>The step, 0 to 10.</summary>
    public int Number;

    /// <summary>The level to which the rebirth from this step drops the role.</summary>
    public int ReLevel;

    /// <summary>The level that the rebirth from this step needs.</summary>
    public int LevelNeed;

    /// <summary>The attribute points that the rebirth from this step grants.</summary>
    public int Need;

    /// <summary>The experience rate at this rebirth step, in percent.</summary>
    public int ExpGive;

    /// <summary>The level cap at this rebirth step.</summary>
    public int LevelMax;

    /// <summary>The role's figure at this job step, in the atlas "mon_p/mon".</summary>
    public string Pic;

    /// <summary>The cost of the job transfer from this step, each "item id#count".</summary>
    public List<string> ZhuanzhiItem;

    /// <summary>The job's title at this job step.</summary>
    public string Transfer;

    /// <summary>The whole bonus at this job step, each "attribute id#value".</summary>
    public List<string> ZhuanzhiGive;
}
