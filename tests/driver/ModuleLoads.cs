using System.Reflection;
using System.Runtime.Loader;
using ScriptBridge;

namespace Kestmoor.Driver;

/// <summary>
/// Notes every load of the code module while it lives, by weak references only, so that a test can tell how many of them
/// the process still holds.
/// </summary>
public sealed class ModuleLoads : IDisposable
{
    private readonly List<WeakReference<Assembly>> loads = [];

    public ModuleLoads() => AppDomain.CurrentDomain.AssemblyLoad += Note;

    /// <summary>How many loads were noted.</summary>
    public int Count => loads.Count;

    /// <summary>How many of the noted loads are still in memory after full collections.</summary>
    public int Alive()
    {
        for (var i = 0; i < 10; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            if (!loads.Exists(load => load.TryGetTarget(out _)))
                break;
        }

        return loads.Count(load => load.TryGetTarget(out _));
    }

    public void Dispose() => AppDomain.CurrentDomain.AssemblyLoad -= Note;

    // The first assembly of each domain stands for the whole load.
    private void Note(object? sender, AssemblyLoadEventArgs loaded)
    {
        var domain = AssemblyLoadContext.GetLoadContext(loaded.LoadedAssembly) as Domain;
        if (domain is not null && !loads.Exists(load => load.TryGetTarget(out var known) && Equals(AssemblyLoadContext.GetLoadContext(known), domain)))
            loads.Add(new WeakReference<Assembly>(loaded.LoadedAssembly));
    }
}
