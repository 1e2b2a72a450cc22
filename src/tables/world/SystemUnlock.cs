namespace PlanTable;

/// <summary>A feature that opens with the role's level. Its id is the feature's value in <c>UIManager.SystemType</c>.</summary>
public sealed class SystemUnlock : ConfigBase
{
    public string name;

    /// <summary>One line on what the feature offers.</summary>
    public string Content;

    /// <summary>The rebirths that the feature is meant for. The client gates on the level alone.</summary>
    public int Zhuansheng;

    /// <summary>The role level from which the feature is open.</summary>
    public int OpenCross;

    /// <summary>The toast that refuses the feature while it is locked.</summary>
    public string UnlockDesc;
}
