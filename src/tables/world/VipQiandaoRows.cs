/*
 * Composes the twenty gift lists of the activity sign-in. The rows hold only what differs between
 * lists, and Row adds the item ids and the gift common to them all.
 */
namespace PlanTable;

internal static class VipQiandaoRows
{
    /// <summary>
    /// The scroll column carries its item id as well as its count, because the item changes along
    /// the way: 610 up to row 7, 715 up to row 14, then 716.
    /// </summary>
    public static VipQiandao[] Build() =>
    [
#pragma warning disable format
        //  id  points  scrolls   potions  stones
        Row( 1,     50, "610#5",       10,      3),
        Row( 2,     60, "610#6",       15,      5),
        Row( 3,     70, "610#7",       20,      7),
        Row( 4,     80, "610#8",       25,     10),
        Row( 5,    100, "610#9",       30,     15),
        Row( 6,    120, "610#10",      40,     20),
        Row( 7,    140, "610#12",      50,     22),
        Row( 8,    160, "715#5",       60,     24),
        Row( 9,    180, "715#6",       80,     26),
        Row(10,    200, "715#7",      100,     28),
        Row(11,    220, "715#8",      120,     30),
        Row(12,    240, "715#9",      140,     32),
        Row(13,    260, "715#10",     160,     34),
        Row(14,    280, "715#12",     180,     36),
        Row(15,    300, "716#5",      200,     38),
        Row(16,    320, "716#6",      250,     40),
        Row(17,    340, "716#7",      300,     42),
        Row(18,    360, "716#8",      350,     44),
        Row(19,    380, "716#9",      400,     46),
        Row(20,    400, "716#10",     500,     48),
#pragma warning restore format
    ];

    /// <summary>
    /// The one stone count is given for three kinds of stone. Row 1 thus becomes seven entries: 50
    /// activity points, "610#5", 10 of item 386, 3 of each stone, and "799#3".
    /// </summary>
    private static VipQiandao Row(int id, int activityPoints, string scrolls, int potions, int stones) => new()
    {
        Id = id,
        Give =
        [
            Compact.Of(ItemId.ActivityPoints, activityPoints),
            scrolls,
            Compact.Of(386, potions),
            Compact.Of(ItemId.TemperStone, stones),
            Compact.Of(ItemId.ForgeStone, stones),
            Compact.Of(ItemId.PlusStone, stones),
            "799#3",
        ],
    };
}
