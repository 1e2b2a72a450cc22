namespace Kestmoor.Host;

/// <summary>What the program tells the game about where it runs and whom it talks to.</summary>
public sealed record HostSettings
{
    /// <summary>The folder of the packaged manifest and bundles.</summary>
    public string PackageFolder { get; init; } = "";

    /// <summary>Where the game may keep files of its own.</summary>
    public string DataDir { get; init; } = "";

    /// <summary>A numeric address, ":" and a port.</summary>
    public string LoginEndpoint { get; init; } = "";

    /// <summary>A host, ":", a port and perhaps a path.</summary>
    public string UpdateEndpoint { get; init; } = "";

    /// <summary>The key, in Base64, whose owner may publish updates.</summary>
    public string UpdatePublicKey { get; init; } = "";

    /// <summary>
    /// A host, ":" and a port. The program points it at a local receiver unless it is set; a host that leaves it empty has
    /// nothing posted.
    /// </summary>
    public string AnalyticsEndpoint { get; init; } = "";

    /// <summary>Eight ASCII characters that the client and the servers share.</summary>
    public string CipherKey { get; init; } = "Rk4pWq7z";

    /// <inheritdoc cref="CipherKey"/>
    public string CipherIv { get; init; } = "pzhc/TLW";

    /// <summary>Eight ASCII characters with which the game enciphers texts of its own.</summary>
    public string TextCipherKey { get; init; } = "m7Qe2xVd";

    /// <inheritdoc cref="TextCipherKey"/>
    public string TextCipherIv { get; init; } = "Hc9r+5Ls";

    /// <summary>The publisher of this build. A name that contains "tap" serves store A, any other store B.</summary>
    public string Store { get; init; } = "tap";

    public string StoreAClientId { get; init; } = "kestmoor0desktop01";

    public string StoreBGameId { get; init; } = "10001";

    public string AdUnitId { get; init; } = "100000001";

    /// <summary>The number of the players' chat group, which a help text quotes.</summary>
    public string ChatGroupNumber { get; init; } = "";

    /// <summary>The code with which the local servers open every page to a role. While it is empty there is none.</summary>
    public string GiftCode { get; init; } = "TOUR";

    public bool ServesStoreA => Store.Contains("tap", StringComparison.Ordinal);
}
