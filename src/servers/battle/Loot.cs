namespace Kestmoor.Servers;

/// <summary>What one kill brings.</summary>
internal sealed class Loot(Player player, Breed breed, Instance map)
{
    private const int Boss = 3;
    private const int BossCoin = 441;
    private const int FirstHpPotion = 374, FirstMpPotion = 379, PotionTiers = 5;

    /// <summary>An idle role would fill the temporary storage without end, so past this it gets a piece's price.</summary>
    private const int FullOverflow = 40;

    /// <summary>By rank, how many ordinary monsters' loot one leaves.</summary>
    private static readonly int[] shares = [1, 8, 15, 40];

    /// <summary>The bosses of these maps carry the medals, one each.</summary>
    private static readonly Dictionary<int, int> medals = new()
    {
        [5] = 356,
        [6] = 357,
        [7] = 358,
        [8] = 359,
        [100] = 360,
        [101] = 361,
    };

    private static readonly (int Weight, int[] ItemIds)[] materials =
    [
        (8, [428, 420]), // Tempering stones and skill ink.
        (4, [429, 430, 427, 413, 432]), // The other stones, pet food and feathers.
        (3, [489, 499, 509, 519, 529, 559]), // The least gems.
        (2, [436, 437, 439, 440]), // The halves of the instances' tickets.
        (2, [416, 417, 418, 419, 421, 423, 424, 425]), // For rebirths and job transfers.
        (1, [389, 426, 433, 434]),
    ];

    private static readonly ILookup<int, PlanTable.Item> booksByJob =
        Rows.All<PlanTable.Item>().Where(row => row.Type == (int)EquipType.ItemTypeBook).ToLookup(row => row.NeedOCC);

    private readonly List<LogicSer.Item> changes = [];

    private Random Random => player.World.Random;

    /// <summary>Some bosses have a level far below their map's.</summary>
    private int Level => Math.Max(breed.Row.level, map.EnterMinLv);

    /// <summary>
    /// Puts the loot into the bag, and returns the changes for the client to apply when the monster falls. They travel only in
    /// the kill's dead roles, never in a push of items, since the client applies them itself.
    /// </summary>
    public List<LogicSer.Item> Grant()
    {
        Add(Goods.Experience(Experience()));
        if (breed.IsElite || Random.Percent(60))
            Add(Goods.Gold(Gold()));
        Drop(percent: 8, () => Add(new(Potion(), 1)));
        Drop(percent: 4, () => Add(new(Random.Pick(Random.Pick(materials, group => group.Weight).ItemIds), 1)));
        Drop(percent: 2, () => Add(new(Book(), 1)));
        Drop(percent: 5, AddEquipment);

        if (breed.Rank == Boss)
        {
            Add(new(BossCoin, 1));
            Add(Goods.Diamonds(10 + Level));
            if (medals.TryGetValue(map.Id, out var medal) && Random.Percent(20))
                Add(new(medal, 1));
        }

        return player.ShownAsGained(changes);
    }

    private void Add(Goods goods) => changes.AddRange(player.Bag.Add(goods));

    private void Drop(double percent, Action drop)
    {
        var common = player.Common;
        var rate = common.MultiDropEndSec > player.World.Now ? common.MultiDropValue : 1;
        for (var left = percent * shares[breed.Rank] * rate; left > 0; left -= 100)
        {
            if (Random.Percent(left))
                drop();
        }
    }

    /// <summary>The level table is made for months of play, so a monster's level multiplies its experience.</summary>
    private long Experience()
    {
        var (info, common) = (player.Info, player.Common);
        var scroll = common.ExpRateEndSec > player.World.Now ? common.ExpRateValue : 1;
        var bonus = player.Stats.ExpUp + map.ExpShare + (Rows.Find<VipLv>(info.VipLevel)?.Zengqiang ?? 0);
        var rebirths = RebirthSteps.Standing(info.Job, info.RebornLevel)!.ExpGive;
        return Math.Max(1, (long)(breed.Row.Exp * (1 + Level / 5.0) * scroll * (100 + bonus) / 100 * rebirths / 100));
    }

    private long Gold()
    {
        var usual = (20 + 10L * Level + Level * Level) * shares[breed.Rank] * (100 + player.Stats.GoldGainUp) / 100;
        return Random.NextInt64(usual / 2, usual * 3 / 2);
    }

    private int Potion() => (Random.Percent(60) ? FirstHpPotion : FirstMpPotion) + Math.Min(PotionTiers - 1, Level / 18);

    /// <summary>The dearer a book, the rarer, and none comes long before the role could read it.</summary>
    private int Book()
    {
        var books = booksByJob[player.Info.Job].Where(book => Rows.Numbers(book.NeedLevel[0])[1] <= 60 + 6 * Level).ToList();
        return Random.Pick(books, weight: book => 1.0 / book.Price2).Id;
    }

    private void AddEquipment()
    {
        var job = Random.Percent(70) ? player.Info.Job : Random.Next(1, 4);
        var row = Random.Pick(Armoury.PiecesFor(job, Random.Percent(70) ? Level : Level * 3 / 4));
        // An elite's piece is the best of several.
        var quality = Enumerable.Range(0, 1 + 2 * breed.Rank).Max(_ => Armoury.RollQuality(Random));
        var piece = player.World.NewEquipment(row.Id, quality);
        if (AutoSelling.SellDropped(player, piece) is { } sold)
            changes.AddRange(sold);
        else if (player.Bag.HasRoomFor(piece) || player.Info.Package.TmpStorage.Count < FullOverflow)
            changes.AddRange(player.Bag.Add(piece));
        else
            Add(Goods.Gold(row.Price));
    }
}
