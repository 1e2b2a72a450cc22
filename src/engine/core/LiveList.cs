namespace Kestmoor.Engine;

/// <summary>
/// An ordered list whose members may be added and removed while it is being walked. It holds each member once: adding a
/// present member changes nothing.
/// </summary>
internal sealed class LiveList<T> where T : class
{
    private readonly List<T?> members = [];

    // Where each present member lies, so that a removal finds it at once: a fight parks whole subtrees at a time, and a
    // search of thousands of members for each of their components made those frames stall.
    private readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);
    private bool hasGaps;

    public void Add(T member)
    {
        if (places.TryAdd(member, members.Count))
            members.Add(member);
    }

    public void Remove(T member)
    {
        if (!places.Remove(member, out var index))
            return;
        members[index] = null;
        hasGaps = true;
    }

    /// <summary>Visits the present members; those added meanwhile wait for the next walk. Walks must not nest.</summary>
    public void Walk(Action<T> visit)
    {
        if (hasGaps)
            Compact();

        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { } member)
                visit(member);
        }
    }

    /// <inheritdoc cref="Walk(Action{T})"/>
    /// <param name="state">Handed to each visit, so that a visit that needs it need not capture it.</param>
    public void Walk<TState>(TState state, Action<T, TState> visit)
    {
        if (hasGaps)
            Compact();

        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { } member)
                visit(member, state);
        }
    }

    private void Compact()
    {
        hasGaps = false;
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] is not { } member)
                continue;
            if (kept != i)
            {
                places[member] = kept;
                members[kept] = member;
            }

            kept++;
        }

        members.RemoveRange(kept, members.Count - kept);
    }
}
