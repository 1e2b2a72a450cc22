/*
 * Handles a request to sell or to use a list of bag items. Sell removes the entries and pays their
 * gold in one sum. Use takes one entry at a time: a book goes to Learn, and anything else is read
 * by UseEffect.Of into a kind and numbers, which the switch applies. The item is spent after its
 * effect, so the helpers must refuse before they change anything. Effects land in the role's
 * common data, its package, or its SkillBook and FruitsEaten states.
 */
namespace Kestmoor.Servers;

/// <summary>Selling and using what lies in the bag.</summary>
public sealed class ItemUse : Feature
{
    private const int ExcellentGroups = 100, ExcellentQuality = 1, SetQuality = 2;

    /// <summary>The power that a fruit names when it raises all four.</summary>
    private const int AllPowers = 5;

    [Handler]
    public ResUsedItem Handle(Player player, ReqUsedItem request)
    {
        Refusal.Unless(request.List.Count > 0, "没有选择物品");
        switch (request.UseType)
        {
            case UseType.Sell:
                Sell(player, request.List);
                break;
            case UseType.Use:
                foreach (var entry in request.List)
                    Use(player, player.Bag.Get(entry.ItemUUID), entry.Count);
                break;
            default:
                throw new Refusal("不能这样使用");
        }

        return new();
    }

    /// <summary>The client takes a single piece of equipment out of its bag itself; every other sale is pushed.</summary>
    private static void Sell(Player player, List<LogicSer.Item> entries)
    {
        // Worked out before the loop, while the piece is still in the bag to be looked up.
        var single = entries is [_] && player.Bag.Get(entries[0].ItemUUID).ItemType.IsEquipment();
        var changes = new List<LogicSer.Item>();
        long gold = 0;
        foreach (var entry in entries)
        {
            var item = player.Bag.Get(entry.ItemUUID);
            var row = item.Row();
            Refusal.Unless(row.Price > 0, row.Name + "不能出售");
            Refusal.Unless(!(item.Locked && item.ItemType.IsEquipment()), "锁定的装备不能出售");
            changes.AddRange(player.Bag.Remove(item.ItemUUID, entry.Count));
            // Widened to long before the multiplication, and checked throughout, so a huge sale
            // throws instead of wrapping to a wrong sum. Three pieces at 200 add 600.
            gold = checked(gold + (long)row.Price * entry.Count);
        }

        if (!single)
            player.PushChanges(changes);
        player.Give(Goods.Gold(gold));
    }

    private static void Use(Player player, LogicSer.Item item, long count)
    {
        var row = item.Row();
        // The helpers below rely on this range: at least one, and no more than the stack holds.
        Refusal.Unless(count > 0 && count <= item.Count, "数量无效");
        if (item.ItemType == EquipType.ItemTypeBook)
        {
            // A book teaches one level and one copy is spent, whatever the count.
            Learn(player, row);
            player.Spend(item.ItemUUID);
            return;
        }

        var use = UseEffect.Of(row);
        // The level gate binds fruits alone; the other kinds pass at any level.
        Refusal.Unless(row.level <= player.Level || use.Kind != UseEffect.Fruit, $"{row.level}级才能使用");
        var package = player.Info.Package;
        var times = checked((int)count);
        switch (use.Kind)
        {
            case UseEffect.Fruit:
                // Eat comes first because it refuses past the cap, and the powers must not rise
                // then.
                Eat(player, row, times);
                // A fruit with use[1] of 5 raises powers 1 to 4, each by the full amount: with
                // use[2] of 2 and three eaten, each gains 6.
                foreach (var power in use[1] == AllPowers ? [1, 2, 3, 4] : new[] { use[1] })
                    player.Common.ExtraAttribute!.Of(power) += use[2] * times;
                break;
            case UseEffect.Chest:
                OpenChests(player, use[1], times);
                break;
            case UseEffect.BagPage:
                package.PackSize += use[1] * times;
                break;
            case UseEffect.StoragePage:
                package.StorageSize += use[1] * times;
                break;
            case UseEffect.MaterialRoom:
                package.MaterialStorageSize += use[1] * times;
                break;
            case UseEffect.StoneRoom:
                package.StoneStorageSize += use[1] * times;
                break;
            case UseEffect.Regret:
                Regret(player, use[1], use[2] * times);
                break;
            case UseEffect.ExpScroll:
                ReadScroll(player, use[1], use[2] * times);
                break;
            case UseEffect.Voucher:
                player.Give(new Goods(use[1], (long)use[2] * times));
                break;
            default:
                throw new Refusal(row.Name + "不能直接使用");
        }

        // Reached only when the effect went through; a refusal above leaves the stack whole.
        player.Spend(item.ItemUUID, count);
    }

    private static void Learn(Player player, PlanTable.Item book)
    {
        Refusal.Unless(player.Meets(book), "不满足学习条件");
        var learned = player.State<SkillBook>().Learned;
        // Contrast is the skill's id here: a known skill gains a level, and an unknown one starts
        // at level 1.
        if (learned.Find(skill => skill.SkillId == book.Contrast) is { } known)
        {
            // A book used again raises the skill as the skill page does, and so stops at the same cap.
            var cap = Rows.Constants.Jinengshangxian;
            Refusal.Unless(known.Level < cap, $"技能最多升级至{cap}级");
            known.Level++;
        }
        else
        {
            learned.Add(new SkillInfo { SkillId = book.Contrast, Level = 1 });
        }
    }

    private static void Eat(Player player, PlanTable.Item fruit, int times)
    {
        var eaten = player.State<FruitsEaten>().Counts;
        var before = eaten.GetValueOrDefault(fruit.Id);
        // With 498 eaten, 2 are left: a request for 3 is refused whole, not cut down, and one for
        // 2 reaches the cap of 500.
        var left = FruitsEaten.Cap - before;
        Refusal.Unless(left > 0, $"{fruit.Name}已服用{FruitsEaten.Cap}颗，不能再服用");
        Refusal.Unless(times <= left, $"{fruit.Name}最多可服用{FruitsEaten.Cap}颗，还能服用{left}颗");
        eaten[fruit.Id] = before + times;
    }

    private static void OpenChests(Player player, int group, int times)
    {
        var contents = Rows.All<Treasure>().FindAll(row => row.Group == group);
        Refusal.Unless(contents.Count > 0, "宝箱是空的");
        // Group 100 still gives quality 1; group 101 is the first to give 2.
        var quality = group > ExcellentGroups ? SetQuality : ExcellentQuality;
        for (var i = 0; i < times; i++)
        {
            // Each chest draws afresh with equal chances for each row, so the same piece can come
            // up twice.
            var goods = Goods.Parse(contents[player.World.Random.Next(contents.Count)].Item);
            player.Give(player.World.NewEquipment(goods.ItemId, quality));
        }
    }

    /// <summary>Gives back points that were spent on a power, never more than were.</summary>
    private static void Regret(Player player, int power, int points)
    {
        // A ref to the stored number, so the subtraction below changes the role's data and not a
        // copy.
        ref var spent = ref player.Common.ExtraAttribute!.Of(power);
        Refusal.Unless(spent >= points, "已分配的属性点不足");
        spent -= points;
        player.Common.AttributePoint += points;
    }

    /// <summary>Another rate, or one that has run out, starts now; the same rate runs on for longer.</summary>
    private static void ReadScroll(Player player, int rate, int seconds)
    {
        var common = player.Common;
        var now = player.World.Now;
        // With rate 2 ending at 1000 and now 900, a 600 second scroll of rate 2 ends at 1600. One
        // of rate 3 ends at 1500, and what was left of the old rate is lost.
        var start = common.ExpRateValue != rate || common.ExpRateEndSec < now ? now : common.ExpRateEndSec;
        common.ExpRateValue = rate;
        common.ExpRateEndSec = start + seconds;
    }
}
