/// <summary>Dictionary and queue operations that tell by their result whether they did anything.</summary>
public static class RUtils
{
    /// <summary>Adds the entry unless the key is there already, which keeps its value.</summary>
    public static bool TryAdd<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, TValue value) where TKey : notnull =>
        map.TryAdd(key, value);

    /// <summary>Removes the key's entry; the value is null when there was none.</summary>
    public static bool Remove<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, out TValue? value) where TKey : notnull =>
        map.Remove(key, out value);

    /// <summary>Takes the first item; it is null when the queue is empty.</summary>
    public static bool TryDequeue<T>(Queue<T> queue, out T? item) => queue.TryDequeue(out item);

    /// <summary>Gives the first item and leaves it in the queue; it is null when the queue is empty.</summary>
    public static bool TryPeek<T>(Queue<T> queue, out T? item) => queue.TryPeek(out item);
}
