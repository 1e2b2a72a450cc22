using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestmoor.Engine;

/// <summary>What reflection says about a component class, asked once.</summary>
internal sealed class ComponentClass
{
    // Weak, so that knowing a class does not keep its code module loaded.
    private static readonly ConditionalWeakTable<Type, ComponentClass> known = [];

    private ComponentClass(Type type)
    {
        Updates = Overrides(type, "OnUpdate");
        LateUpdates = Overrides(type, "OnLateUpdate");
        foreach (var member in type.GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            if (member is FieldInfo field && field.IsDefined(typeof(SettingAttribute)))
                Settings.Add(new Setting(field.Name, field.FieldType, field.GetValue, field.SetValue));
            else if (member is PropertyInfo property && property.IsDefined(typeof(SettingAttribute)))
                Settings.Add(new Setting(property.Name, property.PropertyType, property.GetValue, property.SetValue));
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
