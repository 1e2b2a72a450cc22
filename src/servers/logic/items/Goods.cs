/*
 * Pairs an item id with an amount, so that Bag takes costs and rewards of items and currencies
 * alike. Bag.Credit moves a counter for each id named here instead of storing an item.
 */
using System.Globalization;

namespace Kestmoor.Servers;

/// <summary>An amount of an item or a currency: a cost, or a reward.</summary>
public readonly record struct Goods(int ItemId, long Count)
{
    public const int ExperienceId = -2, GoldId = 1, DiamondsId = 2, ActivityId = 707, BoundDiamondsId = 800;

    public static Goods Experience(long count) => new(ExperienceId, count);

    public static Goods Gold(long count) => new(GoldId, count);

    public static Goods Diamonds(long count) => new(DiamondsId, count);

    public static Goods BoundDiamonds(long count) => new(BoundDiamondsId, count);

    public static Goods Activity(long count) => new(ActivityId, count);

    /// <summary>Reads a table's cell "item#count".</summary>
    public static Goods Parse(string cell)
    {
        // "2#500" gives 500 of item 2; fields after the second are ignored, and a cell without a
        // count throws.
        var fields = cell.Split('#');
        return new(int.Parse(fields[0], CultureInfo.InvariantCulture), long.Parse(fields[1], CultureInfo.InvariantCulture));
    }

    public static List<Goods> Parse(IEnumerable<string> cells, long times = 1) => [.. cells.Select(cell => Parse(cell) * times)];

    public static Goods Of(SimpleItem item) => new(item.ItemId, item.Count);

    /// <summary>
    /// An overflowing product throws, so a huge reward cannot wrap round to a negative count.
    /// </summary>
    public static Goods operator *(Goods goods, long times) => goods with { Count = checked(goods.Count * times) };

    public SimpleItem ToSimpleItem() => new() { ItemId = ItemId, Count = Count };
}
