/*
 * Builds 20 bands for each side of the holy water reserve, the HP side first.
 */
namespace PlanTable;

internal static class ShengshuiRows
{
    private const int Bands = 20;
    private const int HpSide = 1;
    private const int MpSide = 2;

    public static List<Shengshui> Build()
    {
        var rows = new List<Shengshui>(2 * Bands);
        AddSide(rows, HpSide, gain: Stat.ExpUp, speed: Stat.AtkSpeed);
        AddSide(rows, MpSide, gain: Stat.GoldGainUp, speed: Stat.MoveSpeed);
        return rows;
    }

    private static void AddSide(List<Shengshui> rows, int side, int gain, int speed)
    {
        for (var band = 1; band <= Bands; band++)
        {
            // Two bands share a step: bands 1 and 2 give 1, bands 19 and 20 give 10.
            var extra = (band + 1) / 2;
            rows.Add(new Shengshui
            {
                Id = rows.Count + 1,
                Type = side,
                Rongliang = 5 * band,
                Wuli = side == HpSide ? extra : 0,
                Mofa = side == MpSide ? extra : 0,
                Shuxing = Compact.Pairs(gain, 2 * band, speed, 5 * band),
            });
        }
    }
}
