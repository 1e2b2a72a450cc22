namespace Kestmoor.Game;

/// <summary>A table from which values are drawn at random, each as often as its weight says.</summary>
public sealed class WeightUtil<T>
{
    private List<Val> valList = [];
    private int totalWeight;
    private bool sorted;

    /// <summary>Adds an entry. Its weight must not be negative.</summary>
    public void SetVal(T t, int w)
    {
        valList.Add(new Val(t, w));
        totalWeight += w;
        sorted = false;
    }

    /// <summary>Puts the lightest entries first, those of one weight in the order of their adding. A draw does it first.</summary>
    public void Sort()
    {
        valList = [.. valList.OrderBy(entry => entry.weight)];
        sorted = true;
    }

    /// <summary>Draws a value, or the default when no entry has any weight.</summary>
    public T? GetOne() => Draw() is >= 0 and var index ? valList[index].val : default;

    /// <summary>As <see cref="GetOne"/>, and removes the entry that was drawn.</summary>
    public T? Pop()
    {
        if (Draw() is not (>= 0 and var index))
            return default;
        var drawn = valList[index];
        valList.RemoveAt(index);
        totalWeight -= drawn.weight;
        return drawn.val;
    }

    /// <summary>Tells whether an entry is left, even one without weight.</summary>
    public bool CanPop() => valList.Count > 0;

    private int Draw()
    {
        if (totalWeight == 0)
            return -1;
        if (!sorted)
            Sort();
        var left = Stage.Current.Random.Next(totalWeight);
        return valList.FindIndex(entry => (left -= entry.weight) < 0);
    }

    private readonly record struct Val(T val, int weight);
}
