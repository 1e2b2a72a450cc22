/*
 * Works on two things held in the role's Common: the pet list, and the positions with their
 * unlocked count. Summon adds pets at level 1 and rank 1, Feed raises a pet's level under the cap
 * of its rank, and RankUp consumes other pets to raise that rank. These three store the list
 * sorted again when they are done. Place and Unlock deal with the positions only.
 */
namespace Kestmoor.Servers;

/// <summary>Pets: drawn by summons, fed with food from the bag, raised in rank by devouring their kin, set on positions.</summary>
public sealed class Pets : Feature
{
    public const int Positions = 6;

    /// <summary>The quality of the orange pets, which the achievements count.</summary>
    private const int OrangeQuality = 4;

    /// <summary>Sorts the pet list the way that every page shows it: the strongest first, ties as they were.</summary>
    public static List<PetInfo> Sorted(IEnumerable<PetInfo> pets) => PetGrowth.Sorted(pets);

    [Handler]
    public ResPickUpRandomPet Summon(Player player, ReqPickUpRandomPet request)
    {
        // The range check and the comparison below both lean on the enum's order: the normal kinds
        // must stay below the super ones, or a draw takes the wrong price and weights.
        Refusal.Unless(request.Tp is >= PetPickType.NormalPickOnce and <= PetPickType.SuperPickTen, "没有这种召唤");
        var advanced = request.Tp >= PetPickType.SuperPickOnce;
        var times = request.Tp is PetPickType.NormalPickTen or PetPickType.SuperPickTen ? 10 : 1;
        var costs = ConfigManager.GetFirstConfig<Petneed>()!;
        player.Pay(Goods.Parse(advanced ? costs.GaojiXuqiu : costs.Xuqiu) * times);

        // A pet with weight zero in the chosen column can't be drawn by that kind of summon. Each
        // draw picks from the whole pool again, so one summon of ten may bring duplicates.
        var pool = Rows.All<Pet>().Where(pet => (advanced ? pet.GaoJichou : pet.Chouka) > 0).ToList();
        var drawn = Enumerable.Range(0, times)
            .Select(_ => World.Random.Pick(pool, pet => advanced ? pet.GaoJichou : pet.Chouka))
            .Select(row => new PetInfo { PetUid = World.NextUid(), PetId = row.Id, Level = 1, Rank = 1 })
            .ToList();
        player.Common.PetList = Sorted(player.Common.PetList.Concat(drawn));
        Achievements.Count(player, Achievements.PetGroup, drawn.Count(pet => Rows.Get<Pet>(pet.PetId).Pinzhi == OrangeQuality));
        return new() { Pet = drawn };
    }

    [Handler]
    public ResPetFeed Feed(Player player, ReqPetFeed request)
    {
        var pet = PetOf(player, request.PetUid);
        Refusal.Unless(request.MatId.Count > 0, "请选择需要投入的材料");
        Refusal.Unless(pet.Level < PetGrowth.LevelCap(pet.Rank), "当前宠物已达等级上限 需要升星突破");
        var gained = 0;
        foreach (var (uid, count) in request.MatId)
        {
            // The row is looked up before the food is spent, because the item is read from the bag
            // by its uid.
            var food = Rows.All<Weiyang>().Find(row => row.ItemId1 == player.Bag.Get(uid).ItemId);
            Refusal.Unless(food is not null, "这件物品不能喂养");
            player.Spend(uid, count);
            // Each gain is a pair: the experience at index 0 and its weight at index 1. Pieces
            // roll separately, so a count of 3 makes three picks and adds up their experience.
            var gains = food.ExpWeight.Select(Rows.Numbers).ToList();
            for (var piece = 0; piece < count; piece++)
                gained += World.Random.Pick(gains, gain => gain[1])[0];
        }

        PetGrowth.AddExperience(pet, gained);

        player.Common.PetList = Sorted(player.Common.PetList);
        return new() { PetExp = pet.Exp, PetLevel = pet.Level };
    }

    [Handler]
    public ResPetRankUp RankUp(Player player, ReqPetRankUp request)
    {
        var common = player.Common;
        var pet = PetOf(player, request.PetUid);
        var quality = Rows.Get<Pet>(pet.PetId).Pinzhi;
        Refusal.Unless(Rows.Find<PetXingji>(pet.Rank + 1) is not null, "已达最大星级");
        // The need comes from the row of the present rank, while the check above asks for the next
        // one: going from rank 2 to 3 reads row 2 and requires that row 3 exists.
        var need = PetGrowth.DevourNeed(Rows.Get<PetXingji>(pet.Rank), quality);
        var eaten = request.SelectMat.Where(entry => entry.Value).Select(entry => entry.Key).ToList();
        Refusal.Unless(eaten.Count == need, "选择吞噬宠物数量不对");
        // Every chosen pet is checked before any is removed, so a refusal here leaves the list
        // whole.
        foreach (var uid in eaten)
        {
            Refusal.Unless(PetGrowth.MayDevour(common, pet, PetOf(player, uid)), "没有合适的宠物可以吞噬");
        }

        common.PetList.RemoveAll(other => eaten.Contains(other.PetUid));
        pet.Rank++;
        common.PetList = Sorted(common.PetList);
        return new();
    }

    /// <summary>Puts a pet on a position. It leaves the one it stood on first, so the pets after it move up.</summary>
    [Handler]
    public ResPetPosOn Place(Player player, ReqPetPosOn request)
    {
        var common = player.Common;
        var pet = PetOf(player, request.PetUid);
        // Indexes count from zero: with 2 positions unlocked, 0 and 1 are accepted and 2 is
        // refused.
        Refusal.Unless(request.Index >= 0 && request.Index < common.PosUnlockCount, "该位置尚未解锁");
        PetPositions.Place(common.PosPet, pet.PetUid, request.Index);
        return new();
    }

    [Handler]
    public ResPetUnlockPos Unlock(Player player, ReqPetUnlockPos request)
    {
        var common = player.Common;
        Refusal.Unless(common.PosUnlockCount < Positions, "上阵位置已全部解锁");
        // The price grows with each position: with 2 unlocked, the next costs 3 times the
        // configured goods.
        player.Pay(Goods.Parse(ConfigManager.GetFirstConfig<Petneed>()!.PetJiesuo) * (common.PosUnlockCount + 1));
        common.PosUnlockCount++;
        return new();
    }

    private static PetInfo PetOf(Player player, long uid) =>
        player.Common.PetList.Find(pet => pet.PetUid == uid) ?? throw new Refusal("没有这只伙伴");
}
