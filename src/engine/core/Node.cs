using System.Runtime.InteropServices;

namespace Kestmoor.Engine;

/// <summary>
/// A named rectangle in a tree, which carries components. A tree is in the scene when it hangs under
/// <see cref="Stage.Root"/>; any other tree, such as a loaded template, lies still until it is cloned or attached.
/// </summary>
public sealed partial class Node(string name)
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;
    private bool destroying;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    /// <summary>The children in drawing order: a later one covers an earlier one.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The children, for walks of the whole scene in each frame, which the interface's calls would slow.</summary>
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>The components, for walks of the whole scene in each frame.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>The node's own switch. See <see cref="ActiveInScene"/> for its effect.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Parent?.InvalidateLayout();
            SyncActivity();
        }
    }

    /// <summary>True when the node is in the scene, and it and all its ancestors are active.</summary>
    public bool ActiveInScene { get; internal set; }

    /// <summary>On a top-level node: it survives a change of scene.</summary>
    public bool Persistent { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among the siblings. A value out of range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.InvalidateLayout();
            Redraw();
        }
    }

    /// <summary>The ancestor directly under the scene's root, or this node if it is one.</summary>
    public Node TopLevel => Parent?.Parent is null ? this : Parent.TopLevel;

    /// <summary>The names from the top level down to this node, joined by "/".</summary>
    public string Path => Parent is null or { Parent: null, Name: "" } ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Makes this node the last child of another, or takes it out of its tree. Its own placement values stay.</summary>
    public void SetParent(Node? parent)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || parent is { IsDestroyed: true }, this);
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be moved into itself.");

        Redraw();
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = parent;
        Moved();
        parent?.children.Add(this);
        parent?.InvalidateLayout();
        if (IsStretched)
            Resized();
        SyncActivity();
    }

    /// <summary>Adds and returns a new, empty last child.</summary>
    public Node AddChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>Makes this node the last of its siblings, so that it covers them.</summary>
    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Tells whether this node is the given one or lies under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>
    /// Returns the node at a path of names joined by "/", active or not, or null. ".." is the parent, "." this node.
    /// </summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var node = this;
        foreach (var range in path.Split('/'))
        {
            node = path[range] switch
            {
                "" or "." => node,
                ".." => node.Parent,
                var step => node.ChildNamed(step),
            };
            if (node is null)
                return null;
        }

        return node;
    }

    /// <summary>Lists this node and everything under it, active or not, each parent before its children.</summary>
    public List<Node> Subtree()
    {
        var nodes = new List<Node>();
        Collect(nodes);
        return nodes;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a new component. On a node that is active in the scene it is created and shown at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (component.Node is not null)
            throw new InvalidOperationException($"{component} already has a node.");

        component.Node = this;
        components.Add(component);
        InvalidateLayout();
        component.SyncCreated();
        component.SyncShown();
        return component;
    }

    /// <summary>Returns the first component of this class or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Returns the component on this node or on its nearest ancestor that has one, or null.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Lists the components of this class or interface in the <see cref="Subtree"/>.</summary>
    public List<T> GetAllBelow<T>() where T : class => [.. Subtree().SelectMany(node => node.components).OfType<T>()];

    /// <summary>Destroys this node and everything under it at the end of the frame.</summary>
    public void Destroy() => Stage.Current.Scheduler.AtFrameEnd(DestroyNow);

    public void DestroyNow()
    {
        if (destroying)
            return;
        destroying = true;
        SyncActivity();
        foreach (var component in components.ToArray())
            component.DestroyNow();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        SetParent(null);
        IsDestroyed = true;
    }

    public override string ToString() => Path;

    internal void Detach(Component component)
    {
        components.Remove(component);
        InvalidateLayout();
    }

    private Node? ChildNamed(ReadOnlySpan<char> childName)
    {
        foreach (var child in children)
        {
            if (childName.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    private void Collect(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (var child in children)
            child.Collect(nodes);
    }

    private bool ShouldBeActive => active && !destroying && Parent is { ActiveInScene: true };

    // All flags change before any handler runs, so a handler always sees a consistent tree.
    private void SyncActivity()
    {
        if (ActiveInScene == ShouldBeActive)
            return;
        var affected = new List<Component>();
        SpreadActivity(affected);
        foreach (var component in affected)
            component.SyncCreated();
        foreach (var component in affected)
            component.SyncShown();
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (ActiveInScene == ShouldBeActive)
            return;
        ActiveInScene = !ActiveInScene;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }

    private void Redraw()
    {
        if (ActiveInScene)
            Stage.Current.Invalidate();
    }
}
