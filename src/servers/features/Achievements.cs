namespace Kestmoor.Servers;

/// <summary>A role's achievements, which are saved just as they are sent.</summary>
public sealed class Achievements : Feature, IListener<RoleCreated>
{
    public void On(Player player, RoleCreated happening) => player.State<ResAchievementData>().Data = new();

    [Handler]
    public ResAchievementData List(Player player, ReqAchievementData request) => player.State<ResAchievementData>();
}
