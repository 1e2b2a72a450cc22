namespace Kestmoor.Servers;

/// <summary>The one gift code. It lifts a role past every level gate and gives it something to spend on every page.</summary>
public sealed class GiftCode : Feature
{
    private const int TwoHanded = 1;

    private static readonly (int Count, int[] ItemIds)[] materials =
    [
        (500, [428, 429, 430, 420, 413, 712, 713, 714]), // For strengthening, skills, pets, positions and body refining.
        (100, [427, 432, 433, 389, 390, 614, 615, 799]), // For synthesis, wings, pets, runes and holy water.
        (20, [416, 417, 418, 419, 423, 424, 425, 426, 402, 403, 405]), // For rebirths and job transfers.
        (20, [377, 382, 489, 499, 519]), // Potions and gems.
        (3, [435, 438, 601, 610, 575]), // Tickets, bag pages, experience scrolls and chests.
    ];

    [Handler]
    public ResCdKeyReward Redeem(Player player, ReqCdKeyReward request)
    {
        var code = World.Options.GiftCode;
        Refusal.Unless(code != "" && code.Equals(request.Key?.Trim(), StringComparison.OrdinalIgnoreCase), "无效激活码");
        var state = player.State<GiftCodeUse>();
        Refusal.Unless(!state.IsRedeemed, "这个激活码已经使用过了");
        state.IsRedeemed = true;

        var level = Rows.All<SystemUnlock>().Max(system => system.OpenCross);
        var outfit = Armoury.PiecesFor(player.Info.Job, level).Where(row => row.Second != TwoHanded);
        List<LogicSer.Item> gained =
        [
            .. player.Bag.Add(player.ExperienceTo(level)),
            .. player.Bag.Add(Goods.Gold(200_000_000), Goods.Diamonds(200_000), Goods.BoundDiamonds(50_000)),
            .. outfit.SelectMany(row => player.Bag.Add(World.NewEquipment(row.Id, EquipSets.LeastQuality))),
            .. player.Bag.Add(materials.SelectMany(group => group.ItemIds.Select(id => new Goods(id, group.Count)))),
        ];
        return new() { List = player.ShownAsGained(gained) };
    }

    private sealed class GiftCodeUse
    {
        public bool IsRedeemed;
    }
}
