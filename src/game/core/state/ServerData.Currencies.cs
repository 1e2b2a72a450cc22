namespace Kestmoor.Game;

// What travels as an item but is kept as a number. Setting a counter shows it on the top bar.
public static partial class ServerData
{
    public const int gameGoldId = 1;
    public const int gameDiamondId = 2;
    public const int gameExpId = -2;

    /// <summary>The item id of bound diamonds.</summary>
    public const int BangDiamond = 800;

    /// <summary>The item id of activity points.</summary>
    public const int gameVipPoint = 707;

    private static long gold_;
    private static long diamond_;
    private static long bangdiamondCount_;

    public static long goldCnt
    {
        get => gold_;
        set
        {
            gold_ = value;
            TopUI.instance?.FlashGold();
        }
    }

    public static long diamondCnt
    {
        get => diamond_;
        set
        {
            diamond_ = value;
            TopUI.instance?.FlashDiamond();
        }
    }

    public static long bangdiamondCount
    {
        get => bangdiamondCount_;
        set
        {
            bangdiamondCount_ = value;
            TopUI.instance?.FlashBangDiamond();
        }
    }

    private static long? CounterOf(int itemId) => itemId switch
    {
        gameGoldId => goldCnt,
        gameDiamondId => diamondCnt,
        BangDiamond => bangdiamondCount,
        _ => null,
    };

    private static void AddActivityPoints(int points) => RoleLevels.AddActivity(roleInfo, points);
}
