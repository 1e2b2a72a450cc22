namespace Kestmoor.Engine;

/// <summary>Hides, and keeps from the pointer, whatever of the node's children lies outside its rectangle.</summary>
public sealed class Clip : Component;
