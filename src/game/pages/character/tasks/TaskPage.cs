/*
 * Asks the server for the task lists each time the page is shown, and redraws from the reply.
 * OnList groups both lists into chains and draws the tab that pageType names; the toggles later
 * redraw from the same stored groups without a new request. Rows receive Ask as their callback, so
 * a call to it brings a fresh reply through the same path.
 */
namespace Kestmoor.Game;

/// <summary>The daily and weekly tasks: a row for each chain's first task still to take, and the week's time left.</summary>
public sealed class TaskPage : ScriptComponent
{
    private Toggle daily = null!;
    private Toggle weekly = null!;
    /// <summary>
    /// 0 is daily, anything else weekly; kept between replies, so a refresh stays on the open tab.
    /// </summary>
    private int pageType;
    private Label countdown = null!;
    private Node content = null!;
    private ResDailyTaskList? reply;
    /// <summary>
    /// Local time in seconds when the reply came, the base for its relative WeekLeft.
    /// </summary>
    private long cur;
    private List<List<DailyTaskData>> dailyGroups = [];
    private List<List<DailyTaskData>> weeklyGroups = [];

    /// <summary>Gathers tasks into chains by what they count, in the order of each chain's first task.</summary>
    public static List<List<DailyTaskData>> Group(IEnumerable<DailyTaskData> tasks) =>
    [
        .. tasks.GroupBy(task => extendOfConfig.GetConfigById<PlanTable.Task>(task.CnfId)?.TaskRequire ?? "")
            .Select(chain => chain.ToList()),
    ];

    protected override void OnCreate()
    {
        daily = this.Find<Toggle>("taskBtnGroup/daily");
        weekly = this.Find<Toggle>("taskBtnGroup/weekly");
        countdown = this.Find<Label>("Text");
        content = this.CFind("list/port/content");
        LogicService.Net.RegistFunc<ResDailyTaskList>(MsgId.DailyTaskList, OnList);
    }

    protected override void OnShow() => Ask();

    private static void Ask() => LogicService.Net.SendDataToServer<ReqDailyTaskList>(MsgId.DailyTaskList);

    private void OnList(ResDailyTaskList list)
    {
        (reply, cur) = (list, UtilsExtend.CurTimeOfSeconds());
        countdown.Node.Active = false;
        dailyGroups = Group(list.DailyTasks);
        weeklyGroups = Group(list.WeeklyTasks);
        if (pageType == 0)
        {
            ShowGroups(dailyGroups);
        }
        else
        {
            ShowCountdown();
            ShowGroups(weeklyGroups);
        }

        daily.Changed = on =>
        {
            if (!on)
                return;
            pageType = 0;
            countdown.Node.Active = false;
            ShowGroups(dailyGroups);
        };
        weekly.Changed = on =>
        {
            if (!on)
                return;
            pageType = 1;
            ShowCountdown();
            ShowGroups(weeklyGroups);
        };
    }

    private void ShowCountdown()
    {
        countdown.Node.Active = true;
        // Time since the reply is taken off: a reply at 1000 with WeekLeft 500, shown at 1200,
        // leaves 300 seconds. Computed once per call, so it does not tick.
        countdown.Text = "结束剩余时长:" + UtilsExtend.GetDay(cur + (reply?.WeekLeft ?? 0) - UtilsExtend.CurTimeOfSeconds());
    }

    private void ShowGroups(List<List<DailyTaskData>> groups)
    {
        content.CloseAllChild();
        var index = 0;
        foreach (var first in groups.Select(chain => chain.Find(task => !task.Take)))
        {
            // A chain with every task taken yields null and leaves index alone, so the next chain
            // fills that row without a gap.
            if (first is not null)
                index = content.ReloadViewListWithOldChild(index, row => row.Get<TaskCell>()!.Show(first, Ask));
        }
    }
}
