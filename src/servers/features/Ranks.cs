namespace Kestmoor.Servers;

/// <summary>The server's leaderboards of level, battle power and kills, with a few rivals so that a new server's is not empty.</summary>
public sealed class Ranks : Feature, IListener<MonsterKilled>
{
    private const int Shown = 50;

    private static readonly (string Name, int Level, long Power, long Kills)[] rivals =
    [
        ("雾沼游侠", 58, 1_260_000, 48_210),
        ("守灯老柯", 46, 682_400, 30_554),
        ("星屑拾荒人", 33, 215_800, 12_903),
        ("橡林猎户", 21, 64_300, 4_117),
        ("青铜学徒", 9, 8_650, 512),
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
        var beans = World.Players.All().Select(role => Bean(role.Uid, role.Name, valueOf(role)))
            .Concat(rivals.Select((rival, place) => Bean(-1 - place, rival.Name, request.RankType switch
            {
                RankType.Level => rival.Level * 100L,
                RankType.BattlePower => rival.Power,
                _ => rival.Kills,
            })))
            .OrderByDescending(bean => bean.Val)
            .ToList();
        return new() { RankList = [.. beans.Take(Shown)], Self = beans.Find(bean => bean.RoleId == player.Uid) };
    }

    private static RankBean Bean(long uid, string name, long value) => new() { RoleId = uid, Name = name, Val = value };

    private sealed class KillCount
    {
        public long Kills;
    }
}
