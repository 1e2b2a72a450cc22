namespace Kestmoor.Engine;

/// <summary>Marks a public field or property of a component that templates may set and that a clone takes over.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute;
