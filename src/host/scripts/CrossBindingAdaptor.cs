namespace ScriptBridge;

/// <summary>
/// Lets classes of the code module derive from, or implement, native bases, and lets native code hold such a script as one of
/// them. A class of the module that derives from a native class no adaptor names is refused when the module loads.
/// </summary>
public abstract class CrossBindingAdaptor
{
    /// <summary>The native bases, with <see cref="ScriptObject"/> for a type argument that is any script class.</summary>
    public abstract IReadOnlyList<Type> BaseTypes { get; }

    /// <summary>The native class that native code holds for a script of such a class.</summary>
    public virtual Type AdaptorType => BaseTypes[0];

    /// <summary>Tells whether a script may be held as this native type, written over <see cref="ScriptObject"/>.</summary>
    public bool Carries(Type shape) => shape == AdaptorType || BaseTypes.Contains(shape);

    /// <summary>
    /// Returns what native code holds for a script. A class of the module already derives from its native base, so on this
    /// runtime the script itself is its wrapper.
    /// </summary>
    /// <exception cref="InvalidCastException">The script has none of the bases.</exception>
    public virtual object CreateInstance(Domain domain, object instance) =>
        BaseTypes.Any(type => domain.Derives(instance.GetType(), type))
            ? instance
            : throw new InvalidCastException($"{instance.GetType()} is none of {string.Join(", ", BaseTypes)}.");
}
