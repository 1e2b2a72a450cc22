namespace Kestmoor.Servers;

/// <summary>The chain of rewards for a day's time online.</summary>
public sealed class OnlineRewards : Feature, IListener<TimePassed>, IListener<NewDay>
{
    public void On(Player player, TimePassed happening) => player.Common.OnlineTaskStartTimeSec += happening.Seconds;

    public void On(Player player, NewDay happening)
    {
        player.Common.OnlineTaskId = 1;
        player.Common.OnlineTaskStartTimeSec = 0;
    }

    /// <summary>Only confirms: the chain starts again with the day, and not whenever a client asks.</summary>
    [Handler]
    public ResFlashOnlineTask Restart(Player player, ReqFlashOnlineTask request) => new();
}
