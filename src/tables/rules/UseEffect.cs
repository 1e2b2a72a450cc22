using System.Globalization;

namespace PlanTable;

/// <summary>What an item's use effect (<see cref="Item.Shape"/>) says: its kind, and the numbers after it.</summary>
public readonly record struct UseEffect(string Kind, int[] Fields)
{
    public const string Fruit = "1", Potion = "2", Chest = "4", BagPage = "5", StoragePage = "6", Excellence = "7",
        MaterialRoom = "8", StoneRoom = "9", Regret = "10", ExpScroll = "11", Voucher = "12", Creation = "13", Ascension = "14";

    /// <summary>Reads a row's effect.</summary>
    public static UseEffect Of(Item row) => Parse(row.Shape);

    /// <summary>Reads an effect such as "11#2#7200". A missing one is of no kind; a field that is no number is 0.</summary>
    public static UseEffect Parse(string? shape)
    {
        var fields = (shape ?? "").Split('#');
        return new(fields[0], [.. fields.Skip(1).Select(field => int.TryParse(field, CultureInfo.InvariantCulture, out var n) ? n : 0)]);
    }

    /// <summary>Returns the field after the kind, counted from 1, or 0.</summary>
    public int this[int index] => Fields.ElementAtOrDefault(index - 1);
}
