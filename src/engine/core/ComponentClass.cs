using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestmoor.Engine;

/// <summary>What reflection says about a component class, asked once.</summary>
internal sealed class ComponentClass
{
    // Weak, so that knowing a class does not keep its code module loaded.
    private static readonly ConditionalWeakTable<Type, ComponentClass> known = [];

    // The settings that this class declares itself, by name, for the classes derived from it.
    private readonly Dictionary<string, Setting> declared = [];

    private ComponentClass(Type type)
    {
        Updates = Overrides(type, "OnUpdate");
        LateUpdates = Overrides(type, "OnLateUpdate");
        foreach (var member in type.GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!member.IsDefined(typeof(SettingAttribute)) || member is not (FieldInfo or PropertyInfo))
                continue;

            // Reflection compiles a stub for each accessor that it calls often, and one for each class that it reflects the
            // accessor on: an inherited setting is accessed through the declaring class's, so that all its heirs share one.
            var owner = member.DeclaringType;
            var setting = owner != type && owner is not null && owner.IsAssignableTo(typeof(Component))
                && Of(owner).declared.TryGetValue(member.Name, out var inherited)
                    ? inherited
                    : member switch
                    {
                        FieldInfo field => new Setting(field.Name, field.FieldType, field.GetValue, field.SetValue),
                        PropertyInfo property => new Setting(property.Name, property.PropertyType, property.GetValue, property.SetValue),
                        _ => throw new UnreachableException(),
                    };
            if (owner == type)
                declared[member.Name] = setting;
            Settings.Add(setting);
        }
    }

    public bool Updates { get; }

    public bool LateUpdates { get; }

    public List<Setting> Settings { get; } = [];

    public static ComponentClass Of(Type type) => known.GetValue(type, static type => new ComponentClass(type));

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.NonPublic | BindingFlags.Instance, [])!.DeclaringType != typeof(Component);

    internal sealed record Setting(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);
}
