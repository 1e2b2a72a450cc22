/*
 * Checks how the static state in ServerData follows logins, experience, item changes and mail. The
 * constructor logs in a fresh level 1 role, since that state outlives a single test; fields a
 * login may not reset are cleared by the test that needs them. Each test then sets up roleInfo,
 * storage or mailBox, calls the game's functions and reads the same statics back. Time comes from
 * Player.Clock, which moves only when told.
 */
using static Kestmoor.Game.ServerData;
using Item = LogicSer.Item;

namespace Kestmoor.Game.Tests;

public sealed class PlayerStateTests : CoreTest
{
    private const int Stone = 426;

    public PlayerStateTests() => SetRoleData(NewRole());

    [Fact]
    public void A_second_login_refills_the_same_record_and_sorts_the_bag()
    {
        // The old reference is kept to show that the login writes into the same object, so code
        // holding roleInfo stays up to date.
        var held = roleInfo;
        var role = NewRole();
        (role.Level, role.ServerTime, role.CommonData.ExpRateEndSec) = (9, 5000, 5010);
        role.Package = new() { GoldCount = 1, DiamondCount = 2, BindDiamondCount = 3 };
        role.Package.Items = [Entry(1, 5), Entry(2, 900), Entry(3, 5), new() { ItemUUID = 4, ItemId = 3, Locked = true }];
        SetRoleData(role);
        Player.Clock.Advance(TimeSpan.FromSeconds(30));

        Assert.Equal((9, 1, 2, 3), (held.Level, goldCnt, diamondCnt, bangdiamondCount));
        // The locked entry leads, then the higher item id; entries 1 and 3 are equal and keep
        // their order.
        Assert.Equal([4, 2, 1, 3], Uids(held.Package.Items));
        // The server time 5000 plus 30 gives 5030. The bonus ended at 5010, so what is left goes
        // below zero.
        Assert.Equal((5030, 30, -20), (CurTimeOfSeconds, ServerPassSec, LeftRateExpSec()));
    }

    [Fact]
    public void Experience_levels_up_once_for_all_levels_and_gives_talent_points_only_for_new_ones()
    {
        var levelUps = 0;
        EventManager.Add(EventManager.EType.LevelUp, () => levelUps++, clearAdd: true);
        // Level 2 counts as rewarded before, so of the levels 2, 3 and 4 only the last two give a
        // talent point, while attribute points come for all three.
        roleInfo.CommonData.LevelGainMap[2] = true;
        AddExp(Need(1) - 1);
        Assert.Equal(1, roleInfo.Level);

        // The missing point and two full levels arrive in one call, which ends at level 4 with
        // nothing over and a single event.
        AddExp(1 + Need(2) + Need(3));
        Assert.Equal((4, 0, 1), (roleInfo.Level, roleInfo.CurExp, levelUps));
        Assert.Equal((15, 2), (roleInfo.CommonData.AttributePoint, roleInfo.TotalGiftPoint));
    }

    [Fact]
    public void Levels_stop_at_the_cap_of_the_rebirth_and_keep_the_rest()
    {
        var cap = ConfigManager.GetConfigList<Reincarnation>()!.First(step => step is { Group: 1, Number: 0 }).LevelMax;
        roleInfo.Level = cap - 1;
        // The sum would pay for the cap level as well, yet that price stays in CurExp together
        // with the 7.
        AddExp(Need(cap - 1) + Need(cap) + 7);
        Assert.Equal((cap, Need(cap) + 7), (roleInfo.Level, roleInfo.CurExp));
    }

    [Theory]
    [InlineData(60, 0)]
    [InlineData(61, 2)]
    public void Experience_a_second_needs_more_than_a_minute(int seconds, long expected)
    {
        // These are static and may hold values from another test.
        secPass = expPlus = perExp = 0;
        AddExp(100);
        Player.Clock.Advance(TimeSpan.FromSeconds(seconds));
        AddExp(22);
        // After 61 seconds, 100 + 22 points make 2 a second. After 60 the quotient would be 2 as
        // well, so the 0 shows that the limit itself is excluded.
        Assert.Equal(expected, perExp);
    }

    [Fact]
    public void Powers_add_up_from_level_points_and_body_refining()
    {
        roleInfo.Level = 10;
        roleInfo.CommonData.ExtraAttribute = new() { Strength = 1000, Health = 7 };
        roleInfo.CommonData.AchievementAttribute = new() { Knowledge = 500 };
        roleInfo.CommonData.LianTiLevelMap[1] = new() { IndexLevelMap = { [0] = 20, [1] = 20, [2] = 0 } };
        Assert.Equal((53, 33, 73, 33), Figures(GetLevelAttribute()));
        // Strength is 53 from the level, 1000 extra and 210 from LianTiLevelMap. Health adds 7 to
        // 73, and Knowledge adds 500 to 33.
        Assert.Equal((1263, 33, 80, 533), Figures(GetTotalPowerAttribute()));

        static (int, int, int, int) Figures(RolePowerAttribute a) => (a.Strength, a.Agile, a.Health, a.Knowledge);
    }

    [Fact]
    public void A_change_list_removes_first_and_keeps_currencies_out_of_the_bag()
    {
        roleInfo.Package.Items = [Entry(1, Stone, 2)];
        // Were the list applied in order, the 5 stones would merge into entry 1 before its
        // removal. Removing first empties the bag, so they come in as entry 2. The Cover for an
        // entry not held and the unknown item id leave no trace.
        ReadItemChange(
        [
            Entry(2, Stone, 5), Entry(1, Stone, 2, ChangeType.Del), Entry(3, Stone, 9, ChangeType.Cover), Entry(4, 999_999),
            Entry(0, 1, 5000), Entry(0, 1, 300, ChangeType.Del), Entry(0, 2, 40, ChangeType.Del),
            Entry(0, 800, 6), Entry(0, -2, 3),
            Entry(8, Stone, 1, ChangeType.TmpStorage), Entry(8, Stone, 2, ChangeType.TmpStorage),
        ]);

        Assert.Equal([(2, 5)], roleInfo.Package.Items.Select(item => ((int)item.ItemUUID, (int)item.Count)));
        // Ids 1, 2, 800 and -2 go to gold, diamonds, bound diamonds and experience. Gold is 5000 -
        // 300; diamonds start at 0 and may go negative, and what is spent is also counted.
        Assert.Equal((4700, -40, 40, 6, 3), (goldCnt, diamondCnt, roleInfo.DiamondUseCnt, bangdiamondCount, roleInfo.CurExp));
        var parked = roleInfo.Package.TmpStorage;
        // Parked entries with the same uid add up, 1 + 2, and are kept as Add. Taking the last one
        // removes the entry.
        Assert.Equal((3, ChangeType.Add), (parked[8].Count, parked[8].ChangeType));
        DelForTmpStorage(8, 2);
        Assert.Equal(1, parked[8].Count);
        DelForTmpStorage(8, 1);
        Assert.Empty(parked);
    }

    [Fact]
    public void Activity_points_raise_as_many_levels_as_they_pay_for()
    {
        // Here a level's row holds the price of reaching it, unlike LvCnf, where it is the price
        // of leaving it. Rows 1 and 2 thus lead from 0 to 2, and one point is left.
        var need = Enumerable.Range(1, 2).Sum(level => extendOfConfig.GetConfigById<VipLv>(level)!.upNeed);
        AddItemToPackage([Entry(0, 707, need + 1)]);
        Assert.Equal((2, 1, 0), (roleInfo.VipLevel, roleInfo.VipExp, roleInfo.Package.Items.Count));
    }

    [Fact]
    public void Stacks_merge_into_the_first_and_only_a_new_entry_sorts_the_bag()
    {
        var sword = ConfigManager.GetConfigList<PlanTable.Item>()!.First(row => row.Type == 3).Id;
        roleInfo.Package.Items = [Entry(1, 5), Entry(2, Stone, 2), Entry(3, Stone, 10)];
        AddItemToPackage([Entry(9, Stone, 1)]);
        // Entry 9 disappears into entry 2. The order stays as it was, although a sort would put
        // item 5 last.
        Assert.Equal([1, 2, 3], Uids(roleInfo.Package.Items));
        // The count by item id gives the first stack, 3, while CheckItemEnough adds up both
        // stacks, 3 + 10.
        Assert.Equal((3, true, false), (GetItemCountByItemId(Stone), CheckItemEnough(Stone, 13), CheckItemEnough(Stone, 14)));
        // The argument name picks the overload that looks at one entry instead of an item id.
        Assert.Equal((true, false), (CheckItemEnough(uid: 3, 10), CheckItemEnough(uid: 2, 10)));

        Item Sword(int uid) =>
            new() { ItemUUID = uid, ItemId = sword, Count = 1, ItemType = EquipType.ItemTypeWeapon, StarRank = 1 };
        AddItemToPackage([Sword(4), Sword(5)]);
        // The swords do not merge, so each is a new entry and the bag is sorted, which moves item
        // 5 to the end.
        Assert.Equal([4, 5, 2, 3, 1], Uids(roleInfo.Package.Items));
        Assert.Equal(2, GetItemCountByItemId(sword));
    }

    [Theory]
    [InlineData(EquipType.ItemTypeItem, 2, 2)]
    [InlineData(EquipType.ItemTypeBaoShi, 0, 2)]
    [InlineData(EquipType.ItemTypeRing, 0, 0)]
    public void What_is_left_of_three_after_taking_one_depends_on_the_kind(EquipType kind, long byEntry, long byUid)
    {
        // The kind is set only on the held items; the entry passed below names none, so the held
        // one decides.
        roleInfo.Package.Items = [.. Enumerable.Range(1, 2).Select(uid => new Item { ItemUUID = uid, Count = 3, ItemType = kind })];
        TakeItemFromPackage(Entry(1, Stone));
        TakeItemFromPackage(2, 1);
        // An entry that is gone counts as 0.
        Assert.Equal((byEntry, byUid), (GetEquipByItemUid(1)?.Count ?? 0, GetEquipByItemUid(2)?.Count ?? 0));
    }

    [Fact]
    public void A_visit_covers_the_entries_there_were_at_its_start()
    {
        roleInfo.Package.Items = [Entry(1, Stone), Entry(2, Stone)];
        SetStorageData([Entry(3, Stone)]);
        var seen = new List<long>();
        AllPackageItem(item =>
        {
            seen.Add(item.ItemUUID);
            // These additions must not be visited, or the visit would never end.
            roleInfo.Package.Items.Add(Entry(item.ItemUUID + 10, Stone));
        });
        AllPackageItem((index, item) =>
        {
            seen.Add(index);
            // The bag shrinks from four to two during this visit, so it has to stop after index 1.
            // Returning true lets it go on.
            roleInfo.Package.Items.RemoveAt(roleInfo.Package.Items.Count - 1);
            return true;
        });
        AllStorageItem(item => storage.Add(Entry(item.ItemUUID + 10, Stone)));
        Assert.Equal([1, 2, 0, 1], seen);
        Assert.Equal([1, 2], Uids(roleInfo.Package.Items));
        Assert.Equal([3, 13], Uids(storage));
    }

    [Fact]
    public void Loading_the_storage_replaces_it_and_a_sorted_page_comes_first()
    {
        // The second round would leave six entries if loading appended.
        for (var i = 0; i < 2; i++)
            SetStorageData(Enumerable.Range(1, 3).Select(page => new Item { ItemUUID = page, PackSlot = page }));
        // Page 2 loses its old entry, and the new ones move to the front.
        FlashStorageItem(2, [new() { ItemUUID = 8, PackSlot = 2 }, new() { ItemUUID = 9, PackSlot = 2 }]);
        Assert.Equal([8, 9, 1, 3], Uids(storage));
    }

    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, true, false)]
    public void A_mail_is_pending_until_it_is_emptied_or_read(bool attached, bool read, bool taken, bool pending)
    {
        mailBox.Clear();
        mailBox.Add(new Mail { ItemList = attached ? [new()] : [], Read = read, TakeReward = taken });
        // With an attachment only TakeReward counts, without one only Read.
        Assert.Equal(pending, HaveNotTakeMail());
    }

    [Fact]
    public void A_mail_expires_half_a_second_before_its_end()
    {
        // ToUnixTimeSeconds drops fractions, so the 499 and 500 milliseconds fit only a clock that
        // starts on a whole second.
        var mail = new Mail { EndTime = Player.Clock.GetUtcNow().ToUnixTimeSeconds() + 1 };
        Player.Clock.Advance(TimeSpan.FromMilliseconds(499));
        Assert.False(mail.MailIsExpired());
        Player.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.True(mail.MailIsExpired());
    }

    private static Item Entry(long uid, int itemId, long count = 1, ChangeType change = ChangeType.Add) =>
        new() { ItemUUID = uid, ItemId = itemId, Count = count, ChangeType = change };

    private static IEnumerable<int> Uids(List<Item> items) => items.Select(item => (int)item.ItemUUID);

    private static long Need(int level) => extendOfConfig.GetConfigById<LvCnf>(level)!.upNeed;
}
