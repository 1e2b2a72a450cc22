namespace Kestmoor.Host;

/// <summary>The outside services that a build is linked with. Each is our own stand-in unless it is replaced.</summary>
public sealed record Kits
{
    public IStoreALogin StoreALogin { get; init; } = new DeviceStoreA();

    public IStoreAAntiAddiction StoreAAntiAddiction { get; init; } = new NoAgeCheck();

    public IStoreBLogin StoreBLogin { get; init; } = new DeviceStoreB();

    public IStoreBAntiAddiction StoreBAntiAddiction { get; init; } = new NoAgeCheck();

    public IAdKit Ads { get; init; } = new HouseAds();

    public IJavaBridge Java { get; init; } = new NoJava();

    /// <summary>
    /// Makes the kits drop what the game's code handed them. They outlast each load of that code, and would otherwise keep
    /// an unloaded one in memory.
    /// </summary>
    public void Forget()
    {
        Ads.Forget();
        StoreAAntiAddiction.Forget();
    }
}
