/*
 * Packs the files that a test has first written through Source, and fails the test if the packer
 * noted mistakes.
 */
namespace Kestmoor.Packer.Tests;

/// <summary>Gives each test a content folder of its own.</summary>
public abstract class PackerTest : IDisposable
{
    protected ScratchFolder Folder { get; } = new();

    public void Dispose()
    {
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Source(string path, string text) => Folder.Write("content/" + path, text);

    protected ContentPacker NewPacker(string? cache = null) => new([Folder["content"]], _ => null, cache);

    protected Package Pack(string? cache = null)
    {
        var packer = NewPacker(cache);
        var package = packer.Pack();
        // Selecting the messages makes a failed assertion print them, so a bad template explains
        // itself.
        Assert.Empty(packer.Mistakes.Select(mistake => mistake.Message));
        return package!;
    }
}
