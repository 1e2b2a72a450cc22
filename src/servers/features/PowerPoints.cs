/*
 * Moves points from the role's unspent pool into one chosen attribute and answers with that
 * attribute's new total; achievement points go to Achievements instead.
 */
namespace Kestmoor.Servers;

/// <summary>The free attribute points that levels bring, spent on the four powers.</summary>
public sealed class PowerPoints : Feature
{
    [Handler]
    public ResAddAttributePoint Add(Player player, ReqAddAttributePoint request)
    {
        if (request.Tp == PointType.AchievementPoint)
            return new() { CurPoint = Achievements.Spend(player, request.AttributeType, request.PlusPoint) };
        Refusal.Unless(request.Tp == PointType.LevelPoint, "没有这种属性点");
        // Needed besides the balance check: a count of -5 would pass that one and enlarge the
        // pool.
        Refusal.Unless(request.PlusPoint > 0, "数量无效");
        var common = player.Common;
        Refusal.Unless(request.PlusPoint <= common.AttributePoint, "属性点不足");
        ref var spent = ref common.ExtraAttribute!.Of(request.AttributeType);
        spent += request.PlusPoint;
        common.AttributePoint -= request.PlusPoint;
        return new() { CurPoint = spent };
    }
}
