namespace Kestmoor.Game;

/// <summary>Dictionary and queue operations that tell by their result whether they did anything.</summary>
public static class RUtils
{
    public static bool TryAdd<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, TValue value) where TKey : notnull =>
        map.TryAdd(key, value);

    public static bool Remove<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, out TValue? value) where TKey : notnull =>
        map.Remove(key, out value);

    public static bool TryDequeue<T>(Queue<T> queue, out T? item) => queue.TryDequeue(out item);

    public static bool TryPeek<T>(Queue<T> queue, out T? item) => queue.TryPeek(out item);
}
