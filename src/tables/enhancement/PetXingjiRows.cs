/*
 * Lists the ten pet stars, with pet costs by hand and stat percentages by formula. Reaching the
 * end of the table costs 125 pets in the quality 1 column but 22 in that of quality 4.
 */
namespace PlanTable;

internal static class PetXingjiRows
{
#pragma warning disable format
    public static PetXingji[] Build() =>
    [
        // star  pets consumed, by quality
        Row( 1,   5,  3,  2, 1),
        Row( 2,   6,  3,  2, 1),
        Row( 3,   7,  4,  2, 1),
        Row( 4,   8,  5,  3, 1),
        Row( 5,  10,  6,  4, 2),
        Row( 6,  12,  7,  4, 2),
        Row( 7,  14,  8,  5, 2),
        Row( 8,  17, 10,  7, 3),
        Row( 9,  21, 12,  8, 4),
        Row(10,  25, 15, 10, 5),
    ];
#pragma warning restore format

    /// <summary>
    /// Star 10 adds 100, 200, 300 or 500 percent by quality.
    /// </summary>
    private static PetXingji Row(int star, int pin1, int pin2, int pin3, int pin4) => new()
    {
        Id = star,
        Pin1 = pin1,
        Pin2 = pin2,
        Pin3 = pin3,
        Pin4 = pin4,
        Shuxing1 = 10 * star,
        Shuxing2 = 20 * star,
        Shuxing3 = 30 * star,
        Shuxing4 = 50 * star,
    };
}
