/*
 * Names the numbers that the row builders pass to Row as an item's kind. They must agree with the
 * protocol's EquipType, so none can be renumbered here alone; 9, 11 and 16 have no name.
 */
namespace PlanTable;

/// <summary>The values of <see cref="Item.Type"/> that the catalogue uses.</summary>
internal static class ItemKind
{
    public const int Currency = 0;
    public const int Goods = 1;
    public const int Book = 2;
    public const int Weapon = 3;
    public const int BodyArmour = 4;
    public const int Helm = 5;
    public const int Necklace = 6;
    public const int Ring = 7;
    public const int Gloves = 8;
    public const int Wing = 10;
    public const int LegArmour = 12;
    public const int Shoes = 13;
    public const int Gem = 14;
    public const int Pet = 15;
    public const int Medal = 17;
    public const int Stone = 18;
}
