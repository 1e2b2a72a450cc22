namespace Kestmoor.Servers;

/// <summary>Starts a role's new day: resets what the client resets, and raises <see cref="NewDay"/> for all the rest.</summary>
public sealed class Calendar : Feature, IListener<RoleCreated>, IListener<LoggingIn>, IListener<TimePassed>
{
    /// <summary>Counts weeks that begin on Monday, as day number 0 does.</summary>
    public static int WeekOf(DateOnly day) => day.DayNumber / 7;

    public void On(Player player, RoleCreated happening) => player.State<LastPlayed>().Day = World.Today;

    public void On(Player player, LoggingIn happening) => TurnDay(player);

    public void On(Player player, TimePassed happening) => TurnDay(player);

    private void TurnDay(Player player)
    {
        var (last, today) = (player.State<LastPlayed>(), World.Today);
        if (today <= last.Day)
            return;

        var info = player.Info;
        // The client counts one day for each notice, however long the machine has slept.
        info.RewardData.CreateDay += player.IsOnline ? 1 : today.DayNumber - last.Day.DayNumber;
        info.AdTime = new();
        info.PutSellPointCnt = 0;
        player.Raise(new NewDay(IsNewWeek: WeekOf(today) != WeekOf(last.Day)));
        player.Push(new ZeroTimeInvokeNotify());
        last.Day = today;
    }

    private sealed class LastPlayed
    {
        public DateOnly Day;
    }
}
