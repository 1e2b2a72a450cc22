/*
 * Lists the wing's three materials; Row splits each string at its spaces, so row 1 holds
 * "200#1000", "400#500" and "800#300" as separate entries.
 */
namespace PlanTable;

internal static class ArtifactItemRows
{
#pragma warning disable format
    public static ArtifactItem[] Build() =>
    [
        //  id item  experience#weight
        Row(1, 432, "200#1000 400#500 800#300"),
        Row(2, 433, "1000#1000 2000#700 4000#500"),
        Row(3, 388, "1500#1000 3000#700 6000#500"),
    ];
#pragma warning restore format

    private static ArtifactItem Row(int id, int item, string gains) =>
        new() { Id = id, ItemId1 = item, ExpWeight = Compact.List(gains) };
}
