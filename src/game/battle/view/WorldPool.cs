namespace Kestmoor.Game;

/// <summary>
/// The instances of one template. Those in use lie under the parent they were taken for; the others wait under an inactive
/// holder, or, without one, inactive where they were. A pool may outlive the views it served: what closed with them is skipped.
/// </summary>
/// <typeparam name="T">The component on the template's root.</typeparam>
/// <param name="mostIdle">While more than so many wait, a returned instance is destroyed.</param>
internal sealed class WorldPool<T>(string template, Node? holder, int mostIdle = int.MaxValue)
    where T : Component
{
    private readonly Queue<T> idle = [];
    private readonly List<T> inUse = [];

    /// <summary>Returns an instance under <paramref name="parent"/>, on top of its like, shown.</summary>
    public T Take(Node parent)
    {
        if (NextIdle() is { } member)
        {
            member.Node.SetParent(parent);
            member.Node.BringToFront();
            if (holder is null)
                member.Node.Active = true;
        }
        else
        {
            inUse.RemoveAll(used => used.IsDestroyed);
            member = ResourcesLoader.LoadPrefab(template)!.Clone(parent).GetComponent<T>()!;
        }

        inUse.Add(member);
        return member;
    }

    /// <summary>Takes an instance back, unless it is back already.</summary>
    public void Return(T member)
    {
        if (!inUse.Remove(member))
            return;
        if (idle.Count > mostIdle)
        {
            member.Node.Destroy();
            return;
        }

        if (holder is null)
            member.Node.Active = false;
        else
            member.Node.SetParent(holder);
        idle.Enqueue(member);
    }

    /// <summary>Completes the tweens on the nodes of the instances in use.</summary>
    public void FinishAll()
    {
        foreach (var member in inUse.ToList())
            member.Node.KillTweens(complete: true);
    }

    private T? NextIdle()
    {
        while (idle.TryDequeue(out var member))
        {
            if (!member.IsDestroyed)
                return member;
        }

        return null;
    }
}
