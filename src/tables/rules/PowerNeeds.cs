using System.Globalization;
using LogicSer;

namespace PlanTable;

/// <summary>What an item asks of the role that uses it: its job, and a least figure of some of the four powers.</summary>
public static class PowerNeeds
{
    /// <summary>
    /// Whether a role of this job and with these powers may use the item: a job of 0 asks for none, and each entry of
    /// <see cref="Item.NeedLevel"/>, "power#least" with the powers numbered 1 to 4, asks for that much. An entry that names no
    /// power asks nothing.
    /// </summary>
    public static bool Meet(Item row, int job, RolePowerAttribute powers)
    {
        if (row.NeedOCC != 0 && row.NeedOCC != job)
            return false;
        foreach (var need in row.NeedLevel)
        {
            var fields = need.Split('#');
            var least = Number(fields.ElementAtOrDefault(1));
            var power = Number(fields[0]);
            if (RolePowers.IsPower(power) && RolePowers.Of(powers, power) < least)
                return false;
        }

        return true;
    }

    private static int Number(string? field) => int.TryParse(field, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
