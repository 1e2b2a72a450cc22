using System.Reflection;

namespace Kestmoor.Engine;

/// <summary>How a template names a script: in full, or without the namespace that is named like its assembly.</summary>
public static class ScriptNames
{
    public static Type? Find(Assembly assembly, string name) =>
        assembly.GetType(name) ?? assembly.GetType($"{assembly.GetName().Name}.{name}");
}
