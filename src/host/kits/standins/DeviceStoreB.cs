namespace Kestmoor.Host;

/// <summary>Stands in for store B: the device is the account, so there is nothing to ask the player.</summary>
internal sealed class DeviceStoreB : IStoreBLogin
{
    private StoreUser? user;

    public void Init(string gameId, bool portrait, IStoreBLogin.IInitListener listener) => listener.OnInitSuccess(user);

    public void Login(IStoreBLogin.ILoginListener listener)
    {
        var (id, secret) = DeviceIdentity.At("store B");
        user = new StoreUser(id, secret);
        listener.OnLoginFinished(success: true, code: 0, user);
    }

    public void Logout() => user = null;
}
