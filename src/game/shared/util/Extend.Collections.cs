using System.Diagnostics.CodeAnalysis;

namespace Kestmoor.Game;

// The walks over lists and arrays read the count once, so a callback may append. A missing callback visits nothing. A
// read-only list is what both an array and a list are, so one walk serves the two.
public static partial class Extend
{
    public static void Each<T>(this IReadOnlyList<T> list, Action<T>? a)
    {
        if (a is not null)
            list.Each((_, element) => a(element));
    }

    public static void Each<T>(this IReadOnlyList<T> list, Action<int, T>? a)
    {
        if (a is null)
            return;
        for (int i = 0, count = list.Count; i < count; i++)
            a(i, list[i]);
    }

    /// <summary>Visits the elements in order, until one is answered with false.</summary>
    public static void Each<T>(this IReadOnlyList<T> list, Func<T, bool>? a)
    {
        if (a is not null)
            list.Each((_, element) => a(element));
    }

    /// <inheritdoc cref="Each{T}(IReadOnlyList{T}, Func{T, bool})"/>
    public static void Each<T>(this IReadOnlyList<T> list, Func<int, T, bool>? a)
    {
        if (a is null)
            return;
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (!a(i, list[i]))
                return;
        }
    }

    public static void Each<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dic, Action<TKey, TValue>? a)
    {
        if (a is null)
            return;
        foreach (var (key, value) in dic)
            a(key, value);
    }

    /// <summary>Visits the entries, until one is answered with false.</summary>
    public static void Each<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dic, Func<TKey, TValue, bool>? a)
    {
        if (a is null)
            return;
        foreach (var (key, value) in dic)
        {
            if (!a(key, value))
                return;
        }
    }

    public static List<T> FindAllInList<T>(this IReadOnlyList<T> list, Func<T, bool>? a)
    {
        List<T> found = [];
        list.Each(a is null ? null : (T element) =>
        {
            if (a(element))
                found.Add(element);
        });
        return found;
    }

    public static T? FindOneInList<T>(this IReadOnlyList<T> list, Func<T, bool>? a)
    {
        if (a is null)
            return default;
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (a(list[i]))
                return list[i];
        }

        return default;
    }

    /// <summary>Removes the elements that pass a test.</summary>
    public static void Delete<T>(this List<T> list, Predicate<T>? a)
    {
        if (a is not null)
            list.RemoveAll(a);
    }

    /// <summary>Copies the entries of <paramref name="m1"/> into <paramref name="m"/>, over those of the same key.</summary>
    public static void Add<TKey, TValue>(this IDictionary<TKey, TValue> m, IReadOnlyDictionary<TKey, TValue>? m1) =>
        m1?.Each((key, value) => { m[key] = value; });

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? dic) => dic is not { Count: > 0 };

    /// <summary>Returns a new array of the elements of both.</summary>
    public static T[] AddArray<T>(this T[] array, IEnumerable<T> t) => [.. array.Concat(t)];
}
