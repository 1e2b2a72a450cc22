namespace Kestmoor.Servers;

/// <summary>The save file is no save file, or fails its check.</summary>
internal sealed class DamagedSavesException(string path, string reason)
    : IOException($"The saves in {path} are damaged: {reason.TrimEnd('.')}.")
{
    public string Reason => reason.TrimEnd('.');
}

/// <summary>The disk refuses to write the saves. Nothing of the write is kept.</summary>
public sealed class UnwritableSavesException(string folder, string reason, bool diskFull, Exception cause)
    : IOException($"The saves in {folder} cannot be written: {reason}.", cause)
{
    public bool DiskFull => diskFull;

    /// <summary>What a player is told of a request that this turned down.</summary>
    public string Refusal => diskFull ? "磁盘已满，存档无法写入，这次操作没有生效" : "存档无法写入，这次操作没有生效";
}

/// <summary>One of an owner's documents cannot be read back into its class.</summary>
internal sealed class DamagedDocumentException(long owner, Type kind, Exception cause)
    : Exception($"The {kind.Name} of {owner} cannot be read: {cause.Message}", cause)
{
    public long Owner => owner;

    public Type Kind => kind;
}
