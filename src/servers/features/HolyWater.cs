namespace Kestmoor.Servers;

/// <summary>The two reserves of holy water, which holy water items fill and which drain by one a minute online.</summary>
public sealed class HolyWater : Feature, IListener<LoggingIn>, IListener<TimePassed>, IListener<LoggedOut>
{
    public const int HolyWaterId = HolyWaterReserves.ItemId;

    /// <summary>The client takes one from each reserve a minute after it entered the game, and every minute after that.</summary>
    public const int SecondsPerDrop = 60;

    /// <summary>Seconds online since the last drop, by role. A new login starts the minute again, as the client does.</summary>
    private readonly Dictionary<long, int> sinceDrop = [];

    [Handler]
    public ResFillUpShengShui Fill(Player player, ReqFillUpShengShui request)
    {
        Refusal.Unless(request.Count > 0, "数量无效");
        Refusal.Unless(request.Tp is 1 or 2, "没有这种圣水");
        player.Pay(new Goods(HolyWaterId, request.Count));
        return new() { CurValue = HolyWaterReserves.Fill(player.Common, request.Tp, request.Count) };
    }

    public void On(Player player, LoggingIn happening) => sinceDrop[player.Uid] = 0;

    public void On(Player player, LoggedOut happening) => sinceDrop.Remove(player.Uid);

    public void On(Player player, TimePassed happening)
    {
        var seconds = sinceDrop.GetValueOrDefault(player.Uid) + happening.Seconds;
        for (; seconds >= SecondsPerDrop; seconds -= SecondsPerDrop)
            HolyWaterReserves.Drain(player.Common);

        sinceDrop[player.Uid] = seconds;
    }
}
