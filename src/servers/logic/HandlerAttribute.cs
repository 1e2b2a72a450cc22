namespace Kestmoor.Servers;

/// <summary>Marks a feature's public method <c>ResX Name(Player, ReqX)</c> as the one that answers request X.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HandlerAttribute : System.Attribute;
