namespace ScriptBridge;

/// <summary>Marks a field that an editor should offer as a list of choices. It does nothing while the game runs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ComboxAttribute : Attribute;
