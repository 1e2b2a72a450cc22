using System.Reflection;
using System.Runtime.Loader;

namespace ScriptBridge;

/// <summary>One load of the code module, with its own assemblies and so its own statics.</summary>
public sealed class Domain : AssemblyLoadContext
{
    private readonly List<Assembly> module = [];
    private readonly List<Assembly> shared = [];

    /// <param name="unloadable">Lets the runtime free the domain, at the price of slower code in it.</param>
    public Domain(bool unloadable)
        : base("Scripts", unloadable)
    {
        // From the unload on, the runtime holds the context firmly until its assemblies are freed, so the context must not
        // hold them itself: the two would keep each other, and every load of the module would stay.
        Unloading += _ =>
        {
            module.Clear();
            shared.Clear();
        };
    }

    /// <summary>Returns the module's type of this name, as a template would give it, or null.</summary>
    public Type? FindScript(string name) =>
        module.Select(assembly => ScriptNames.Find(assembly, name)).FirstOrDefault(type => type is not null);

    /// <summary>Tells whether the name is that of a type which the host shares with the module.</summary>
    internal bool IsNative(string name) => Type.GetType(name) is not null || shared.Exists(host => host.GetType(name) is not null);

    internal void Share(Assembly assembly) => shared.Add(assembly);

    /// <param name="symbols">Those of the first assembly.</param>
    internal void LoadModule(byte[] bytes, byte[]? symbols)
    {
        module.AddRange([.. CodeModule.FromBytes(bytes).Select((file, index) => LoadFromStream(
            new MemoryStream(file), index == 0 && symbols is [_, ..] ? new MemoryStream(symbols) : null))]);
    }

    // The program has its own protocol and tables for the local servers. The module must never get those, nor the servers.
    protected override Assembly? Load(AssemblyName name) =>
        module.Concat(shared).FirstOrDefault(assembly => assembly.GetName().Name == name.Name)
        ?? (name.Name!.StartsWith(nameof(Kestmoor), StringComparison.Ordinal)
            ? throw new FileNotFoundException($"{name.Name} is not shared with the code module.")
            : null);
}
