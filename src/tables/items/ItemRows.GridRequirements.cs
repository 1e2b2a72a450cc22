/*
 * Gives each equipment row two power minimums by calling Need twice for every job and line. Need
 * finds the rows through byId, so the grid must be created first, and it appends to NeedLevel in
 * the order of the calls. Low tiers read their minimums from a list, while high tiers are computed
 * from the H1 value. Multiples supplies the list for warrior lines that follow a common pattern,
 * and Minimum settles which power a wizard's Rotating entry means on a given tier.
 */
using static PlanTable.EquipGrid;
using static PlanTable.Job;

namespace PlanTable;

// The two power minimums of every grid piece. The low tiers and H1 are listed; each later high tier asks 30 percent more.
internal static partial class ItemRows
{
    private sealed partial class Grid
    {
        /// <summary>Stands for the wizard's lesser power, which changes from tier to tier.</summary>
        private const int Rotating = 0;

        /// <summary>
        /// Indexed by the step within the low or the high tiers, so T1 and H1 both ask Health and
        /// T2 and H2 both ask Strength. The twelve entries cover the longest low lines; a
        /// thirteenth tier in either group would run past the end.
        /// </summary>
        private static ReadOnlySpan<int> RotatingPowers =>
            [Health, Strength, Health, Agility, Strength, Health, Strength, Strength, Agility, Health, Strength, Health];

        /// <summary>
        /// Running this twice would append a second pair of minimums to each row, because Need adds
        /// and doesn't replace. The order of the two calls for a line decides which minimum stands
        /// first in NeedLevel.
        /// </summary>
        private void SetRequirements()
        {
#pragma warning disable format
            //   job      line         power        H1  T1 to T11 or T12
            Need(Warrior, Helm,        Strength,   530, Multiples(11));
            Need(Warrior, Helm,        Health,     620, Multiples(14));
            // From here to the great weapon, H1 is 48 times the argument of Multiples, as in 12 *
            // 48 = 576. The helm doesn't fit, since 11 * 48 is 528 and not 530, which is why H1 is
            // a column of its own.
            Need(Warrior, Body,        Strength,   576, Multiples(12));
            Need(Warrior, Body,        Health,     624, Multiples(13));
            Need(Warrior, Gloves,      Strength,   432, Multiples(9));
            Need(Warrior, Gloves,      Health,     768, Multiples(16));
            Need(Warrior, Legs,        Strength,   384, Multiples(8));
            Need(Warrior, Legs,        Health,     816, Multiples(17));
            Need(Warrior, Shoes,       Strength,   480, Multiples(10));
            Need(Warrior, Shoes,       Health,     720, Multiples(15));
            Need(Warrior, Necklace,    Strength,   672, Multiples(14));
            Need(Warrior, Necklace,    Health,     528, Multiples(11));
            Need(Warrior, Ring,        Strength,   768, Multiples(16));
            Need(Warrior, Ring,        Health,     432, Multiples(9));
            Need(Warrior, MainWeapon,  Strength,   624, Multiples(13));
            Need(Warrior, MainWeapon,  Health,     576, Multiples(12));
            // The great weapon leans hardest on Strength: its T1 pair is 21 and 6, a total of 27,
            // where the other warrior lines that use Multiples total 25.
            Need(Warrior, GreatWeapon, Strength,  1008, Multiples(21));
            Need(Warrior, GreatWeapon, Health,     288, Multiples(6));
            // The warrior's off weapon is spelled out because no single factor yields it:
            // Multiples(2) would give 8 on T2, not 32.
            Need(Warrior, OffWeapon,   Strength,   460, [ 2, 32,  42,  54,  71,  99, 139, 195, 274, 384,  499]);
            Need(Warrior, OffWeapon,   Health,     755, [ 7, 53,  69,  90, 117, 163, 229, 321, 449, 629,  818]);

            // Rotating stands in for a different power on each tier, but the numbers still belong
            // to the tier. The helm asks 2 Health on T1, 15 Strength on T2 and 26 Agility on T4,
            // each beside its Knowledge minimum.
            Need(Wizard,  Helm,        Rotating,   205, [ 2, 15,  20,  26,  34,  44,  62,  87, 122, 171,  239]);
            Need(Wizard,  Helm,        Knowledge,  616, [ 6, 46,  60,  79, 102, 133, 187, 261, 366, 513,  718]);
            Need(Wizard,  Body,        Rotating,   223, [ 3, 16,  21,  28,  37,  48,  67,  94, 132, 185,  259]);
            Need(Wizard,  Body,        Knowledge,  770, [ 7, 58,  76,  98, 128, 167, 233, 327, 458, 641,  898]);
            Need(Wizard,  Gloves,      Rotating,   188, [ 2, 14,  18,  24,  31,  40,  57,  80, 112, 156,  219]);
            Need(Wizard,  Gloves,      Knowledge,  650, [ 8, 49,  64,  83, 108, 141, 197, 276, 387, 542,  758]);
            Need(Wizard,  Legs,        Rotating,   240, [ 4, 18,  23,  30,  39,  51,  72, 101, 142, 199,  279]);
            Need(Wizard,  Legs,        Knowledge,  600, [ 7, 45,  59,  76,  99, 129, 181, 254, 356, 499,  698]);
            Need(Wizard,  Shoes,       Rotating,   308, [ 3, 23,  30,  39,  51,  66,  93, 130, 183, 256,  359]);
            Need(Wizard,  Shoes,       Knowledge,  564, [ 6, 42,  55,  72,  94, 122, 171, 240, 336, 470,  658]);
            Need(Wizard,  Necklace,    Rotating,   240, [ 2, 18,  23,  30,  39,  51,  72, 101, 142, 199,  279]);
            Need(Wizard,  Necklace,    Knowledge,  600, [ 7, 45,  59,  76,  99, 129, 181, 254, 356, 499,  698]);
            Need(Wizard,  Ring,        Rotating,   308, [ 3, 23,  30,  39,  51,  66,  93, 130, 183, 256,  359]);
            Need(Wizard,  Ring,        Knowledge,  564, [ 6, 42,  55,  72,  94, 122, 171, 240, 336, 470,  658]);
            // Main and great weapons list a twelfth value, unlike the wizard's other lines. A list
            // needs at least as many values as LowTiers returns for its line, or Need fails with
            // an index out of range.
            Need(Wizard,  MainWeapon,  Rotating,   428, [ 2, 32,  42,  54,  71,  92, 129, 181, 254, 356,  499,  648]);
            Need(Wizard,  MainWeapon,  Knowledge,  770, [ 6, 58,  76,  98, 128, 167, 233, 327, 458, 641,  898, 1168]);
            Need(Wizard,  GreatWeapon, Rotating,   137, [ 1, 10,  13,  17,  22,  29,  41,  58,  81, 114,  159,  223]);
            Need(Wizard,  GreatWeapon, Knowledge, 1027, [10, 78, 101, 131, 171, 222, 311, 436, 611, 855, 1198, 1677]);
            Need(Wizard,  OffWeapon,   Rotating,   774, [ 5, 54,  70,  92, 119, 167, 235, 329, 460, 645,  903]);
            Need(Wizard,  OffWeapon,   Knowledge,  590, [ 4, 41,  54,  70,  91, 127, 179, 250, 351, 491,  688]);

            Need(Archer,  Helm,        Strength,   203, [ 2, 14,  18,  24,  31,  43,  61,  86, 120, 168,  236]);
            Need(Archer,  Helm,        Agility,    608, [ 3, 42,  55,  72,  94, 131, 184, 258, 362, 506,  709]);
            Need(Archer,  Body,        Strength,   228, [ 2, 18,  23,  30,  43,  60,  84, 118, 165, 231,  324]);
            Need(Archer,  Body,        Agility,    755, [ 4, 49,  64,  83, 116, 163, 229, 320, 449, 628,  880]);
            Need(Archer,  Gloves,      Strength,   238, [ 2, 15,  20,  26,  36,  51,  72, 101, 141, 198,  277]);
            Need(Archer,  Gloves,      Agility,    715, [ 5, 46,  60,  79, 110, 155, 217, 303, 425, 595,  833]);
            Need(Archer,  Legs,        Strength,   258, [ 1, 16,  21,  28,  39,  55,  78, 109, 153, 215,  301]);
            Need(Archer,  Legs,        Agility,    695, [ 6, 45,  59,  76, 107, 150, 210, 295, 413, 578,  810]);
            Need(Archer,  Shoes,       Strength,   357, [ 2, 23,  30,  39,  55,  77, 108, 151, 212, 297,  416]);
            Need(Archer,  Shoes,       Agility,    635, [ 5, 41,  54,  70,  98, 137, 192, 270, 378, 529,  741]);
            Need(Archer,  Necklace,    Strength,   437, [ 3, 28,  37,  48,  67,  94, 132, 185, 259, 363,  509]);
            Need(Archer,  Necklace,    Agility,    665, [ 3, 42,  55,  72, 101, 142, 198, 278, 389, 545,  764]);
            Need(Archer,  Ring,        Strength,   298, [ 2, 19,  25,  32,  46,  64,  90, 126, 177, 248,  347]);
            Need(Archer,  Ring,        Agility,    854, [ 5, 55,  72,  94, 132, 185, 259, 362, 508, 711,  995]);
            Need(Archer,  MainWeapon,  Strength,   735, [ 4, 48,  62,  81, 113, 159, 223, 312, 437, 612,  856, 1113]);
            Need(Archer,  MainWeapon,  Agility,    556, [ 3, 36,  47,  61,  86, 120, 168, 236, 330, 463,  648,  843]);
            Need(Archer,  GreatWeapon, Strength,   397, [ 2, 26,  33,  43,  61,  86, 120, 168, 236, 330,  463,  602]);
            Need(Archer,  GreatWeapon, Agility,   1012, [ 5, 66,  86, 112, 156, 219, 307, 430, 602, 843, 1181, 1535]);
            // The archer's off weapon also lists twelve values, where those of the warrior and the
            // wizard list eleven.
            Need(Archer,  OffWeapon,   Strength,   278, [ 2, 18,  23,  30,  43,  60,  84, 118, 165, 231,  324,  421]);
            Need(Archer,  OffWeapon,   Agility,    893, [ 5, 58,  76,  98, 138, 193, 271, 379, 531, 744, 1042, 1354]);
#pragma warning restore format
        }

        /// <summary>Returns the low-tier minimums of a warrior line that starts at the given one.</summary>
        private static int[] Multiples(int first)
        {
            // A new array is made on each call, so multiplying it in place can't affect another
            // line. Multiples(11) gives 11, 44, 88, 132 and so on up to 880. It has twelve entries
            // even for a line with fewer tiers, and Need leaves the surplus unread.
            int[] minimums = [1, 4, 8, 12, 16, 20, 24, 28, 32, 40, 60, 80];
            for (var step = 0; step < minimums.Length; step++)
                minimums[step] *= first;
            return minimums;
        }

        /// <summary>
        /// Adds one minimum to every tier of a line. High tiers multiply by 13 before dividing by
        /// 10, so only the final fraction is dropped: H1 530 gives 689, then 895, then 1163.
        /// Rounding just once from 530 would give 1164 for the last, so the chain can't be replaced
        /// by a direct power of 1.3 without changing values.
        /// </summary>
        private void Need(int job, int line, int power, int firstHigh, ReadOnlySpan<int> low)
        {
            for (var step = 0; step < LowTiers(job, line); step++)
                byId[LowId(job, line, step)].NeedLevel.Add(Minimum(power, step, low[step]));

            // Each tier grows from the one before as it is stored, rounded down.
            for (int step = 0, minimum = firstHigh; step < EquipTier.High.Length; step++, minimum = minimum * 13 / 10)
                byId[HighId(job, line, step)].NeedLevel.Add(Minimum(power, step, minimum));
        }

        /// <summary>
        /// Picks the power by step only when it is asked for Rotating; otherwise the given power
        /// stands. This works as long as no real power has the value 0.
        /// </summary>
        private static string Minimum(int power, int step, int minimum) =>
            Compact.Of(power == Rotating ? RotatingPowers[step] : power, minimum);
    }
}
