/*
 * Takes a piece from the bag in exchange for bound diamonds, if it bears an affix wanted today.
 * The wanted list is worked out anew from the date on each call, while the role's count of
 * recycled pieces is stored with its day.
 */
namespace Kestmoor.Servers;

/// <summary>Each day the recycler wants a few affixes, and pays bound diamonds for a piece that bears one of them.</summary>
public sealed class Recycling : Feature
{
    public const int DailyLimit = 3, WantedCount = 4;

    /// <summary>Returns the affixes wanted on a day; every role sees the same.</summary>
    public static List<int> WantedOn(DateOnly day)
    {
        // The day number is the seed, so repeated calls shuffle alike and nothing need be stored.
        // The final Order sorts the chosen ids, not the draw.
        var random = new Random(day.DayNumber);
        return [.. Rows.All<EquipSuper>().Select(affix => affix.Id).OrderBy(_ => random.Next()).Take(WantedCount).Order()];
    }

    [Handler]
    public ResRecycleInfo Info(Player player, ReqRecycleInfo request) => new()
    {
        RecycleString = string.Join('-', WantedOn(World.Today)),
        LeftTimes = Today(player).Count,
    };

    [Handler]
    public ResRecycleEquip Recycle(Player player, ReqRecycleEquip request)
    {
        var piece = player.Bag.Get(request.ItemUid);
        var wanted = WantedOn(World.Today);
        Refusal.Unless(piece.ItemType.IsEquipment() && piece.SuperGroup.Exists(wanted.Contains), "这件装备没有需要的词条");
        Refusal.Unless(!piece.Locked, "锁定的装备不能回收");
        var day = Today(player);
        Refusal.Unless(day.Count < DailyLimit, "回收次数已达上限");
        // Counted only after every check has passed, so a refused piece uses up no turn.
        day.Count++;
        var worth = RecycleWorth.Of(piece.SuperGroup, piece.StarRank, wanted).Total;
        player.Spend(piece.ItemUUID);
        player.Give(Goods.BoundDiamonds(worth));
        return new();
    }

    /// <summary>
    /// Resets the count on the first access of a new day, so read it through here and not from the
    /// state directly.
    /// </summary>
    private RecycledToday Today(Player player)
    {
        var day = player.State<RecycledToday>();
        if (day.Day != World.Today.DayNumber)
            (day.Day, day.Count) = (World.Today.DayNumber, 0);
        return day;
    }

    private sealed class RecycledToday
    {
        public int Day;
        public int Count;
    }
}
