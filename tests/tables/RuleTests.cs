/*
 * Compares the program's tables with those of a second assembly, reached through the alias rules
 * because both use the namespace PlanTable. Table names and row ids are compared first, then the
 * fields of each pair of rows. The row classes of the two assemblies are different types to the
 * runtime, so Differences reads them by reflection.
 */
extern alias rules;

using System.Collections;
using System.Reflection;
using Rules = rules::PlanTable;

namespace Kestmoor.Tables.Tests;

/// <summary>The tables that the program holds are the ones that the rules make, value for value and in the same order.</summary>
public class RuleTests
{
    [Fact]
    public void Every_table_holds_the_rows_that_its_rules_make()
    {
        var made = Rules.ConfigData.classDataMap;
        var built = PlanTable.ConfigData.classDataMap;
        Assert.Equal(made.Keys, built.Keys);

        var differences = new List<string>();
        foreach (var (name, rows) in made)
        {
            // Keys are compared in sequence, so order counts too. Once they match, the lookups by
            // id below cannot miss.
            Assert.Equal(rows.Keys, built[name].Keys);
            foreach (var (id, row) in rows)
                differences.AddRange(Differences($"{name} {id}", row, built[name][id]));
        }

        Assert.Empty(differences);
    }

    [Fact]
    public void A_text_that_names_the_chat_group_reads_the_setting_of_the_process()
    {
        // The constructor stores the number before Rows builds the tables, so it is in place when
        // the answers are written.
        var store = new FreshStore(chatGroupNumber: "20481");
        var rows = store.Rows("Question");
        Assert.Equal("Orvane官方Q群：20481", Answer(rows[1]));
        // Row 2 is the control: whatever number the store was given, its answer has to be the one
        // that the rules make.
        Assert.Equal(Answer(Rules.ConfigData.classDataMap["Question"][2]), Answer(rows[2]));

        static string Answer(object? row) => (string)row!.GetType().GetField("Answer")!.GetValue(row)!;
    }

    /// <summary>The fields, by name and in declared order, whose values differ.</summary>
    private static IEnumerable<string> Differences(string place, object made, object built)
    {
        var madeFields = made.GetType().GetFields();
        var builtFields = built.GetType().GetFields();
        // Zip pairs fields by position and drops the tail of the longer side, so the layouts must
        // match before values are compared.
        if (!madeFields.Select(Signature).SequenceEqual(builtFields.Select(Signature)))
            return [$"{place}: fields {string.Join(' ', builtFields.Select(Signature))}"];

        // Lists are compared entry by entry, because Equals on two lists only asks whether they
        // are the same object.
        return from field in madeFields.Zip(builtFields)
               let a = field.First.GetValue(made)
               let b = field.Second.GetValue(built)
               where !(a is IList first && b is IList second ? first.Cast<object>().SequenceEqual(second.Cast<object>()) : Equals(a, b))
               select $"{place} {field.First.Name}: {Text(a)} against {Text(b)}";
    }

    private static string Signature(FieldInfo field) => field.Name + ":" + field.FieldType.Name;

    private static string Text(object? value) => value is IList list ? "[" + string.Join(", ", list.Cast<object>()) + "]" : $"{value}";
}
