using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Kestmoor.Servers;
using LogicSer;
using ScriptBridge;
using Serializer;

namespace Kestmoor.Journeys.Tests;

/// <summary>
/// What matters of a role to a player, in comparable lines: its level and experience, the four currencies, the bag, the
/// storages, the worn pieces and the skills with their slots. A line of entries lists each entry once, in a fixed order.
/// </summary>
internal readonly record struct RoleRecord(
    int Level, long Experience, long Gold, long Diamonds, long BoundDiamonds, string Activity, string Bag, string Storage,
    string TemporaryStorage, string MassStorages, string Worn, string Skills, string Slots)
{
    /// <summary>What the servers hold of a role now.</summary>
    public static RoleRecord Saved(Player role)
    {
        var info = role.Info;
        var package = info.Package;
        var book = role.State<SkillBook>();
        return new(info.Level, info.CurExp, package.GoldCount, package.DiamondCount, package.BindDiamondCount,
            ActivityOf(info), Line(package.Items), Line(role.State<StoredItems>().Items), Line(package.TmpStorage.Values),
            Masses(package), WornOf(info.Equip), SkillsOf(book.Learned), SlotsOf(info.PosIndexNumber, book.Active, book.Passive));
    }

    /// <summary>What the client believes, read from the game module that it runs.</summary>
    public static RoleRecord Shown() => Client.Read() ?? throw new InvalidOperationException("No role is logged in.");

    /// <summary>What the client believes of the role that it has logged in with, or null before a login.</summary>
    public static RoleRecord? ShownIfLoggedIn(out long uid) => Client.Read(out uid);

    /// <summary>Waits until the client shows what the servers hold of the role.</summary>
    public static void AwaitAgreement(GameJourney game, Func<Player> role)
    {
        try
        {
            // A fight goes on meanwhile, so the two agree between its steps rather than at any moment.
            game.Until(() => Shown() == Saved(role()), "the client to agree with the servers", seconds: 10);
        }
        catch (JourneyException disagreement)
        {
            throw new JourneyException($"{disagreement.Message}\n{string.Join('\n', Shown().Differences(Saved(role())))}");
        }
    }

    /// <summary>
    /// Whether the client has marked its skills to be fetched again, as it does after a skill is learned from the bag: it
    /// fetches them when the skill page is next shown, and until then it keeps the skills that it had.
    /// </summary>
    public static bool SkillsToBeFetched() => Client.SkillsToBeFetched();

    /// <summary>
    /// Says what differs from what the servers hold, a line for each value or entry that only one side has; the skills and
    /// their slots only when asked.
    /// </summary>
    public IEnumerable<string> Differences(RoleRecord saved, bool skills = true)
    {
        foreach (var (aspect, shown, held) in Aspects(this).Zip(Aspects(saved), (a, b) => (a.Name, a.Value, b.Value)))
        {
            if (shown == held || (!skills && aspect.StartsWith("skill", StringComparison.Ordinal)))
                continue;
            if (!aspect.EndsWith('s'))
            {
                yield return $"{aspect}: the client shows {shown}, the servers hold {held}";
                continue;
            }

            var (ours, theirs) = (shown.Split(' ', StringSplitOptions.RemoveEmptyEntries), held.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            foreach (var entry in ours.Except(theirs))
                yield return $"{aspect}: only the client has {entry}";
            foreach (var entry in theirs.Except(ours))
                yield return $"{aspect}: only the servers have {entry}";
        }
    }

    // A name that ends in "s" is a line of entries.
    private static IEnumerable<(string Name, string Value)> Aspects(RoleRecord record) =>
    [
        ("level", Number(record.Level)), ("experience", Number(record.Experience)), ("gold", Number(record.Gold)),
        ("diamonds", Number(record.Diamonds)), ("bound diamonds", Number(record.BoundDiamonds)), ("activity", record.Activity),
        ("bag entries", record.Bag), ("storage entries", record.Storage), ("temporary storage entries", record.TemporaryStorage),
        ("mass storage counts", record.MassStorages), ("worn pieces", record.Worn), ("skills", record.Skills),
        ("skill slots", record.Slots),
    ];

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string ActivityOf(AccountInfo info) => Invariant($"level {info.VipLevel} points {info.VipExp}");

    // An entry is its uid, its item, its count and its place: the page and the first cell.
    private static string Line(IEnumerable<Item> items) => Join(items.Select(item =>
        Invariant($"{item.ItemUUID}:{item.ItemId}x{item.Count}@{item.PackSlot}({item.StartAxis?.X},{item.StartAxis?.Y})")));

    private static string Masses(RolePackage package) => Join(
        package.MaterialStorage.Where(entry => entry.Value != 0).Select(entry => Invariant($"material:{entry.Key}x{entry.Value}"))
            .Concat(package.StoneStorage.Where(entry => entry.Value != 0).Select(entry => Invariant($"stone:{entry.Key}x{entry.Value}"))));

    private static string WornOf(Dictionary<int, Item> equip) =>
        Join(equip.Select(worn => Invariant($"{worn.Key}={worn.Value.ItemUUID}:{worn.Value.ItemId}")));

    private static string SkillsOf(IEnumerable<SkillInfo> skills) => Join(skills.Select(skill => Invariant($"{skill.SkillId}@{skill.Level}")));

    // The set in use, and each slot that holds a skill; a set without any is the same as none.
    private static string SlotsOf(SkillOnPosIndex inUse, IEnumerable<PosSkill> active, IEnumerable<PosSkill> passive) =>
        Join(active.SelectMany(set => Slot("active", set)).Concat(passive.SelectMany(set => Slot("passive", set)))
            .Append(Invariant($"using:{inUse}")));

    private static IEnumerable<string> Slot(string kind, PosSkill set) =>
        set.OnPosSkill.Select(slot => Invariant($"{kind}:{set.PosIndexNumber}:{slot.Key}={slot.Value}"));

    private static string Join(IEnumerable<string> entries) => string.Join(' ', entries.Order(StringComparer.Ordinal));

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the client's state out of the game module, which has its own copy of the records' types: each record crosses over
    /// as bytes. The members are looked up once for each load of the module.
    /// </summary>
    private sealed class Client
    {
        // Kept only as long as the module is loaded, which a quit game must leave free to unload.
        private static readonly ConditionalWeakTable<Type, Client> loaded = new();

        private readonly FieldInfo role, storage, skills, active, passive;
        private readonly PropertyInfo gold, diamonds, bound, refetch;
        private MethodInfo? marshal;

        private Client(Type data)
        {
            const BindingFlags Static = BindingFlags.Public | BindingFlags.Static;
            FieldInfo Field(string name) => data.GetField(name, Static) ?? throw new MissingFieldException(data.Name, name);
            PropertyInfo Property(string name) => data.GetProperty(name, Static) ?? throw new MissingMemberException(data.Name, name);
            (role, storage, skills, active, passive) =
                (Field("roleInfo"), Field("storage"), Field("roleSkill"), Field("activeSkill"), Field("passiveSkill"));
            (gold, diamonds, bound) = (Property("goldCnt"), Property("diamondCnt"), Property("bangdiamondCount"));
            refetch = data.Assembly.GetType("Kestmoor.Game.SkillPage")?.GetProperty("flashSkill", Static)
                ?? throw new MissingMemberException("SkillPage", "flashSkill");
        }

        public static RoleRecord? Read() => Read(out _);

        public static bool SkillsToBeFetched() => Current() is { } client && client.refetch.GetValue(null) is true;

        public static RoleRecord? Read(out long uid)
        {
            uid = 0;
            if (Current() is not { } client || client.role.GetValue(null) is not { } role)
                return null;
            var info = client.Cross<AccountInfo>(role);
            uid = info.UUID;
            var package = info.Package;
            long Counter(PropertyInfo counter) => (long)counter.GetValue(null)!;
            return new(info.Level, info.CurExp, Counter(client.gold), Counter(client.diamonds), Counter(client.bound),
                ActivityOf(info), Line(package.Items), Line(client.Each<Item>(client.storage)), Line(package.TmpStorage.Values),
                Masses(package), WornOf(info.Equip), SkillsOf(client.Each<SkillInfo>(client.skills)),
                SlotsOf(info.PosIndexNumber, client.Each<PosSkill>(client.active), client.Each<PosSkill>(client.passive)));
        }

        private static Client? Current() =>
            ScriptDomain.GetType("Kestmoor.Game.ServerData") is { } data ? loaded.GetValue(data, type => new Client(type)) : null;

        private T Cross<T>(object record) where T : class, ISerializable, new()
        {
            // The records' assembly, as the module has loaded it.
            marshal ??= record.GetType().Assembly.GetType(typeof(Proto).FullName!)!.GetMethod(nameof(Proto.Marshal))!;
            Proto.Unmarshal((byte[])marshal.Invoke(null, [record])!, out T? crossed);
            return crossed!;
        }

        private List<T> Each<T>(FieldInfo list) where T : class, ISerializable, new() =>
            [.. ((IEnumerable)list.GetValue(null)!).Cast<object>().Select(Cross<T>)];
    }
}
