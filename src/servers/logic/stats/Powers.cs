namespace Kestmoor.Servers;

/// <summary>The four power attributes, worked out as the client does. The tables number them 1 to 4.</summary>
public static class Powers
{
    /// <summary>Returns the field of a power, and refuses the request if there is no such power.</summary>
    public static ref int Of(this RolePowerAttribute powers, int id)
    {
        Refusal.Unless(RolePowers.IsPower(id), "没有这项属性");
        return ref RolePowers.Of(powers, id);
    }

    /// <summary>Returns what the level, the job, the points spent and body refining add up to.</summary>
    public static RolePowerAttribute TotalPowers(this Player player) =>
        RolePowers.Total(RolePowers.OfLevel(player.Level, player.Info.Job), player.Common);

    /// <summary>Whether the role has the job and the powers that an item asks for.</summary>
    public static bool Meets(this Player player, PlanTable.Item row) => PowerNeeds.Meet(row, player.Info.Job, player.TotalPowers());
}
