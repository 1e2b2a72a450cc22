using System.Globalization;
using LogicSer;

namespace PlanTable;

/// <summary>What an item asks of the role that uses it: its job, and a least figure of some of the four powers.</summary>
public static class PowerNeeds
{
    /// <summary>
    /// Whether a role of this job and with these powers may use the item: a job of 0 asks for none, and each of
    /// <see cref="Each"/> must be met.
    /// </summary>
    public static bool Meet(Item row, int job, RolePowerAttribute powers) =>
        (row.NeedOCC == 0 || row.NeedOCC == job) && Each(row, powers).All(need => need.Met);

    /// <summary>
    /// Each least power that the item asks for, in the order of <see cref="Item.NeedLevel"/>, and whether these powers reach it.
    /// An entry is "power#least" with the powers numbered 1 to 4; one that names no power asks nothing and is left out.
    /// </summary>
    public static IEnumerable<(int Power, int Least, bool Met)> Each(Item row, RolePowerAttribute powers)
    {
        foreach (var need in row.NeedLevel)
        {
            var fields = need.Split('#');
            var power = Number(fields[0]);
            var least = Number(fields.ElementAtOrDefault(1));
            if (RolePowers.IsPower(power))
                yield return (power, least, RolePowers.Of(powers, power) >= least);
        }
    }

    private static int Number(string? field) => int.TryParse(field, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
