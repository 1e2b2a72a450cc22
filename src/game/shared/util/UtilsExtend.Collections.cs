namespace Kestmoor.Game;

public static partial class UtilsExtend
{
    /// <summary>Returns the value under a key, or the default when there is none.</summary>
    public static T2? GetValue<T1, T2>(this IReadOnlyDictionary<T1, T2> map, T1 key) => map.GetValueOrDefault(key);

    public static int Count<T>(IEnumerable<T> col) => col.Count();

    public static T[] CutArray<T>(this T[] arr, int start, int count) => arr.AsSpan(start, count).ToArray();

    /// <exception cref="InvalidCastException">An element is of another class.</exception>
    public static List<T2> ToTypeList<T1, T2>(this IEnumerable<T1> list) => [.. list.Cast<T2>()];

    /// <summary>A callback that does nothing.</summary>
    public static void empty()
    {
    }
}
