using System.Reflection;

namespace ScriptBridge;

/// <summary>
/// Carries out, for the code module, a call of a native method that a domain redirects. The receiver lies in the call's first
/// slot; the redirect takes it, leaves its result there, and returns the new top of the slots.
/// </summary>
public delegate int Redirect(RedirectCall call);

/// <summary>One redirected call: the slots of its receiver and arguments, and the type arguments that the script gave.</summary>
public sealed class RedirectCall(Domain? domain, MethodInfo method, IReadOnlyList<Type> typeArguments, params object?[] slots)
{
    /// <summary>The calling script's domain; null for code that no domain loaded.</summary>
    public Domain? Domain => domain;

    /// <summary>The native method instance that was called in place of the script's own instantiation.</summary>
    public MethodInfo Method => method;

    public IReadOnlyList<Type> TypeArguments => typeArguments;

    /// <summary>Reads a slot and frees it.</summary>
    public object? Take(int slot)
    {
        var value = slots[slot];
        slots[slot] = null;
        return value;
    }

    /// <summary>Stores the result in the receiver's slot, and gives the new top.</summary>
    public int Return(object? result)
    {
        slots[0] = result;
        return 1;
    }

    /// <summary>What the redirect left in the receiver's slot.</summary>
    public object? Result => slots[0];
}
