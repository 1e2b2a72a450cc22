/*
 * Spends talent points and turns them into stats. No count of spent points is kept: it is the sum
 * over GiftList, so zeroing a gift frees its points. Gifts whose row no longer exists give no
 * stats and belong to no tab.
 */
namespace Kestmoor.Servers;

/// <summary>Talent points, earned by levels and put into talents one at a time; a tab can be reset.</summary>
public sealed class Talents : Feature
{
    public override void AddStats(Player player, StatSheet stats)
    {
        foreach (var gift in player.Info.GiftList.Values.Where(gift => gift.Point > 0))
        {
            if (Rows.Find<RoleGift>(gift.Id) is { } row)
                stats.Add(row.Attribute, gift.Point);
        }
    }

    [Handler]
    public ResSetGiftPoint Add(Player player, ReqSetGiftPoint request)
    {
        var info = player.Info;
        var row = Rows.Get<RoleGift>(request.Id);
        // A first point needs an entry to raise; one left at 0 adds no stats.
        var gift = info.GiftList.TryGetValue(row.Id, out var held) ? held : info.GiftList[row.Id] = new Gift { Id = row.Id };
        Refusal.Unless(gift.Point < row.Limit, "天赋已达上限");
        Refusal.Unless(info.GiftList.Values.Sum(entry => entry.Point) < info.TotalGiftPoint, "天赋点不足");
        // Only the rank directly below in the same group counts: with NeedFront 5, talents there
        // holding 3 and 2 points suffice. Where no such rank exists the sum is 0.
        var below = PointsIn(info, talent => talent.Group == row.Group && talent.Ranks == row.Ranks - 1);
        Refusal.Unless(below >= row.NeedFront, $"上一层天赋需投入{row.NeedFront}点");
        gift.Point++;
        return new();
    }

    [Handler]
    public ResResetGiftPoint Reset(Player player, ReqResetGiftPoint request)
    {
        var info = player.Info;
        // Checked before paying, so an empty tab costs nothing.
        Refusal.Unless(PointsIn(info, talent => talent.Group == request.Tp) > 0, "当前天赋页没有可以重置的数据");
        // One moment serves both the price and the count, and the price is worked out before this
        // reset is counted.
        var now = World.Now;
        player.Pay(Goods.Diamonds(TalentResets.Price(info, now)));
        foreach (var gift in info.GiftList.Values)
        {
            if (Rows.Find<RoleGift>(gift.Id)?.Group == request.Tp)
                gift.Point = 0;
        }

        TalentResets.Count(info, now);
        return new();
    }

    private static int PointsIn(AccountInfo info, Func<RoleGift, bool> where) => info.GiftList.Values
        .Where(gift => Rows.Find<RoleGift>(gift.Id) is { } talent && where(talent)).Sum(gift => gift.Point);
}
