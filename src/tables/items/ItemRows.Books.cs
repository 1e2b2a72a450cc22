/*
 * Builds the skill books, with ids 442 to 480, from a table that gives each book's job, skill,
 * prices, trade flag and minimums. Book adds the texts and the icon: it looks up the skill's name,
 * works it into the item's name and description, and passes both to Row before it sets the
 * remaining fields.
 */
using static PlanTable.Job;

namespace PlanTable;

// The skill books: one for each of the skills 4 to 42.
internal static partial class ItemRows
{
#pragma warning disable format
    /// <summary>
    /// Each skill has exactly one book. The first four active skills of each job and the starting
    /// skills have books that cannot be traded; the other books can.
    /// </summary>
    private static Item[] Books() =>
    [
        //    id  job      skill  price  market  trade  minimums
        // Active skills.
        Book(442, Warrior,    26,   500,    200, false, "1#60 3#10"),
        Book(443, Warrior,    27,   500,    500, false, "1#100 3#30"),
        Book(444, Warrior,    28,   500,    800, false, "1#150 3#50"),
        Book(445, Warrior,    29,   500,   1000, false, "1#200 3#100"),
        Book(446, Warrior,    30,   500,   1200, true,  "1#300 3#150"),
        Book(447, Warrior,    31,   500,   2000, true,  "1#400 3#200"),
        Book(448, Warrior,    32,   500,   6000, true,  "1#500 3#250"),
        Book(449, Warrior,    33,   500,   5000, true,  "1#600 3#300"),

        Book(450, Wizard,     10,   500,    200, false, "4#60 3#10"),
        Book(451, Wizard,     11,   500,    500, false, "4#100 3#30"),
        Book(452, Wizard,     12,   500,    800, false, "4#150 3#50"),
        Book(453, Wizard,     13,   500,   1000, false, "4#200 3#100"),
        Book(454, Wizard,     14,   500,   1200, true,  "4#300 3#150"),
        Book(455, Wizard,     15,   500,   2000, true,  "4#400 3#200"),
        Book(456, Wizard,     16,   500,   6000, true,  "4#500 3#250"),
        Book(457, Wizard,     17,     1,   5000, true,  "4#600 3#300"),

        Book(458, Archer,     18,     1,    200, false, "2#60 1#10"),
        Book(459, Archer,     19,     1,    500, false, "2#100 1#30"),
        Book(460, Archer,     20,     1,    800, false, "2#150 1#50"),
        Book(461, Archer,     21,     1,   1000, false, "2#200 1#100"),
        Book(462, Archer,     22,     1,   1200, true,  "2#300 1#150"),
        Book(463, Archer,     23,     1,   2000, true,  "2#400 1#200"),
        Book(464, Archer,     24,     1,   6000, true,  "2#500 1#250"),
        Book(465, Archer,     25,     1,   5000, true,  "2#600 1#300"),

        // Each job's three passive skills and its two starting skills.
        Book(466, Warrior,    34,     1,   2000, true,  "1#200 3#200"),
        Book(467, Warrior,    35,     1,   2000, true,  "1#300 3#100"),
        Book(468, Warrior,    36,     1,   2000, true,  "1#400"),
        Book(469, Warrior,     4,     1,    100, false, "1#30"),
        Book(470, Warrior,     5,     1,    100, false, "1#60"),

        Book(471, Wizard,     37,     1,   2000, true,  "4#200 3#200"),
        Book(472, Wizard,     38,     1,   2000, true,  "4#300 3#100"),
        Book(473, Wizard,     39,     1,   2000, true,  "4#400"),
        Book(474, Wizard,      8,     1,    100, false, "4#30"),
        Book(475, Wizard,      9,     1,    100, false, "4#60"),

        Book(476, Archer,     40,     1,   2000, true,  "2#300 1#100"),
        Book(477, Archer,     41,     1,   2000, true,  "2#300 3#100"),
        Book(478, Archer,     42,     1,   2000, true,  "2#400"),
        Book(479, Archer,      6,     1,    100, false, "2#30"),
        Book(480, Archer,      7,     1,    100, false, "2#60"),
    ];
#pragma warning restore format

    /// <summary>
    /// The minimums are "attribute#minimum" entries with a space between them: "1#60 3#10" asks for
    /// 60 strength and 10 health, while book 468 has the single entry "1#400".
    /// </summary>
    private static Item Book(int id, int job, int skill, int price, int marketPrice, bool tradable, string minimums)
    {
        // The icon depends on the job alone. The last arm takes every value but Warrior and
        // Wizard, which in this table means Archer.
        var looks = job switch
        {
            Warrior => "781",
            Wizard => "780",
            _ => "782",
        };
        // Goes into both the name and the description. As no two items may share a name, two
        // skills with books need different names.
        var skillName = SkillNames.Of(skill);
        var describe = JobName(job) + "的技能书，用于学习或升级「" + skillName + "」。";

        var row = Row(id, ItemKind.Book, looks, price, marketPrice, skillName + "之书", describe);
        row.NeedOCC = job;
        row.Contrast = skill;
        row.Shop = tradable;
        // Replaces the list as a whole, where accessories add a single entry to theirs.
        row.NeedLevel = Compact.List(minimums);
        return row;
    }

    /// <summary>
    /// Follows the same split as the icon, so a further job needs its own arm in both switches.
    /// </summary>
    private static string JobName(int job) => job switch
    {
        Warrior => "战士",
        Wizard => "法师",
        _ => "弓手",
    };
}
