/*
 * Fills in the combat numbers of the equipment rows after they have been created and filed in
 * byId. SetLadders computes whole lines through Grow, and SetDepartures then overwrites the few
 * cells that don't follow their ladder. Bonuses for necklaces and rings and the wizard's shields
 * are added from fixed tables. Grow and SetRun write through Cell, which turns an id and a column
 * into a reference to the field itself, while Bonus sets its four fields directly.
 */
using static PlanTable.EquipGrid;
using static PlanTable.Job;
using static PlanTable.StatLadder;

namespace PlanTable;

// The base stats of the grid. A stat climbs one ladder from its T1 value and starts again from its H1 value.
internal static partial class ItemRows
{
    private sealed partial class Grid
    {
        /// <summary>
        /// Names the stat fields that Grow and SetRun can write, so that one table format serves
        /// them all. A new column needs its own case in Cell, because the default there stands for
        /// Mprec.
        /// </summary>
        private enum Column { Def, Mdef, AtkMin, AtkMax, MagicMin, MagicMax, Hp, Mp, Hprec, Mprec }

        /// <summary>
        /// SetDepartures has to follow SetLadders, which writes every tier of a line and would wipe
        /// the exceptions. The last two steps touch other cells: no ladder gives a necklace or ring
        /// health, mana or recovery.
        /// </summary>
        private void SetStats()
        {
            SetLadders();
            SetDepartures();
            SetJewelleryBonuses();
            SetWizardShields();
        }

#pragma warning disable format
        /// <summary>
        /// H1 is typed in for each stat because it can't be derived from T1. A T1 of 12 on the
        /// Geometric ladder goes with H1 75 for the warrior's great weapon but with 74 for the
        /// wizard's gloves. A stat with no line here isn't set by this method, so warriors get no
        /// magic attack and wizards no physical attack.
        /// </summary>
        private void SetLadders()
        {
            //   job      line         column            T1  low tiers    H1  high tiers
            Grow(Warrior, Helm,        Column.Def,       17, Geometric,  105, Steep);
            Grow(Warrior, Helm,        Column.Mdef,      21, Stepped,    264, Steep);
            Grow(Warrior, Body,        Column.Def,       18, Geometric,  112, Steep);
            Grow(Warrior, Body,        Column.Mdef,      19, Stepped,    239, Steep);
            Grow(Warrior, Gloves,      Column.Def,       19, Geometric,  118, Steep);
            Grow(Warrior, Gloves,      Column.Mdef,      18, Stepped,    226, Steep);
            Grow(Warrior, Legs,        Column.Def,       18, Geometric,  112, Steep);
            Grow(Warrior, Legs,        Column.Mdef,      21, Stepped,    264, Steep);
            Grow(Warrior, Shoes,       Column.Def,       17, Geometric,  105, Steep);
            Grow(Warrior, Shoes,       Column.Mdef,      18, Stepped,    226, Steep);
            Grow(Warrior, Necklace,    Column.AtkMin,    11, Geometric,   68, Steep);
            // The warrior's necklace, ring and great weapon take their AtkMax from the Whole
            // ladder, while his main weapon below uses Stepped. Here H1 is an exact multiple of
            // T1: 25 * 18 = 450, 17 * 18 = 306 and 201 * 24 = 4824.
            Grow(Warrior, Necklace,    Column.AtkMax,    25, Whole,      450, Steep);
            Grow(Warrior, Ring,        Column.AtkMin,     8, Geometric,   50, Steep);
            Grow(Warrior, Ring,        Column.AtkMax,    17, Whole,      306, Steep);
            Grow(Warrior, MainWeapon,  Column.AtkMin,    19, Geometric,  118, Steep);
            Grow(Warrior, MainWeapon,  Column.AtkMax,    55, Stepped,    868, Steep);
            Grow(Warrior, GreatWeapon, Column.AtkMin,    12, Geometric,   75, Steep);
            Grow(Warrior, GreatWeapon, Column.AtkMax,   201, Whole,     4824, Steep);
            Grow(Warrior, OffWeapon,   Column.Def,       73, Geometric,  452, Steep);
            Grow(Warrior, OffWeapon,   Column.Mdef,      76, Stepped,    956, Steep);
            // Health and its recovery stay on the Stepped ladder in the high tiers too, whereas
            // the warrior's other stats change to Steep there.
            Grow(Warrior, OffWeapon,   Column.Hp,        55, Stepped,    646, Stepped);
            Grow(Warrior, OffWeapon,   Column.Hprec,      8, Stepped,     94, Stepped);

            // Wizard and archer stats keep the same ladder in both groups, so for them only the
            // starting value changes at H1. The warrior's Steep high tiers have no counterpart
            // here.
            Grow(Wizard,  Helm,        Column.Def,       16, Geometric,   99, Geometric);
            Grow(Wizard,  Helm,        Column.Mdef,      15, Stepped,    189, Stepped);
            Grow(Wizard,  Body,        Column.Def,       14, Geometric,   87, Geometric);
            Grow(Wizard,  Body,        Column.Mdef,      12, Stepped,    151, Stepped);
            Grow(Wizard,  Gloves,      Column.Def,       12, Geometric,   74, Geometric);
            Grow(Wizard,  Gloves,      Column.Mdef,      16, Stepped,    201, Stepped);
            Grow(Wizard,  Legs,        Column.Def,       13, Geometric,   81, Geometric);
            Grow(Wizard,  Legs,        Column.Mdef,      15, Stepped,    189, Stepped);
            Grow(Wizard,  Shoes,       Column.Def,       12, Geometric,   74, Geometric);
            Grow(Wizard,  Shoes,       Column.Mdef,      17, Stepped,    213, Stepped);
            Grow(Wizard,  Necklace,    Column.MagicMin,  12, Geometric,   74, Geometric);
            Grow(Wizard,  Necklace,    Column.MagicMax,  25, Stepped,    314, Stepped);
            Grow(Wizard,  Ring,        Column.MagicMin,  18, Geometric,  112, Geometric);
            Grow(Wizard,  Ring,        Column.MagicMax,  15, Stepped,    189, Stepped);
            Grow(Wizard,  MainWeapon,  Column.MagicMin,  25, Geometric,  155, Geometric);
            Grow(Wizard,  MainWeapon,  Column.MagicMax,  68, Stepped,    855, Stepped);
            Grow(Wizard,  GreatWeapon, Column.MagicMin,  28, Geometric,  173, Geometric);
            Grow(Wizard,  GreatWeapon, Column.MagicMax, 142, Stepped,   1786, Stepped);
            Grow(Wizard,  OffWeapon,   Column.Def,       32, Geometric,  198, Geometric);
            // The off weapon's Mdef is Geometric, unlike the wizard's other Mdef lines, which are
            // Stepped. All six of its stats use that one ladder.
            Grow(Wizard,  OffWeapon,   Column.Mdef,      35, Geometric,  216, Geometric);
            Grow(Wizard,  OffWeapon,   Column.Hp,        22, Geometric,  136, Geometric);
            Grow(Wizard,  OffWeapon,   Column.Mp,       110, Geometric,  680, Geometric);
            Grow(Wizard,  OffWeapon,   Column.Hprec,      3, Geometric,   19, Geometric);
            Grow(Wizard,  OffWeapon,   Column.Mprec,     22, Geometric,   60, Geometric);

            Grow(Archer,  Helm,        Column.Def,       16, Geometric,   99, Geometric);
            Grow(Archer,  Helm,        Column.Mdef,      12, Stepped,    151, Stepped);
            Grow(Archer,  Body,        Column.Def,       21, Geometric,  130, Geometric);
            Grow(Archer,  Body,        Column.Mdef,      22, Stepped,    277, Stepped);
            Grow(Archer,  Gloves,      Column.Def,       15, Geometric,   93, Geometric);
            Grow(Archer,  Gloves,      Column.Mdef,      14, Stepped,    176, Stepped);
            Grow(Archer,  Legs,        Column.Def,       16, Geometric,   99, Geometric);
            Grow(Archer,  Legs,        Column.Mdef,      16, Stepped,    201, Stepped);
            Grow(Archer,  Shoes,       Column.Def,       18, Geometric,  111, Geometric);
            Grow(Archer,  Shoes,       Column.Mdef,      17, Stepped,    214, Stepped);
            Grow(Archer,  Necklace,    Column.AtkMin,    15, Geometric,   93, Geometric);
            Grow(Archer,  Necklace,    Column.AtkMax,    28, Stepped,    352, Stepped);
            Grow(Archer,  Ring,        Column.AtkMin,    14, Geometric,   87, Geometric);
            Grow(Archer,  Ring,        Column.AtkMax,    26, Stepped,    327, Stepped);
            Grow(Archer,  MainWeapon,  Column.AtkMin,    28, Geometric,  173, Geometric);
            Grow(Archer,  MainWeapon,  Column.AtkMax,    22, Stepped,    277, Stepped);
            // Archer weapons carry physical and magic attack side by side, so each weapon line has
            // four rows. The archer's necklace and ring have the physical pair only.
            Grow(Archer,  MainWeapon,  Column.MagicMin,  18, Geometric,  112, Geometric);
            Grow(Archer,  MainWeapon,  Column.MagicMax,  36, Stepped,    453, Stepped);
            Grow(Archer,  GreatWeapon, Column.AtkMin,    15, Geometric,   93, Geometric);
            Grow(Archer,  GreatWeapon, Column.AtkMax,    82, Stepped,   1031, Stepped);
            Grow(Archer,  GreatWeapon, Column.MagicMin,  18, Geometric,  112, Geometric);
            Grow(Archer,  GreatWeapon, Column.MagicMax,  61, Stepped,    767, Stepped);
            Grow(Archer,  OffWeapon,   Column.AtkMin,    21, Geometric,  130, Geometric);
            Grow(Archer,  OffWeapon,   Column.AtkMax,    32, Stepped,    402, Stepped);
            Grow(Archer,  OffWeapon,   Column.MagicMin,  25, Geometric,  155, Geometric);
            Grow(Archer,  OffWeapon,   Column.MagicMax,  24, Stepped,    302, Stepped);
        }

        /// <summary>Sets the cells that leave their ladder, each run from the given item id on.</summary>
        private void SetDepartures()
        {
            // The ids must be those of rows already in the grid. A run of one value changes a
            // single cell, here the Mdef of item 38.
            SetRun(  38, Column.Mdef,   [55]);
            SetRun( 315, Column.AtkMax, [309]);
            // Seven values cover ids 1003 to 1009, from 421 on the first to 1204 on the last.
            SetRun(1003, Column.Def,    [421, 526, 621, 732, 864, 1020, 1204]);
            // Five values cover ids 1005 to 1009, so these items have both their Def and their
            // Mdef replaced.
            SetRun(1005, Column.Mdef,   [1558, 1838, 2169, 2559, 3020]);
        }

        /// <summary>
        /// Lists only the tiers that carry a bonus; item 61, for example, has no line and keeps
        /// what its row was created with. Each id occurs once, which matters because a second call
        /// for it would replace all four values and not add to them.
        /// </summary>
        private void SetJewelleryBonuses()
        {
            //      id    Hp    Mp  Hprec  Mprec
            // The warrior's necklaces.
            Bonus(  60,   40,    0,     0,     0);
            Bonus(  62,   60,    0,     0,     0);
            Bonus(  63,    0,    0,    10,     0);
            Bonus(  64,    0,    0,     0,    14);
            Bonus(  65,  150,    0,     0,     0);
            Bonus(  67,    0,    0,    14,     0);
            Bonus(  68,    0,    0,     0,    18);
            Bonus(1057,  340,    0,     0,     0);
            Bonus(1059,  860,    0,     0,     0);
            Bonus(1060,    0,    0,   210,     0);
            Bonus(1061,    0,    0,     0,   214);
            Bonus(1062, 1450,    0,     0,     0);
            Bonus(1064,    0,    0,   414,     0);

            // The warrior's rings.
            Bonus(  69,  180,    0,     0,     0);
            Bonus(  71,  230,    0,     0,     0);
            Bonus(  73,  240,    0,     0,     0);
            Bonus(  74,    0,    0,    38,     0);
            Bonus(  75,    0,    0,     0,    34);
            Bonus(  76,  350,    0,     0,     0);
            Bonus(  77,  380,    0,     0,     0);
            // A ring can hold two bonuses at once, here 420 health and 45 health recovery. Both
            // belong in the same call, as the zeros of a separate one would erase the first.
            Bonus(  78,  420,    0,    45,     0);
            Bonus(  79,  550,    0,     0,    42);
            Bonus(1066,  280,    0,     0,     0);
            Bonus(1068,  630,    0,     0,     0);
            Bonus(1070,  840,    0,     0,     0);
            Bonus(1071,    0,    0,   238,     0);
            Bonus(1072,    0,    0,     0,   234);
            Bonus(1073, 1350,    0,     0,     0);
            Bonus(1074, 2380,    0,     0,     0);
            Bonus(1075, 3420,    0,   445,     0);

            // The wizard's necklaces.
            Bonus( 172,    0,   80,     0,     0);
            Bonus( 173,   50,    0,     0,     0);
            Bonus( 175,    0,    0,    10,     0);
            Bonus( 176,    0,    0,     0,     9);
            Bonus( 177,   60,    0,     0,     0);
            Bonus( 178,    0,   90,     0,     0);
            Bonus( 179,    0,    0,    15,     0);
            Bonus( 180,    0,    0,     0,    11);
            Bonus(1169,    0,  380,     0,     0);
            Bonus(1170,  850,    0,     0,     0);
            Bonus(1172,    0,    0,    90,     0);
            Bonus(1173,    0,    0,     0,   109);
            Bonus(1174, 1600,    0,     0,     0);
            Bonus(1175,    0, 1900,     0,     0);
            Bonus(1176,    0,    0,   215,     0);

            // The wizard's rings.
            Bonus( 183,    0,  150,     0,     0);
            // The wizard's plain ring bonuses alternate between mana and health, and the paired
            // ones join each with its own recovery: Hp with Hprec on 186, Mp with Mprec on 187.
            Bonus( 184,  150,    0,     0,     0);
            Bonus( 186,  140,    0,    21,     0);
            Bonus( 187,    0,  160,     0,    14);
            Bonus( 188,  260,    0,     0,     0);
            Bonus( 189,    0,  290,     0,     0);
            Bonus( 190,  320,    0,    35,     0);
            Bonus( 191,    0,  350,     0,    24);
            Bonus(1180,    0, 1500,     0,     0);
            Bonus(1181, 1500,    0,     0,     0);
            Bonus(1183, 1400,    0,    81,     0);
            Bonus(1184,    0, 1600,     0,   114);
            Bonus(1185, 2600,    0,     0,     0);
            Bonus(1186,    0, 2900,     0,     0);
            Bonus(1187, 3200,    0,   235,     0);

            // The archer's necklaces.
            Bonus( 285,    0,   40,     0,     0);
            Bonus( 286,   25,    0,     0,     0);
            Bonus( 287,    0,    0,     5,     0);
            Bonus( 288,    0,    0,     0,     4);
            Bonus( 289,   30,    0,     0,     0);
            Bonus( 290,    0,   45,     0,     0);
            Bonus( 291,    0,    0,    10,     0);
            Bonus( 292,    0,    0,     0,     7);
            Bonus(1282,    0,  640,     0,     0);
            Bonus(1283,  825,    0,     0,     0);
            Bonus(1284,    0,    0,   105,     0);
            Bonus(1285,    0,    0,     0,   234);
            Bonus(1286, 1030,    0,     0,     0);
            Bonus(1287,    0, 1445,     0,     0);
            Bonus(1288,    0,    0,   410,     0);

            // The archer's rings.
            Bonus( 296,    0,   75,     0,     0);
            Bonus( 297,   75,    0,     0,     0);
            Bonus( 298,   70,    0,    15,     0);
            Bonus( 299,    0,   80,     0,    10);
            Bonus( 300,  120,    0,     0,     0);
            Bonus( 301,    0,  140,     0,     0);
            Bonus( 302,  160,    0,    24,     0);
            Bonus( 303,    0,  170,     0,    15);
            Bonus(1293,    0,  675,     0,     0);
            Bonus(1294,  875,    0,     0,     0);
            Bonus(1295, 1370,    0,   215,     0);
            Bonus(1296,    0,  580,     0,   310);
            Bonus(1297, 1120,    0,     0,     0);
            Bonus(1298,    0, 1840,     0,     0);
            Bonus(1299, 2160,    0,   424,     0);
        }
#pragma warning restore format

        /// <summary>Gives the wizard's shields their holy shield, the same on the n-th low and the n-th high tier.</summary>
        private void SetWizardShields()
        {
            // Both tables are read by step and have eleven entries, so neither FullLowTiers nor
            // the number of high tiers may exceed eleven. Add a value to both tables before adding
            // a tier.
            ReadOnlySpan<int> values = [50, 100, 150, 200, 250, 300, 360, 414, 467, 523, 596];
            ReadOnlySpan<int> recoveries = [3, 4, 5, 7, 8, 10, 12, 15, 17, 21, 25];
            // T1 and H1 both read entry 0 and get a value of 50 with a recovery of 3. The second
            // loop starts again from 0 and doesn't carry on from the last low tier.
            for (var step = 0; step < FullLowTiers; step++)
                AddShield(byId[LowId(Wizard, OffWeapon, step)], values[step], recoveries[step]);
            for (var step = 0; step < EquipTier.High.Length; step++)
                AddShield(byId[HighId(Wizard, OffWeapon, step)], values[step], recoveries[step]);
        }

        /// <summary>
        /// Writes one stat over a whole line. The two groups are separate climbs: the warrior
        /// helm's Def starts from 17 on Geometric for the low tiers, then from 105 on Steep for the
        /// high ones, whatever the last low value was. Each cell is assigned and not added to, so a
        /// later call for the same line and column replaces the earlier result.
        /// </summary>
        private void Grow(int job, int line, Column column, int firstLow, StatLadder low, int firstHigh, StatLadder high)
        {
            // The count depends on the job and line, as some lines have more low tiers than
            // others; the high tiers below use one count for all.
            for (var step = 0; step < LowTiers(job, line); step++)
                Cell(LowId(job, line, step), column) = low.At(step, firstLow);
            for (var step = 0; step < EquipTier.High.Length; step++)
                Cell(HighId(job, line, step), column) = high.At(step, firstHigh);
        }

        /// <summary>
        /// Sets all four fields, zeros included. Used on an off weapon of the warrior or wizard, it
        /// would therefore clear the health or mana values its ladders had set.
        /// </summary>
        private void Bonus(int id, int hp, int mp, int hpRecovery, int mpRecovery)
        {
            // An id outside the grid has no row here, so the first assignment would throw instead
            // of being ignored.
            var row = byId[id];
            row.Hp = hp;
            row.Mp = mp;
            row.Hprec = hpRecovery;
            row.Mprec = mpRecovery;
        }

        /// <summary>
        /// Steps through consecutive ids, not through the tiers of a line. Nothing stops a run at
        /// the end of its line, so one value too many would land on the next item.
        /// </summary>
        private void SetRun(int firstId, Column column, ReadOnlySpan<int> values)
        {
            for (var step = 0; step < values.Length; step++)
                Cell(firstId + step, column) = values[step];
        }

        /// <summary>
        /// Returns a reference to the field, so assigning to the call's result changes the row
        /// itself. This requires the stats to be fields, since a property can't be returned by
        /// reference, and Item to be a class, since a reference into a local struct couldn't leave
        /// the method.
        /// </summary>
        private ref int Cell(int id, Column column)
        {
            var row = byId[id];
            switch (column)
            {
                case Column.Def: return ref row.Def;
                case Column.Mdef: return ref row.Mdef;
                case Column.AtkMin: return ref row.AtkMin;
                case Column.AtkMax: return ref row.AtkMax;
                case Column.MagicMin: return ref row.MagicMin;
                case Column.MagicMax: return ref row.MagicMax;
                case Column.Hp: return ref row.Hp;
                case Column.Mp: return ref row.Mp;
                case Column.Hprec: return ref row.Hprec;
                // Takes Mprec and any column without a case above, because every path through the
                // switch has to return a reference.
                default: return ref row.Mprec;
            }
        }
    }
}
