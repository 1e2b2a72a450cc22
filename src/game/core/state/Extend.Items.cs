namespace Kestmoor.Game;

// The kinds of items, their places and their order.
public static partial class Extend
{
    /// <summary>The colour of each star rank, for rich text.</summary>
    public static readonly IReadOnlyDictionary<int, string> RankColorText = new Dictionary<int, string>
    {
        [0] = "#FBFFFE",
        [1] = "#4EFF0D",
        [2] = "#00BDFF",
        [3] = "#BD12E0",
        [4] = "#EF0C2D",
        [5] = "#FFA300",
    };

    public static readonly IReadOnlyDictionary<int, Color> RankColor =
        RankColorText.ToDictionary(rank => rank.Key, rank => rank.Value[1..].HexToColor());

    /// <summary>Returns the item's kind by the item table, or 0 when it has no row.</summary>
    public static int GetItemType(int itemId) => extendOfConfig.GetConfigById<PlanTable.Item>(itemId)?.Type ?? 0;

    public static bool IsEquip(int tp) => ItemKinds.IsEquipment((EquipType)tp);

    public static bool IsEquip(this LogicSer.Item item) => IsEquip((int)item.ItemType);

    /// <summary>Tells whether the item stacks.</summary>
    public static bool CanDura(this LogicSer.Item item) => item.ItemType < EquipType.ItemTypeWeapon;

    /// <summary>Returns the positions where this kind is worn, the preferred one first.</summary>
    public static List<EquipIndex> getItemWearingIndex(this EquipType tp) => WearPositions.OfKind(tp);

    public static List<EquipIndex> getItemWearingIndex(this LogicSer.Item item) => item.ItemType.getItemWearingIndex();

    /// <summary>Returns the key by which the bag is sorted, highest first. Locked items come before all others.</summary>
    public static int ItemPoint(this LogicSer.Item? item) => item is null ? 0 : ItemOrder.Point(item);

    /// <summary>Returns the cells that the item covers on its page, column by column.</summary>
    public static List<Cell> AllBlocks(this LogicSer.Item t)
    {
        var (start, size) = (t.StartAxis?.Convert() ?? default, t.SizeRect?.Convert() ?? default);
        var cells = new List<Cell>();
        for (var x = 0; x < size.X; x++)
        {
            for (var y = 0; y < size.Y; y++)
                cells.Add(start + new Cell(x, y));
        }

        return cells;
    }

    public static Cell Convert(this LogicSer.Vector2 p) => new(p.X, p.Y);

    public static LogicSer.Vector2 Convert(this Cell p) => new() { X = p.X, Y = p.Y };

    /// <summary>Cuts off the fractions, toward zero.</summary>
    public static LogicSer.Vector2 Convert(this Vector2 p) => new() { X = (int)p.X, Y = (int)p.Y };

    /// <summary>Returns the straight-line distance.</summary>
    public static float Gap(this LogicSer.Vector2 self, LogicSer.Vector2 other) =>
        float.Hypot(self.X - other.X, self.Y - other.Y);

    /// <summary>Returns the colour of the star rank, or of the nearest rank that has one.</summary>
    public static Color StarColor(int star) => RankColor[NearestRank(star)];

    /// <inheritdoc cref="StarColor"/>
    public static string StarColorText(int star) => RankColorText[NearestRank(star)];

    /// <summary>Returns the key by which a guild's members are listed, highest first.</summary>
    public static int GuildPoint(this GuildPerson person) => person.TypeOfPerson switch
    {
        GuildPersonType.GuilderPlus => 1000,
        GuildPersonType.GuilderFu => person.Online ? 600 : 500,
        GuildPersonType.Officer => person.Online ? 200 : 100,
        _ => person.Online ? 50 : -(int)person.LastOnlineTime,
    };

    private static int NearestRank(int star) => Math.Clamp(star, 0, RankColorText.Count - 1);
}
