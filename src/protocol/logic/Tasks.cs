namespace LogicSer;

/// <summary>The role's progress in one daily or weekly task.</summary>
public sealed partial class DailyTaskData : ISerializable
{
    public int CnfId;
    public int Cnt;

    /// <summary>Whether the reward has been taken.</summary>
    public bool Take;
}

/// <summary>Asks for the role's tasks.</summary>
public sealed partial class ReqDailyTaskList : ISerializable;

/// <summary>The daily and the weekly tasks.</summary>
public sealed partial class ResDailyTaskList : ISerializable
{
    public List<DailyTaskData> DailyTasks;
    public List<DailyTaskData> WeeklyTasks;

    /// <summary>Seconds until the week ends.</summary>
    public int WeekLeft;
}

/// <summary>Takes the reward of a finished task.</summary>
public sealed partial class ReqTakeDailyTaskReward : ISerializable
{
    public int CnfId;

    /// <summary>The task's type, as the task table gives it.</summary>
    public int TypeOfTask;
}

/// <summary>Confirms that the task's reward is taken.</summary>
public sealed partial class ResTakeDailyTaskReward : ISerializable;
