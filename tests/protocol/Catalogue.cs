/*
 * Finds the record classes by reflection and builds filled samples, so tests over all records pick
 * up a new class by themselves. Filled walks a class recursively with one running number; as
 * numbers and texts differ, a comparison shows fields that were swapped or dropped.
 */
using System.Collections;
using System.Globalization;

namespace Kestmoor.Protocol.Tests;

/// <summary>Every record class of the five protocols, and samples of them.</summary>
internal static class Catalogue
{
    public static readonly IReadOnlyList<Type> Records =
    [
        .. typeof(Proto).Assembly.GetExportedTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(ISerializable)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];

    /// <summary>Returns a record with every field set, to any depth, and no two numbers or texts alike.</summary>
    public static ISerializable Filled(Type record)
    {
        var serial = 0;
        return (ISerializable)Sample(record);

        object Sample(Type type)
        {
            // Containers use up a number too: the record takes 1, so a string as its first field
            // becomes 文本2.
            serial++;
            if (type == typeof(string))
                return $"文本{serial}";
            if (type == typeof(long))
                return long.MinValue + serial;
            if (type.IsEnum)
                return Enum.ToObject(type, serial);
            if (type.IsPrimitive)
                return Convert.ChangeType(serial, type, CultureInfo.InvariantCulture);

            var sample = Activator.CreateInstance(type)!;
            // A list or map has no public fields to set, and a record is neither IList nor
            // IDictionary, so it gets no entries below. A type that contained itself would recurse
            // without end.
            foreach (var field in type.GetFields())
                field.SetValue(sample, Sample(field.FieldType));
            for (var i = 0; i < 2; i++)
            {
                (sample as IList)?.Add(Sample(type.GenericTypeArguments[0]));
                (sample as IDictionary)?.Add(Sample(type.GenericTypeArguments[0]), Sample(type.GenericTypeArguments[1]));
            }

            return sample;
        }
    }
}
