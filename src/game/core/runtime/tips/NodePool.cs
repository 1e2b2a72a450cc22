namespace Kestmoor.Game;

/// <summary>Hidden instances of one template, which wait on the scene's canvas for their next use.</summary>
internal sealed class NodePool(Func<Node> template)
{
    public NodePool(string template) : this(() => ResourcesLoader.LoadPrefab(template)!)
    {
    }

    private readonly Queue<Node> idle = [];

    public Node Take()
    {
        // Those of an earlier scene were destroyed with it.
        while (idle.TryDequeue(out var node))
        {
            if (!node.IsDestroyed)
                return node;
        }

        return template().Clone(Utils.GetCanvas());
    }

    /// <summary>Forgets the waiting nodes, which belonged to a scene that has gone.</summary>
    public void Clear() => idle.Clear();

    /// <summary>Hides the node and keeps it, once however often it is returned.</summary>
    public void Return(Node node)
    {
        node.Active = false;
        if (!idle.Contains(node))
            idle.Enqueue(node);
    }
}
