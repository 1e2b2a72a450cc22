/*
 * Keeps secrets as generic passwords in the keychain, each found by the pair of service name and
 * key. Read fetches the secret itself, while Write and Remove go through WithItem, which finds
 * only the item and hands it to a native call. A missing item is an ordinary answer; another
 * failing status becomes a CredentialException through Check, which BackgroundCredentials turns
 * into a warning. What a successful find returns is owned here and must be released.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Kestmoor.Desktop;

/// <summary>The user's default keychain on macOS.</summary>
internal sealed partial class MacKeychain(string service) : ICredentialStore
{
    private const string Security = "/System/Library/Frameworks/Security.framework/Security";
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const int NotFound = -25300;

    /// <summary>
    /// The native calls take a length beside the bytes, so no terminating zero is needed; lengths
    /// count UTF-8 bytes, not characters.
    /// </summary>
    private readonly byte[] serviceName = Encoding.UTF8.GetBytes(service);

    public string? Read(string key)
    {
        var account = Encoding.UTF8.GetBytes(key);
        var status = SecKeychainFindGenericPassword(
            0, serviceName.Length, serviceName, account.Length, account, out var length, out var data, out var item);
        if (status == NotFound)
            return null;
        Check(status);
        // From here on the data and the item are held, so both are released even if decoding
        // throws. The string is a copy and outlives them.
        try
        {
            // An empty secret may come with a null pointer, which would decode to null and read as
            // no secret at all.
            return length == 0 ? "" : Marshal.PtrToStringUTF8(data, length);
        }
        finally
        {
            _ = SecKeychainItemFreeContent(0, data);
            CFRelease(item);
        }
    }

    public void Write(string key, string secret)
    {
        var data = Encoding.UTF8.GetBytes(secret);
        // An existing item is changed in place, since adding a second one with the same service
        // and account is refused as a duplicate. Null attributes leave the item's own as they are.
        if (!WithItem(key, item => SecKeychainItemModifyAttributesAndData(item, 0, data.Length, data)))
        {
            var account = Encoding.UTF8.GetBytes(key);
            Check(SecKeychainAddGenericPassword(0, serviceName.Length, serviceName, account.Length, account, data.Length, data, 0));
        }
    }

    /// <summary>
    /// Removing a key that has no item does nothing, so the result is dropped.
    /// </summary>
    public void Remove(string key) => WithItem(key, SecKeychainItemDelete);

    /// <summary>
    /// Hands the key's item, if there is one, to a call, and says whether there was one. The old secret is not read, since
    /// reading it is what may ask the player for leave.
    /// </summary>
    private bool WithItem(string key, Func<nint, int> call)
    {
        var account = Encoding.UTF8.GetBytes(key);
        var status = SecKeychainFindGenericPassword(0, serviceName.Length, serviceName, account.Length, account, 0, 0, out var item);
        if (status == NotFound)
            return false;
        Check(status);
        try
        {
            // Checked inside the try, so that a refused call still releases the item.
            Check(call(item));
            return true;
        }
        finally
        {
            CFRelease(item);
        }
    }

    private static void Check(int status)
    {
        if (status != 0)
            throw new CredentialException($"The keychain answered with status {status}.");
    }

    [LibraryImport(Security)]
    private static partial int SecKeychainFindGenericPassword(
        nint keychain, int serviceLength, byte[] service, int accountLength, byte[] account,
        out int length, out nint data, out nint item);

    // With no place for the length and the data, only the item is found.
    [LibraryImport(Security)]
    private static partial int SecKeychainFindGenericPassword(
        nint keychain, int serviceLength, byte[] service, int accountLength, byte[] account, nint length, nint data, out nint item);

    [LibraryImport(Security)]
    private static partial int SecKeychainAddGenericPassword(
        nint keychain, int serviceLength, byte[] service, int accountLength, byte[] account, int length, byte[] data, nint item);

    [LibraryImport(Security)]
    private static partial int SecKeychainItemModifyAttributesAndData(nint item, nint attributes, int length, byte[] data);

    [LibraryImport(Security)]
    private static partial int SecKeychainItemDelete(nint item);

    [LibraryImport(Security)]
    private static partial int SecKeychainItemFreeContent(nint attributes, nint data);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint item);
}
