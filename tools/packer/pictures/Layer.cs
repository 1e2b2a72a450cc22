namespace Kestmoor.Packer;

/// <summary>A layer of a picture recipe.</summary>
/// <param name="Clause">Its words and options that are still to be taken.</param>
/// <param name="Inner">An ornament's own layers; null for any other kind.</param>
internal sealed record Layer(string Kind, Clause Clause, List<Layer>? Inner);
