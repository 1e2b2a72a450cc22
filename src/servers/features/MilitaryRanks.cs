namespace Kestmoor.Servers;

/// <summary>
/// The military rank. Once the role's level opens the rank system, each monster it kills earns a point of merit, and the rank
/// is the last of the table whose merit it has gathered. Every rank reached counts towards the rank achievements.
/// </summary>
public sealed class MilitaryRanks : Feature, IListener<MonsterKilled>
{
    /// <summary>The rank system's row of the unlock table.</summary>
    public const int RankSystem = 20;

    public void On(Player player, MonsterKilled happening)
    {
        if (happening.RoleLevel < Rows.Get<SystemUnlock>(RankSystem).OpenCross)
            return;
        var standing = player.State<MilitaryStanding>();
        standing.Merit++;
        var rank = Rows.All<MilitaryRank>().Count(row => row.Needexp <= standing.Merit);
        if (rank <= standing.Rank)
            return;
        standing.Rank = rank;
        Achievements.Reach(player, Achievements.RankGroup, rank);
    }

    /// <summary>The role's merit and the rank that it has reached, 0 before the first.</summary>
    public sealed class MilitaryStanding
    {
        public long Merit;
        public int Rank;
    }
}
