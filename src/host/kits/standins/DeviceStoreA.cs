namespace Kestmoor.Host;

/// <summary>Stands in for store A: the device is the account, so there is nothing to ask the player.</summary>
internal sealed class DeviceStoreA : IStoreALogin
{
    private AccessToken? stored;

    public void Init(string clientId) => stored = null;

    public Task<AccessToken> GetStoredToken() => stored is null
        ? Task.FromException<AccessToken>(new InvalidOperationException("Nobody has logged in."))
        : Task.FromResult(stored);

    public Task<AccessToken> Login()
    {
        var (id, secret) = DeviceIdentity.At("store A");
        return Task.FromResult(stored = new AccessToken(id, secret));
    }

    public Task<Profile> GetProfile() => Task.FromResult(new Profile(Stage.Current.Platform.Device.Name));
}
