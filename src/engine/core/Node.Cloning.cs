using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestmoor.Engine;

public sealed partial class Node
{
    // Pages are cloned in bursts of thousands of settings while new code keeps being compiled, which holds the runtime's
    // tiering back: the loops of a clone ran unoptimized through a page's first opening. They are optimized from the start.

    /// <summary>
    /// Compiles cloning ahead of its first call. Its methods are compiled fully optimized and never taken from a precompiled
    /// image, which cost the first clone, the update screen's, some milliseconds on the main thread; any thread may call this.
    /// </summary>
    public static void PrepareCloning()
    {
        foreach (var name in (string[])[nameof(Clone), nameof(Remap), nameof(CopyTree)])
        {
            var method = typeof(Node).GetMethod(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static)!;
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    /// <summary>
    /// Copies this node and everything under it as the last child of <paramref name="parent"/>. Components are made anew and
    /// take over only their settings (see <see cref="SettingAttribute"/>); a setting that points into the copied tree points
    /// to its counterpart in the copy.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Node Clone(Node? parent)
    {
        var counterparts = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(counterparts);
        foreach (var (original, counterpart) in counterparts)
        {
            if (original is not Component component)
                continue;
            foreach (var setting in component.Class.Settings)
                setting.Set(counterpart, Remap(setting.Get(component), counterparts));
        }

        copy.SetParent(parent);
        return copy;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static object? Remap(object? value, Dictionary<object, object> counterparts)
    {
        if (value is Node or Component)
            return counterparts.GetValueOrDefault(value, value);
        if (value is not Array array)
            return value;

        var copy = (Array)array.Clone();
        if (copy is object?[] elements)
        {
            for (var i = 0; i < elements.Length; i++)
                elements[i] = Remap(elements[i], counterparts);
        }

        return copy;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Node CopyTree(Dictionary<object, object> counterparts)
    {
        var copy = new Node(Name)
        {
            active = active,
            anchorMin = anchorMin,
            anchorMax = anchorMax,
            pivot = pivot,
            offset = offset,
            extraSize = extraSize,
            Scale = Scale,
            Rotation = Rotation,
            Alpha = Alpha,
            SkipsLayout = SkipsLayout,
        };
        counterparts.Add(this, copy);

        // The engine's internal components, such as a caret, belong to the widget that added them.
        foreach (var component in components)
        {
            if (component.GetType() is var type && (type.IsPublic || type.Assembly != typeof(Node).Assembly))
                counterparts.Add(component, copy.Add((Component)Activator.CreateInstance(type)!));
        }

        foreach (var child in children)
            child.CopyTree(counterparts).SetParent(copy);
        return copy;
    }
}
