namespace ScriptBridge;

/// <summary>Marks a field that an editor should offer as a list of choices. It does nothing while the game runs.</summary>
/// <remarks>The engine has no base for attributes that only an editor reads, so this one derives from the plain attribute.</remarks>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ComboxAttribute : Attribute;
