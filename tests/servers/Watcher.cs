/*
 * Rebuilds a player's bag, currencies, experience and surroundings from server messages alone, so
 * that tests can compare the result with the server's record. The constructor takes a starting
 * copy and subscribes to the logic connection; from then on Follow sends each frame to Apply for
 * item changes or to Play for battle reports. Deaths in a report lead back to Apply with their
 * rewards. Messages that contradict what has been built up fail an assertion or throw.
 */
namespace Kestmoor.Servers.Tests;

/// <summary>Follows a bot's messages by the client's rules, and objects to any that the client could not play.</summary>
internal sealed class Watcher
{
    private readonly Bot bot;
    private readonly Dictionary<int, long> counters;

    public Watcher(Bot bot)
    {
        this.bot = bot;
        // The copy keeps the running totals apart from the bot's own package, which would
        // otherwise change along with them.
        var package = Proto.DeppCopy(bot.Info.Package);
        (Bag, Overflow, Level, Experience) = (package.Items, package.TmpStorage, bot.Info.Level, bot.Info.CurExp);
        counters = CountersOf(package);
        bot.Logic.Received += Follow;
    }

    public Dictionary<long, SpawnRole> Roles { get; } = [];

    public List<BattleSkillDmg> Actions { get; } = [];

    public List<BattleRoleDead> Deaths { get; } = [];

    /// <summary>
    /// Null after the bot's death or a map change, until a report lists the role again.
    /// </summary>
    public SpawnRole? Self => Roles.GetValueOrDefault(bot.Info.UUID);

    public IEnumerable<BattleSkillDmg> OwnBlows =>
        Actions.Where(action => action.Attacker == bot.Info.UUID && action.BuffDmg is null);

    public int Kills => Deaths.Count(death => death.Belong == bot.Info.UUID);

    public int OwnDeaths => Deaths.Count(death => death.RoleUid == bot.Info.UUID);

    public List<LogicSer.Item> Bag { get; }

    public Dictionary<long, LogicSer.Item> Overflow { get; }

    public int Level { get; private set; }

    public long Experience { get; private set; }

    /// <summary>Asserts that a role's record says what the messages have added up to.</summary>
    public void AgreesWith(AccountInfo record)
    {
        var package = record.Package;
        Assert.Equal((record.Level, record.CurExp), (Level, Experience));
        Assert.Equal(CountersOf(package), counters);
        Assert.Equal(Describe(package.Items), Describe(Bag));
        Assert.Equal(Describe(package.TmpStorage.Values), Describe(Overflow.Values));

        // Sorted text makes the comparison independent of list order, while id, count, slot and
        // cell must still match.
        static IEnumerable<string> Describe(IEnumerable<LogicSer.Item> items) => items.Select(item =>
            $"{item.ItemUUID}: {item.Count} of {item.ItemId} at {item.PackSlot} {item.StartAxis!.X} {item.StartAxis.Y}").Order();
    }

    public void Apply(List<LogicSer.Item> changes)
    {
        // Removals go first whatever the order in the message. If a stack of 5 is removed and
        // added again, the new entry replaces the old one; the other way round, the old entry
        // would survive with its old id and place.
        foreach (var change in changes.Where(change => change.ChangeType == ChangeType.Del))
            Remove(change);
        foreach (var change in changes.Where(change => change.ChangeType == ChangeType.Add))
            Add(change);
        foreach (var change in changes.Where(change => change.ChangeType == ChangeType.TmpStorage))
        {
            if (!Overflow.TryAdd(change.ItemUUID, change))
                Overflow[change.ItemUUID].Count += change.Count;
        }
    }

    private static Dictionary<int, long> CountersOf(RolePackage package) =>
        new() { [1] = package.GoldCount, [2] = package.DiamondCount, [800] = package.BindDiamondCount };

    private static bool Stacks(LogicSer.Item item) => (int)item.ItemType < 3;

    private void Follow(Frame frame)
    {
        switch ((MsgId)frame.Id)
        {
            case MsgId.ItemChangeNotify: Apply(frame.As<ItemChangeNotify>().List); break;
            case MsgId.AchievementChangeNotify: Apply(frame.As<AchievementChangeNotify>().Rewards); break;
            case MsgId.BattleDataNotify: Play(frame.As<BattleDataNotify>().Bean!); break;
            // Roles belong to the map being left. The next report has to list the new ones before
            // they act.
            case MsgId.ChangeMap or MsgId.BattleFieldAutoChangeNotify: Roles.Clear(); break;
        }
    }

    private void Remove(LogicSer.Item change)
    {
        if (counters.ContainsKey(change.ItemId))
        {
            counters[change.ItemId] -= change.Count;
            return;
        }

        // First throws when the item is unknown, so removing something the client never received
        // fails the test.
        var item = Bag.First(item => item.ItemUUID == change.ItemUUID);
        // Pieces that do not stack go whatever the count says; a stack goes only once it is used
        // up.
        if (!Stacks(item) || (item.Count -= change.Count) <= 0)
            Bag.Remove(item);
    }

    private void Add(LogicSer.Item change)
    {
        if (counters.ContainsKey(change.ItemId))
            counters[change.ItemId] += change.Count;
        else if (change.ItemId == -2)
            AddExperience(change.Count);
        else if (Stacks(change) && Bag.Find(item => item.ItemId == change.ItemId) is { } stack)
            stack.Count += change.Count;
        else
            Bag.Add(change);
    }

    private void AddExperience(long gain)
    {
        var cap = RebirthSteps.LevelCap(bot.Info.Job, bot.Info.RebornLevel);
        // One gain can pass several levels: with needs of 100 and 150, a gain of 270 from zero
        // climbs twice and leaves 20. At the cap the experience keeps growing, and no further row
        // is read.
        for (Experience += gain; Level < cap && Experience >= Rows.Get<LvCnf>(Level).upNeed; Level++)
            Experience -= Rows.Get<LvCnf>(Level).upNeed;
    }

    private void Play(BattleDataBean report)
    {
        // New roles must be in place before the actions, since an unknown attacker or target fails
        // below.
        report.RoleList.ForEach(role => Roles[role.Uid] = role);
        report.DeadRoles.ForEach(Bury);
        foreach (var action in report.ListOfDmg)
        {
            Assert.True(Roles.ContainsKey(action.Attacker) && action.MaxHp > 0);
            Actions.Add(action);
            // A buff tick replaces the list of targets, so such an action has one hit.
            foreach (var hit in action.BuffDmg is { } tick ? [tick] : action.TargetDmg)
            {
                Roles[hit.Uid].Hp = hit.HpCur;
                Assert.Equal(hit.HpCur == 0, hit.DeadRole.Count == 1);
                hit.DeadRole.ForEach(Bury);
            }
        }

        // Moves come last and may name a role that has just died, which is skipped.
        foreach (var (uid, cell) in report.RoleMoving)
            Roles.GetValueOrDefault(uid)?.Location = cell;
    }

    /// <summary>
    /// Rewards count only when the kill belongs to the bot. A death listed twice in a report would
    /// be counted and paid twice.
    /// </summary>
    private void Bury(BattleRoleDead death)
    {
        Roles.Remove(death.RoleUid);
        Deaths.Add(death);
        if (death.Belong == bot.Info.UUID)
            Apply(death.ItemList);
    }
}
