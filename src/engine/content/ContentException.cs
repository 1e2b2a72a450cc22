namespace Kestmoor.Engine;

/// <summary>A mistake in a template or a recipe.</summary>
/// <param name="origin">The source file and line, as "file(line)", or in a running game the asset's path.</param>
public sealed class ContentException(string origin, string problem) : Exception($"{origin}: {problem}")
{
    public string Origin => origin;

    public string Problem => problem;
}
