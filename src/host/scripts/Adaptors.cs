using System.Runtime.CompilerServices;

namespace ScriptBridge;

/// <summary>
/// Scripts of the engine's component base. Its wrapper is <see cref="ScriptComponent"/>: a script object that is no component
/// is held through a host made for it, unless it has one already.
/// </summary>
public sealed class ComponentBaseAdapter : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(Component)];

    public override Type AdaptorType => typeof(ScriptComponent);

    public override object CreateInstance(Domain domain, object instance) =>
        instance as Component ?? domain.HostOf(instance) ?? new ScriptComponent(domain, instance);
}

/// <summary>Routines that the engine resumes frame by frame.</summary>
public sealed class RoutineAdapter : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(IEnumerator<object>), typeof(IEnumerator), typeof(IDisposable)];
}

/// <summary>
/// The engine's one-argument events over <typeparamref name="T"/>. The engine raises them through plain actions, which no class
/// can derive from, so the action stands for the event class here and a script can only reach it as a delegate.
/// </summary>
public sealed class UiEventAdapter<T> : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(Action<T>)];
}

/// <summary>A routine step of a script's own, which the engine asks each frame whether it is done.</summary>
public sealed class WaitInstructionAdapter : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(IWait)];
}

public sealed class IOExceptionAdapter : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(IOException)];
}

public sealed class StreamAdapter : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(Stream)];
}

public sealed class ExceptionAdapter : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(Exception)];
}

public sealed class EqualityComparerAdapter<T> : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(EqualityComparer<T>)];
}

public sealed class IAsyncStateMachineAdapter : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(IAsyncStateMachine)];
}

public sealed class IEquatableAdapter : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(IEquatable<ScriptObject>)];
}

public sealed class IEnumerableAdapter<T> : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(IEnumerable<T>)];
}

public sealed class IComparableAdapter : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(IComparable<ScriptObject>)];
}

public sealed class IComparerAdapter : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(IComparer<ScriptObject>)];
}

public sealed class IDictionaryAdapter : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(IDictionary)];
}

public sealed class IDictionary2Adapter<TKey, TValue> : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(IDictionary<TKey, TValue>)];
}

public sealed class IEnumeratorAdapter<T> : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(IEnumerator<T>)];
}

public sealed class ICollectionAdapter : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(ICollection<ScriptObject>)];
}

public sealed class IEqualityComparerAdapter : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(IEqualityComparer<ScriptObject>)];
}

public sealed class IReadOnlyCollectionAdapter : CrossBindingAdaptor
{
    public override IReadOnlyList<Type> BaseTypes { get; } = [typeof(IReadOnlyCollection<ScriptObject>)];
}
