namespace PlanTable;

/// <summary>The ids of the currencies and materials that the tables' rules name. Listed rows write the number.</summary>
internal static class ItemId
{
    public const int Gold = 1;
    public const int Diamonds = 2;
    public const int CreationStone = 426;
    public const int FusionStone = 427;
    public const int TemperStone = 428;
    public const int ForgeStone = 429;
    public const int PlusStone = 430;
    public const int ActivityPoints = 707;
    public const int PositionOre = 712;
    public const int CrystalOre = 713;
    public const int BodyOre = 714;
    public const int BoundDiamonds = 800;
}
