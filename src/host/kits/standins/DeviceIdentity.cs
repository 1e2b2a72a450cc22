using System.Security.Cryptography;
using System.Text;

namespace Kestmoor.Host;

/// <summary>A player's name and secret at one store. Both follow from the device's id, which neither gives away.</summary>
internal readonly record struct DeviceIdentity(string Id, string Secret)
{
    public static DeviceIdentity At(string store) => new(Derive($"{store} id")[..16], Derive($"{store} secret")[..24]);

    private static string Derive(string purpose) => Convert.ToHexStringLower(
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(Stage.Current.Platform.Device.Id), Encoding.UTF8.GetBytes(purpose)));
}
