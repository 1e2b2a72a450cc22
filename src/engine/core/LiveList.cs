namespace Kestmoor.Engine;

/// <summary>An ordered list whose members may be added and removed while it is being walked.</summary>
internal sealed class LiveList<T> where T : class
{
    private readonly List<T?> members = [];
    private bool hasGaps;

    public void Add(T member) => members.Add(member);

    public void Remove(T member)
    {
        var index = members.LastIndexOf(member);
        if (index < 0)
            return;
        members[index] = null;
        hasGaps = true;
    }

    /// <summary>Visits the present members; those added meanwhile wait for the next walk. Walks must not nest.</summary>
    public void Walk(Action<T> visit)
    {
        if (hasGaps)
            members.RemoveAll(static member => member is null);
        hasGaps = false;

        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { } member)
                visit(member);
        }
    }
}
