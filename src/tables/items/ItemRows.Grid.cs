/*
 * Creates every equipment row, one for each job, line and tier, and gathers them in a low and a
 * high list. The constructor first creates all rows, which Create also files by id, and then lets
 * SetRequirements and SetStats find them through that index. Lists and index hold the same Item
 * objects, so values set later through the index show up in the lists.
 */
using static PlanTable.EquipGrid;
using static PlanTable.Job;

namespace PlanTable;

// The pieces of the equipment grid.
internal static partial class ItemRows
{
    private sealed partial class Grid
    {
        public readonly List<Item> Low = new(337);
        public readonly List<Item> High = new(300);

        /// <summary>
        /// Slots for ids that no tier uses stay null, so looking up such an id and using the row
        /// throws.
        /// </summary>
        private readonly Item[] byId = new Item[IdLimit];

        public Grid()
        {
            for (var job = Warrior; job <= Archer; job++)
            {
                for (var line = 0; line < Lines; line++)
                {
                    for (var step = 0; step < LowTiers(job, line); step++)
                        Low.Add(CreateLow(job, line, step));
                    for (var step = 0; step < EquipTier.High.Length; step++)
                        High.Add(CreateHigh(job, line, step));
                }
            }

            // Both steps look rows up in byId, so they can run only after the loops have filled
            // it.
            SetRequirements();
            SetStats();
        }

#pragma warning disable format
        private static ReadOnlySpan<int> Kinds =>
        [
            ItemKind.Helm, ItemKind.BodyArmour, ItemKind.Gloves, ItemKind.LegArmour, ItemKind.Shoes,
            ItemKind.Necklace, ItemKind.Ring, ItemKind.Weapon, ItemKind.Weapon, ItemKind.Weapon,
        ];

        /// <summary>The icon of each line's first low tier, job by job.</summary>
        private static ReadOnlySpan<int> FirstLooks =>
        [
              1,  21,  41,  61,   81, 101, 121, 141, 161, 181,
            201, 221, 241, 261, 1001, 281, 301, 321, 341, 361,
            381, 401, 421, 441,  461, 481, 501, 521, 541, 561,
        ];
#pragma warning restore format

        private Item CreateLow(int job, int line, int step)
        {
            var number = step + 1;

            // The warrior's first nine helms have icons outside their line's run.
            var firstLooks = job == Warrior && line == Helm && number <= 9 ? 32 : FirstLooks[(job - 1) * Lines + line];
            var name = SeriesNames.Low(job, number) + Compact.List(lowNouns[job - 1][step])[line];
            var row = Create(LowId(job, line, step), job, line, EquipTier.Low[step], Compact.Of(firstLooks + step), name);
            // Ties together the ten lines of one job and tier. Blocks of 20 keep jobs apart only
            // while a job has at most 20 tiers.
            row.Suit = 20 * (job - 1) + number;
            return row;
        }

        private Item CreateHigh(int job, int line, int step)
        {
            var number = step + 1;
            var looks = Sprite.Numbered("AIQ".Substring(job - 1, 1) + TwoDigits(line + 1), number);
            var name = SeriesNames.High(job, number) + Compact.List(highNouns[job - 1][step])[line];
            var row = Create(HighId(job, line, step), job, line, EquipTier.High[step], looks, name);
            // The added 100 keeps high suits clear of the low ones, which stay within 60 for three
            // jobs.
            row.Suit = 100 + 20 * (job - 1) + number;
            return row;
        }

        /// <summary>
        /// The id must lie below IdLimit, and a repeated id would replace the earlier row in byId
        /// while both stayed in the lists.
        /// </summary>
        private Item Create(int id, int job, int line, EquipTier tier, string looks, string name)
        {
            var row = Row(id, Kinds[line], looks, tier.Price, tier.MarketPrice, name, descriptions[job - 1][tier.Grade - 1]);
            row.NeedOCC = job;
            row.level = tier.Level;
            row.Shop = row.Sale = true;
            row.DropSound = Clank;
            row.Block = line switch
            {
                Necklace or Ring => "1#1",
                Body or >= MainWeapon => "2#3",
                _ => "2#2",
            };
            row.Second = line switch
            {
                MainWeapon => job == Warrior ? EitherHand : MainHand,
                GreatWeapon => TwoHanded,
                OffWeapon => OffHand,
                _ => NoHand,
            };
            return byId[id] = row;
        }
    }
}
