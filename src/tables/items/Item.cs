namespace PlanTable;

/// <summary>One entry of the item catalogue: a currency, a piece of goods or equipment, a book, a gem or a stone.</summary>
public sealed class Item : ConfigBase
{
    /// <summary>The display name, which no two items share.</summary>
    public string Name;

    /// <summary>The kind of item, a value of the protocol's <c>EquipType</c>.</summary>
    public int Type;

    /// <summary>The text at the foot of the item tip. It decides nothing.</summary>
    public string Describe;

    /// <summary>The item's worth as pet food, or -1.</summary>
    public int PetExp;

    /// <summary>A medal's worth in experience, or -1.</summary>
    public int SymbolExp;

    /// <summary>Whether the item may be listed on the trade market.</summary>
    public bool Shop;

    /// <summary>The clip under "etc/" that plays when the item arrives, or empty.</summary>
    public string DropSound;

    /// <summary>The level of a gem or a chest, else 0.</summary>
    public int Rank;

    /// <summary>The id of the skill that a book teaches, else 0.</summary>
    public int Contrast;

    /// <summary>Whether the automatic sale may sell the item.</summary>
    public bool Sale;

    /// <summary>A number as text, "-1" on most rows. Nothing wears out.</summary>
    public string Durability;

    /// <summary>How a weapon is held: 1 two-handed, 2 either hand, 3 main hand, 4 off hand; else 0.</summary>
    public int Second;

    /// <summary>The <see cref="EquipSuit"/> id of a piece of equipment or the group of a gem, else 0.</summary>
    public int Suit;

    /// <summary>The footprint in bag cells, "width#height".</summary>
    public string Block;

    /// <summary>The mass storage that takes the item: 0 none, 1 materials, 2 gems.</summary>
    public int StorageType;

    /// <summary>The use effect, "kind#parameter#…", or empty.</summary>
    /// <remarks>
    /// <code>
    ///  1#power#points    raises a power for good (power 5 is all four)
    ///  2#hp#mp#seconds   a potion: HP and MP per second
    ///  4#group           a chest: one piece of that drop group
    ///  5#pages           adds bag pages
    ///  6#pages           adds storage pages
    ///  7#…               dropped on an ordinary piece, makes it excellent
    ///  8#capacity        enlarges the material storage
    ///  9#capacity        enlarges the gem storage
    /// 10#power#points    returns spent points
    /// 11#times#seconds   multiplies experience
    /// 12#item#count      grants an item
    /// 13                 dropped on a piece, reforges it once and for all
    /// 14#…               dropped on an excellent piece, may change its quality
    /// </code>
    /// </remarks>
    public string Shape;

    /// <summary>The icon's name in the atlas "item_p/item".</summary>
    public string Looks;

    /// <summary>What the item adds beyond its base stats, as "attribute#value" entries.</summary>
    public List<string> Attribute;

    public int Def;
    public int Mdef;
    public int AtkMin;
    public int AtkMax;
    public int MagicMin;
    public int MagicMax;

    /// <summary>The job that may use the item: 0 any, 1 warrior, 2 wizard, 3 archer.</summary>
    public int NeedOCC;

    /// <summary>The grade of a piece of equipment; on anything else, the role level that the tip asks for.</summary>
    public int level;

    /// <summary>The least power needed, as "attribute#minimum" entries: 1 strength, 2 agility, 3 health, 4 knowledge.</summary>
    public List<string> NeedLevel;

    /// <summary>The gold that selling one brings.</summary>
    public int Price;

    /// <summary>The base from which the trade market derives a listing's price band.</summary>
    public int Price2;

    public int Hp;
    public int Mp;

    /// <summary>HP regained per second.</summary>
    public int Hprec;

    /// <summary>MP regained per second.</summary>
    public int Mprec;
}
