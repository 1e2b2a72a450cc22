namespace Kestmoor.Game;

/// <summary>Hidden instances of one template, which wait on the scene's canvas for their next use.</summary>
internal sealed class NodePool(string template)
{
    private readonly Queue<Node> idle = [];

    public Node Take()
    {
        // Those of an earlier scene were destroyed with it.
        while (idle.TryDequeue(out var node))
        {
            if (!node.IsDestroyed)
                return node;
        }

        return ResourcesLoader.LoadPrefab(template)!.Clone(Utils.GetCanvas());
    }

    public void Return(Node node)
    {
        node.Active = false;
        idle.Enqueue(node);
    }
}
