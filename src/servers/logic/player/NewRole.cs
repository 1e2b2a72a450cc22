/*
 * Builds the starting record of a role: it picks two items by job, fills an AccountInfo from the
 * account, the realm and the row tables, and copies the whole over the player's own record.
 */
namespace Kestmoor.Servers;

/// <summary>What a role starts with. A feature adds its own on <see cref="RoleCreated"/>.</summary>
internal static class NewRole
{
    private const int FirstMap = 1;
    private const int MassStorageSize = 100;

    public static void Fill(Player player, Account account, Realm realm, string name, JobEnum job)
    {
        // Item ids for the main hand and the other hand. A job other than Warrior or Wizard gets
        // 597 and 598 rather than an error.
        var (weapon, offHand) = job switch
        {
            JobEnum.Warrior => (569, 570),
            JobEnum.Wizard => (599, 600),
            _ => (597, 598),
        };

        // Equip is filled through its indexer without new(), so AccountInfo must come with that
        // collection already made.
        var info = new AccountInfo
        {
            UUID = player.Uid,
            Name = name,
            Job = (int)job,
            Level = 1,
            SdkName = account.Name,
            AccountCode = account.Id,
            ServerName = realm.Name,
            InstanceMapId = FirstMap,
            Equip =
            {
                [(int)EquipIndex.WeaponMainHand] = player.World.NewItem(weapon),
                [(int)EquipIndex.WeaponSecondHand] = player.World.NewItem(offHand),
            },
            Package = new()
            {
                PackSize = Rows.Constants.PackageInitSize,
                StorageSize = 1,
                MaterialStorageSize = MassStorageSize,
                StoneStorageSize = MassStorageSize,
            },
            CommonData = new()
            {
                ExtraAttribute = new(),
                AchievementAttribute = new(),
                RuneTotalAttribute = new(),
                LevelGainMap = { [1] = true },
                MineCarList = [.. Rows.All<Miner>().Select(cart => cart.Id)],
                PosUnlockCount = 1,
                OnlineTaskId = 1,
            },
            RewardData = new() { CreateDay = 1 },
            RoleAttribute = new(),
            AdTime = new(),
            LotteryData = new(),
            SellData = new(),
        };
        // Info has no setter and returns the object that World.Documents holds for this uid, so
        // the values are copied into it.
        info.CopyTo(player.Info);
    }
}
