/*
 * Times encoding and decoding of one fixed battle report with Proto, MessagePack and MemoryPack.
 * The constructor builds the report, copies it through JSON into the type that the two general
 * serializers take, and refuses to go on unless all three codecs return the same data. Measure
 * then hands the six operations to the nested Interleaved class, which sizes a batch for each,
 * runs the batches in rotation and returns medians by method name. From these it makes one figure
 * for each pairing of a Proto operation with a general serializer.
 */
using System.Diagnostics;
using System.Text.Json;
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

    /// <summary>
    /// Filled before the constructor body runs, which reads it at once to build the other fields.
    /// </summary>
    private readonly BattleDataNotify report = TypicalReport();
    /// <summary>
    /// The same data in the shape that MessagePack and MemoryPack serialize; Proto works on the
    /// report itself.
    /// </summary>
    private readonly ReferenceReport reference;
    private readonly byte[] payload;
    private readonly byte[] messagePackPayload;
    private readonly byte[] memoryPackPayload;

    public ProtocolSuite()
    {
        // Without this option the JSON serializer skips public fields, and data held in them would
        // be missing from both the copy and the comparison.
        var json = new JsonSerializerOptions { IncludeFields = true };
        var text = JsonSerializer.Serialize(report, json);
        reference = JsonSerializer.Deserialize<ReferenceReport>(text, json)!;
        (payload, messagePackPayload, memoryPackPayload) = (Encode(), EncodeMessagePack(), EncodeMemoryPack());

        // Held as objects, so that each copy is serialized by its runtime type. The texts match
        // only if names, order and values all agree, so a member missing from the reference type
        // stops the suite here.
        object?[] decoded = [Decode(), DecodeMessagePack(), DecodeMemoryPack()];
        if (decoded.Any(copy => JsonSerializer.Serialize(copy, json) != text))
            throw new InvalidOperationException("The three serializers do not carry the same data.");
    }

    internal static IEnumerable<Figure> Measure()
    {
        var suite = new ProtocolSuite();
        // The names are also keys: the query below finds a floor by joining the operation and the
        // serializer, as in Encode + MessagePack, so the methods must keep this pattern.
        var times = Interleaved.Run(
            (nameof(Encode), suite.Encode),
            (nameof(EncodeMessagePack), suite.EncodeMessagePack),
            (nameof(EncodeMemoryPack), suite.EncodeMemoryPack),
            (nameof(Decode), suite.Decode),
            (nameof(DecodeMessagePack), suite.DecodeMessagePack),
            (nameof(DecodeMemoryPack), suite.DecodeMemoryPack));
        return
            from operation in new[] { nameof(Encode), nameof(Decode) }
            from floor in new[] { (Name: "MessagePack", Target: 1), (Name: "MemoryPack", Target: 1) }
            select new Figure(
                $"{operation} a battle report", times[operation], "us", floor.Name, times[operation + floor.Name], floor.Target);
    }

    public byte[] Encode() => Proto.Marshal(report);

    public byte[] EncodeMessagePack() => MessagePackSerializer.Serialize(reference);

    public byte[] EncodeMemoryPack() => MemoryPackSerializer.Serialize(reference);

    public BattleDataNotify? Decode()
    {
        Proto.Unmarshal(payload, out BattleDataNotify? decoded);
        return decoded;
    }

    public ReferenceReport DecodeMessagePack() => MessagePackSerializer.Deserialize<ReferenceReport>(messagePackPayload);

    public ReferenceReport? DecodeMemoryPack() => MemoryPackSerializer.Deserialize<ReferenceReport>(memoryPackPayload);

    /// <summary>Most attacks hit one target and every fifth hits three; some are critical, heal or apply a buff.</summary>
    private static BattleDataNotify TypicalReport()
    {
        // Attackers are roles 0 to 19 and targets start at 20, so the two never share an id.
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

    /// <summary>
    /// Times operations of a few microseconds in turns: each round runs a batch of every operation, starting with another one
    /// each time, so that whatever else the machine does at a moment weighs on all of them alike.
    /// </summary>
    private static class Interleaved
    {
        private const int Rounds = 201;
        private static readonly TimeSpan Warmup = TimeSpan.FromMilliseconds(500);
        private static readonly TimeSpan Batch = TimeSpan.FromMilliseconds(4);

        /// <summary>Returns the median microseconds of one call of each operation, by name.</summary>
        public static Dictionary<string, double> Run(params (string Name, Func<object?> Call)[] operations)
        {
            var calls = operations.Select(operation => CallsInBatch(operation.Call)).ToArray();
            var samples = operations.Select(_ => new List<double>(Rounds)).ToArray();
            for (var round = 0; round < Rounds; round++)
            {
                for (var turn = 0; turn < operations.Length; turn++)
                {
                    // Round 0 runs operations 0, 1, 2 and on; round 1 starts at 1 and wraps round
                    // to 0 at its end.
                    var at = (round + turn) % operations.Length;
                    samples[at].Add(Time(operations[at].Call, calls[at]));
                }
            }

            return Enumerable.Range(0, operations.Length).ToDictionary(at => operations[at].Name, at => samples[at].Median());
        }

        /// <summary>Runs the operation until the compiler has optimised it, and returns how many calls fill a batch.</summary>
        private static int CallsInBatch(Func<object?> call)
        {
            var start = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(start) < Warmup)
                Time(call, 100);

            var calls = 1;
            while (true)
            {
                // The mean times the count gives back the whole batch's time. For a call of 3 us,
                // 1024 calls take 3072 us, short of 4000, and 2048 take 6144, so the result is
                // 2048 * 4000 / 6144 = 1333 calls. A call longer than a batch would round down to
                // 0, hence the minimum of 1.
                var microseconds = Time(call, calls) * calls;
                if (microseconds >= Batch.TotalMicroseconds)
                    return Math.Max(1, (int)(calls * Batch.TotalMicroseconds / microseconds));
                calls *= 2;
            }
        }

        /// <summary>Returns the mean microseconds of one of this many calls.</summary>
        private static double Time(Func<object?> call, int calls)
        {
            object? last = null;
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < calls; i++)
                last = call();
            var elapsed = Stopwatch.GetElapsedTime(start);
            // Keeps the last result in use, so that the calls' results are not plainly dead to the
            // compiler.
            GC.KeepAlive(last);
            return elapsed.TotalMicroseconds / calls;
        }
    }
}
