namespace Kestmoor.Servers;

/// <summary>
/// The four ladders that each equipment position climbs, apart from what is worn there: strengthening, activation, refining and
/// awakening. A level costs gold and materials; an awakening may fail, and then gives back half of the materials.
/// </summary>
public sealed class PositionUpgrades : Feature
{
    private static readonly Ladder[] ladders =
    [
        new(EquipUpSlotType.SlotUp, player => player.Info.SlotList ??= [],
            Step<EquipSlotStrength>(row => new(row.NeedGold, row.Item, row.RewardAttribute, row.Attribute, 0)),
            Set<BuweiLevel>(row => (row.Level, row.RewardAttribute))),
        new(EquipUpSlotType.JiHuo, player => player.Common.JiHuoEquipLevelMap ??= [],
            Step<Jihuo>(row => new(row.NeedGold, row.Item, row.RewardAttribute, row.Attribute, 0)),
            Set<JihuoLv>(row => (row.Level, row.RewardAttribute))),
        new(EquipUpSlotType.JinLian, player => player.Common.JinglianEquipLevelMap ??= [],
            Step<Jinglian>(row => new(row.NeedGold, row.Item, row.RewardAttribute, row.Attribute, 0)),
            Set<Jinglianlv>(row => (row.Level, row.RewardAttribute))),
        new(EquipUpSlotType.JueXing, player => player.Common.JueXingEquipLevelMap ??= [],
            Step<Juexing>(row => new(row.NeedGold, row.Item, row.RewardAttribute, row.Attribute, row.Gailv)),
            Set<JuexingLV>(row => (row.Level, row.RewardAttribute))),
    ];

    /// <summary>The positions that have levels; the wing and the pet have none.</summary>
    public static readonly EquipIndex[] Positions =
    [
        EquipIndex.Cloth, EquipIndex.WeaponMainHand, EquipIndex.WeaponSecondHand, EquipIndex.Het, EquipIndex.Hand,
        EquipIndex.RingLeft, EquipIndex.RingRight, EquipIndex.NeckLace, EquipIndex.LegArm, EquipIndex.Medal, EquipIndex.Shoes,
        EquipIndex.Jewel,
    ];

    [Handler]
    public ResEquipStrengthSlot Climb(Player player, ReqEquipStrengthSlot request)
    {
        Refusal.Unless(Positions.Contains(request.Index), "这个部位不能升级");
        Refusal.Unless(Enum.IsDefined(request.Tp), "没有这种升级");
        var ladder = ladders[(int)request.Tp];
        var levels = ladder.Levels(player);
        var level = levels.GetValueOrDefault((int)request.Index);
        var next = ladder.StepTo(level + 1);
        Refusal.Unless(next is not null, "已经升到最高级了");

        var materials = Goods.Parse(next.Items);
        player.Pay([Goods.Gold(next.Gold), .. materials]);
        if (World.Random.Percent(next.FailureChance / 100.0))
            player.Give(materials.Select(goods => goods with { Count = goods.Count / 2 }).Where(goods => goods.Count > 0));
        else
            levels[(int)request.Index] = ++level;
        return new() { CurLevel = level, Index = request.Index };
    }

    public override void AddStats(Player player, StatSheet stats)
    {
        foreach (var ladder in ladders)
        {
            var levels = ladder.Levels(player);
            foreach (var level in levels.Values)
                stats.Add(ladder.StepTo(level)?.Bonus ?? []);

            var reached = PositionSets.Reached(ladder.Tp, levels);
            if (ladder.Sets().LastOrDefault(set => set.Level <= reached) is { Bonus: { } bonus })
                stats.Add(bonus);
        }

        // Each ladder's level also raises every stat of the piece worn on its position by that level's percentage. The raises
        // are summed in hundredths and rounded once, to the nearest, so that small stats times small percentages still count.
        var hundredths = new StatSheet();
        foreach (var (position, piece) in player.Info.Equip)
        {
            var percent = PercentOf(player, (EquipIndex)position);
            if (percent <= 0)
                continue;
            var own = EquipmentStats.PieceStats(piece);
            foreach (var stat in Enum.GetValues<Stat>())
                hundredths[stat] += own[stat] * percent;
        }

        foreach (var stat in Enum.GetValues<Stat>())
            stats[stat] += RaiseOf(hundredths[stat]);
    }

    /// <summary>A raise given in hundredths of a stat point, rounded to the nearest point, halves up.</summary>
    public static long RaiseOf(long hundredths) => (hundredths + 50) / 100;

    /// <summary>The percentage by which the levels of the four ladders together raise what is worn on a position.</summary>
    public static int PercentOf(Player player, EquipIndex position) => ladders.Sum(ladder =>
        ladder.StepTo(ladder.Levels(player).GetValueOrDefault((int)position))?.Percent ?? 0);

    private static Func<int, LadderStep?> Step<T>(Func<T, LadderStep> read) where T : ConfigBase =>
        level => Rows.Find<T>(level) is { } row ? read(row) : null;

    private static Func<List<(int Level, List<string> Bonus)>> Set<T>(Func<T, (int, List<string>)> read) where T : ConfigBase =>
        () => Rows.All<T>().ConvertAll(row => read(row));

    private sealed record LadderStep(long Gold, List<string> Items, List<string> Bonus, int Percent, int FailureChance);

    private sealed record Ladder(
        EquipUpSlotType Tp,
        Func<Player, Dictionary<int, int>> Levels,
        Func<int, LadderStep?> StepTo,
        Func<List<(int Level, List<string> Bonus)>> Sets);
}
