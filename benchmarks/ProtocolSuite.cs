using System.Text.Json;
using BenchmarkDotNet.Attributes;
using LogicSer;
using MemoryPack;
using MessagePack;
using Serializer;

namespace Kestmoor.Benchmarks;

/// <summary>Times the codec on a typical battle report, beside two general serializers given the same data.</summary>
public class ProtocolSuite
{
    private const int Attacks = 20;
    private const int Moves = 10;

    private readonly BattleDataNotify report = TypicalReport();
    private readonly ReferenceReport reference;
    private readonly byte[] payload;
    private readonly byte[] messagePackPayload;
    private readonly byte[] memoryPackPayload;

    public ProtocolSuite()
    {
        var json = new JsonSerializerOptions { IncludeFields = true };
        var text = JsonSerializer.Serialize(report, json);
        reference = JsonSerializer.Deserialize<ReferenceReport>(text, json)!;
        (payload, messagePackPayload, memoryPackPayload) = (Encode(), EncodeMessagePack(), EncodeMemoryPack());

        object?[] decoded = [Decode(), DecodeMessagePack(), DecodeMemoryPack()];
        if (decoded.Any(copy => JsonSerializer.Serialize(copy, json) != text))
            throw new InvalidOperationException("The three serializers do not carry the same data.");
    }

    internal static IEnumerable<Figure> Measure()
    {
        var times = Micro.Run<ProtocolSuite>();
        return
            from operation in new[] { nameof(Encode), nameof(Decode) }
            from floor in new[] { (Name: "MessagePack", Target: 1), (Name: "MemoryPack", Target: 1) }
            select new Figure(
                $"{operation} a battle report", times[operation], "us", floor.Name, times[operation + floor.Name], floor.Target);
    }

    [Benchmark]
    public byte[] Encode() => Proto.Marshal(report);

    [Benchmark]
    public byte[] EncodeMessagePack() => MessagePackSerializer.Serialize(reference);

    [Benchmark]
    public byte[] EncodeMemoryPack() => MemoryPackSerializer.Serialize(reference);

    [Benchmark]
    public BattleDataNotify? Decode()
    {
        Proto.Unmarshal(payload, out BattleDataNotify? decoded);
        return decoded;
    }

    [Benchmark]
    public ReferenceReport DecodeMessagePack() => MessagePackSerializer.Deserialize<ReferenceReport>(messagePackPayload);

    [Benchmark]
    public ReferenceReport? DecodeMemoryPack() => MemoryPackSerializer.Deserialize<ReferenceReport>(memoryPackPayload);

    /// <summary>Most attacks hit one target and every fifth hits three; some are critical, heal or apply a buff.</summary>
    private static BattleDataNotify TypicalReport()
    {
        static long Uid(int role) => 7_000_000_000 + role;

        static BattleDamage Hit(int attack, int target) => new()
        {
            Uid = Uid(Attacks + target),
            Dmg = 350 + 17 * attack,
            Critical = attack % 4 == 0,
            EffectBuff = attack % 7 == 0 ? [new() { Id = 3, DmgPer = 40, Time = 3000 }] : [],
            HpCur = 90_000 - 350 * attack,
        };

        static BattleSkillDmg Attack(int attack) => new()
        {
            Attacker = Uid(attack),
            CurHp = 48_000 + attack,
            MaxHp = 52_000,
            TargetDmg = [.. Enumerable.Range(0, attack % 5 == 0 ? 3 : 1).Select(target => Hit(attack, target))],
            SelfCure = attack % 6 == 0 ? [120] : [],
            CostMp = attack % 2 * 15,
            AttackerMp = 800 - attack,
            UseSkill = 1 + attack % 8,
        };

        return new()
        {
            Bean = new()
            {
                ListOfDmg = [.. Enumerable.Range(0, Attacks).Select(Attack)],
                RoleMoving = Enumerable.Range(0, Moves).ToDictionary(Uid, role => new Vector2 { X = 12 + role, Y = 40 - role }),
            },
        };
    }
}
