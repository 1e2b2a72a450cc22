namespace Kestmoor.Servers;

/// <summary>
/// The server's leaderboards of level, battle power and kills, over every role of the world. A few rivals, made once as roles
/// that nobody plays, keep a new server's boards from being empty.
/// </summary>
public sealed class Ranks : Feature, IListener<MonsterKilled>
{
    private const int Shown = 50;

    private static readonly (string Name, JobEnum Job, int Level, long Kills)[] rivals =
    [
        ("雾沼游侠", JobEnum.Archer, 58, 48_210),
        ("守灯老柯", JobEnum.Warrior, 46, 30_554),
        ("星屑拾荒人", JobEnum.Wizard, 33, 12_903),
        ("橡林猎户", JobEnum.Archer, 21, 4_117),
        ("青铜学徒", JobEnum.Warrior, 9, 512),
    ];

    public void On(Player player, MonsterKilled happening) => player.State<KillCount>().Kills++;

    [Handler]
    public ResRankList List(Player player, ReqRankList request)
    {
        Func<Player, long> valueOf = request.RankType switch
        {
            RankType.Level => role => role.Level * 100L,
            RankType.BattlePower => role => role.Stats.BattlePower(),
            RankType.Kill => role => role.State<KillCount>().Kills,
            _ => throw new Refusal("没有这个排行榜"),
        };
        SeedRivals();
        var beans = World.Players.All().Select(Bean).OfType<RankBean>().OrderByDescending(bean => bean.Val).ToList();
        return new() { RankList = [.. beans.Take(Shown)], Self = beans.Find(bean => bean.RoleId == player.Uid) };

        // A role whose save cannot be read is left off the boards until it is restored, and is told of at its own login.
        RankBean? Bean(Player role)
        {
            try
            {
                return new RankBean { RoleId = role.Uid, Name = role.Name, Val = valueOf(role) };
            }
            catch (DamagedDocumentException)
            {
                return null;
            }
        }
    }

    // Made on the first look at a board, and never again: from then on they are roles like any other, whose figures their
    // saves hold. A rival whose name a player has taken first stays away.
    private void SeedRivals()
    {
        var seeding = World.Shared<RivalSeeding>();
        if (seeding.IsDone)
            return;
        seeding.IsDone = true;
        foreach (var (number, (name, job, level, kills)) in rivals.Index())
        {
            if (World.Players.Find(name) is not null)
                continue;
            var rival = World.Players.CreateUnowned(number + 1, World.Options.Realms[0], name, job);
            rival.Info.Level = level;
            rival.State<KillCount>().Kills = kills;
            rival.RefreshStats();
        }
    }

    private sealed class KillCount
    {
        public long Kills;
    }

    private sealed class RivalSeeding
    {
        public bool IsDone;
    }
}
