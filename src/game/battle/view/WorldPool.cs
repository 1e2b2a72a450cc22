namespace Kestmoor.Game;

/// <summary>The instances of one template: those in use lie on the canvas, the others wait under an inactive holder.</summary>
/// <typeparam name="T">The script on the template's root.</typeparam>
/// <param name="mostIdle">While more than so many wait, a returned instance is destroyed.</param>
internal sealed class WorldPool<T>(string template, Node canvas, Node holder, int mostIdle = int.MaxValue)
    where T : ScriptComponent
{
    private readonly Queue<T> idle = [];
    private readonly List<T> inUse = [];

    /// <summary>Returns an instance, on top of its like.</summary>
    public T Take()
    {
        if (idle.TryDequeue(out var member))
            member.Node.SetParent(canvas);
        else
            member = ResourcesLoader.LoadPrefab(template)!.Clone(canvas).GetComponent<T>()!;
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

        member.Node.SetParent(holder);
        idle.Enqueue(member);
    }

    /// <summary>Completes the tweens on the nodes of the instances in use.</summary>
    public void FinishAll()
    {
        foreach (var member in inUse.ToList())
            member.Node.KillTweens(complete: true);
    }
}
