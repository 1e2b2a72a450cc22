using System.Globalization;
using System.Reflection;
using LogicSer;
using ScriptBridge;
using Serializer;

namespace Kestmoor.Journeys.Tests;

/// <summary>What matters of a role to a player: its level, its currencies and its bag, in one comparable line.</summary>
internal readonly record struct RoleRecord(int Level, long Experience, long Gold, long Diamonds, long BoundDiamonds, string Bag)
{
    /// <summary>What the servers hold of a role now.</summary>
    public static RoleRecord Saved(Kestmoor.Servers.Player role)
    {
        var info = role.Info;
        var package = info.Package;
        return new(info.Level, info.CurExp, package.GoldCount, package.DiamondCount, package.BindDiamondCount, Line(package.Items));
    }

    /// <summary>What the client believes, read from the game module that it runs.</summary>
    public static RoleRecord Shown()
    {
        var data = ScriptDomain.GetType("Kestmoor.Game.ServerData") ?? throw new InvalidOperationException("No game is loaded.");
        var role = data.GetField("roleInfo")!.GetValue(null)!;
        // The module has its own copy of the records' types, so the record crosses over as bytes.
        var marshal = role.GetType().Assembly.GetType(typeof(Proto).FullName!)!.GetMethod(nameof(Proto.Marshal))!;
        Proto.Unmarshal((byte[])marshal.Invoke(null, [role])!, out AccountInfo? info);
        long Counter(string name) => (long)data.GetProperty(name, BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
        return new(info!.Level, info.CurExp, Counter("goldCnt"), Counter("diamondCnt"), Counter("bangdiamondCount"),
            Line(info.Package.Items));
    }

    /// <summary>Waits until the client shows what the servers hold of the role.</summary>
    public static void AwaitAgreement(GameJourney game, Func<Kestmoor.Servers.Player> role)
    {
        try
        {
            // A fight goes on meanwhile, so the two agree between its steps rather than at any moment.
            game.Until(() => Shown() == Saved(role()), "the client to agree with the servers", seconds: 10);
        }
        catch (JourneyException disagreement)
        {
            throw new JourneyException($"{disagreement.Message}\nShown: {Shown()}\nSaved: {Saved(role())}");
        }
    }

    private static string Line(IEnumerable<Item>? items) => string.Join(' ', (items ?? [])
        .Select(item => string.Create(CultureInfo.InvariantCulture, $"{item.ItemUUID}:{item.ItemId}x{item.Count}@{item.PackSlot}"))
        .Order(StringComparer.Ordinal));
}
