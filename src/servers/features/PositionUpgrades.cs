namespace Kestmoor.Servers;

/// <summary>
/// The four ladders that each equipment position climbs, apart from what is worn there: strengthening, activation, refining and
/// awakening. A level costs gold and materials; an awakening may fail, and then gives back half of the materials.
/// </summary>
public sealed class PositionUpgrades : Feature
{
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
        var levels = PositionLadders.Levels(player.Info, request.Tp);
        var level = levels.GetValueOrDefault((int)request.Index);
        var next = PositionLadders.StepTo(request.Tp, level + 1);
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
        foreach (var ladder in Enum.GetValues<EquipUpSlotType>())
        {
            var levels = PositionLadders.Levels(player.Info, ladder);
            foreach (var level in levels.Values)
                stats.Add(PositionLadders.StepTo(ladder, level)?.Bonus ?? []);

            var reached = PositionSets.Reached(ladder, levels);
            if (PositionLadders.Sets(ladder).LastOrDefault(set => set.Level <= reached) is { Bonus: { } bonus })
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
    public static int PercentOf(Player player, EquipIndex position) => Enum.GetValues<EquipUpSlotType>().Sum(ladder =>
        PositionLadders.StepTo(ladder, PositionLadders.Levels(player.Info, ladder).GetValueOrDefault((int)position))?.Percent ?? 0);
}
