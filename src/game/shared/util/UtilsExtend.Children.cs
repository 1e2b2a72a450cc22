namespace Kestmoor.Game;

public static partial class UtilsExtend
{
    /// <summary>
    /// Fills one row of a list and returns the next index. Row 0 first hides all rows; a row that exists is shown and reused,
    /// and a missing one is a clone of the template, shown if that is.
    /// </summary>
    public static int ReloadViewListWithOldChild(this Node content, int index, Node template, Action<Node>? dosomething)
    {
        if (index == 0)
            content.CloseAllChild();

        var reused = index < content.Children.Count;
        var row = reused ? content.Children[index] : template.Clone(content);
        if (reused)
            row.Active = true;
        dosomething?.Invoke(row);
        return index + 1;
    }

    /// <summary>Fills one row of a list whose first child is also the template, and returns the next index.</summary>
    public static int ReloadViewListWithOldChild(this Node content, int index, Action<Node>? dosomething) =>
        content.ReloadViewListWithOldChild(index, content.Children[0], dosomething);

    /// <summary>Shows one row for each item, cloning the first child where rows are missing, and hides the others.</summary>
    public static void FillRows<T>(this Node content, IEnumerable<T> items, Action<Node, T> fill)
    {
        var index = 0;
        foreach (var item in items)
            index = content.ReloadViewListWithOldChild(index, row => fill(row, item));
        if (index == 0)
            content.CloseAllChild();
    }

    /// <summary>Shows exactly so many rows, cloning the first child where they are missing, and returns the count.</summary>
    public static int ReloadViewWithCount(this Node content, int count)
    {
        if (count == 0)
            content.CloseAllChild();
        for (var i = 0; i < count; i++)
            content.ReloadViewListWithOldChild(i, null);
        return count;
    }

    /// <summary>Hides every child, or destroys it at the end of the frame, and returns their number.</summary>
    public static int CloseAllChild(this Node partent, bool destory = false)
    {
        partent.AllChild(child =>
        {
            if (destory)
                child.Destroy();
            else
                child.Active = false;
        });
        return partent.Children.Count;
    }

    /// <summary>Visits the children in order, until one is answered with false.</summary>
    public static void AllChild(this Node parent, Func<Node, bool>? func) => parent.Children.Each(func);

    public static void AllChild(this Node parent, Action<Node>? func) => parent.Children.Each(func);

    /// <summary>Visits all descendants, children before their parent. A false skips the later siblings of that node.</summary>
    public static void FindAllChild(this Node father, Func<Node, bool> action)
    {
        for (var i = 0; i < father.Children.Count; i++)
        {
            var child = father.Children[i];
            child.FindAllChild(action);
            if (!action(child))
                return;
        }
    }

    /// <summary>Returns the first top-level node of this name, or null.</summary>
    public static Node? GetRootObjInScene(string name) => Stage.Current.Root.Children.FirstOrDefault(node => node.Name == name);

    /// <summary>
    /// Visits the descendants of each top-level node as <see cref="FindAllChild"/> does, and ends with the first tree whose
    /// last answer is not true.
    /// </summary>
    public static void GetAllChildInScene(Func<Node, bool> call)
    {
        // The stage's camera comes first and is usually childless, which would end every walk before it began.
        foreach (var root in Stage.Current.Root.Children.Where(node => node != Stage.Current.Camera.Node).ToList())
        {
            var goOn = false;
            root.FindAllChild(node => goOn = call(node));
            if (!goOn)
                return;
        }
    }

    public static Node RectTransform(this Component node) => node.Node;

    /// <summary>Returns the node's component of this class, which is added if it is missing.</summary>
    public static T TryFindComponent<T>(this Node node) where T : Component, new() =>
        node.GetComponent<T>() ?? node.AddComponent<T>();
}
