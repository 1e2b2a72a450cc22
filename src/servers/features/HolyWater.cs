namespace Kestmoor.Servers;

/// <summary>The two reserves of holy water, which holy water items fill.</summary>
public sealed class HolyWater : Feature
{
    public const int HolyWaterId = 799;

    /// <summary>The share of a reserve that one item adds.</summary>
    public const int PerItem = 30;

    [Handler]
    public ResFillUpShengShui Fill(Player player, ReqFillUpShengShui request)
    {
        Refusal.Unless(request.Count > 0, "数量无效");
        Refusal.Unless(request.Tp is 1 or 2, "没有这种圣水");
        player.Pay(new Goods(HolyWaterId, request.Count));
        var common = player.Common;
        ref var reserve = ref request.Tp == 1 ? ref common.HpRemainBuffValue : ref common.MpRemainBuffValue;
        reserve = checked(reserve + PerItem * request.Count);
        return new() { CurValue = reserve };
    }
}
