/*
 * Stores, looks up and clears passwords in the keyring through libsecret's synchronous calls. Each
 * operation goes through With, which builds a GLib hash table of two attributes, service and key,
 * passes it to the native call and turns a reported GError into a CredentialException. The same
 * pair must be used throughout, or a stored password is not found again. Strings, tables, lists
 * and errors from the native side are released here by the function that belongs to each.
 */
using System.Runtime.InteropServices;

namespace Kestmoor.Desktop;

/// <summary>The desktop's keyring on Linux, through libsecret.</summary>
internal sealed unsafe partial class SecretService(string service) : ICredentialStore
{
    private const string Secret = "libsecret-1.so.0";
    private const string GLib = "libglib-2.0.so.0";
    private const string GObject = "libgobject-2.0.so.0";

    // Items of locked collections too, and without unlocking them, which would ask the player.
    private const int SearchAll = 1 << 1;

    // GLib's functions that a table of attributes and a list of items need, found once. A system without GLib fails each
    // call alike.
    private static readonly Lazy<(nint Hash, nint Equal, nint Free, nint Unref)> glib = new(() =>
    {
        // A missing library or function throws DllNotFoundException or
        // EntryPointNotFoundException, which BackgroundCredentials catches. The libraries are not
        // unloaded, so the addresses stay valid.
        var library = NativeLibrary.Load(GLib);
        return (NativeLibrary.GetExport(library, "g_str_hash"), NativeLibrary.GetExport(library, "g_str_equal"),
            NativeLibrary.GetExport(library, "g_free"), NativeLibrary.GetExport(NativeLibrary.Load(GObject), "g_object_unref"));
    });

    /// <summary>
    /// A delegate type of its own, because Action and Func cannot have an out parameter.
    /// </summary>
    private delegate void Call(nint attributes, out GError* error);

    public string? Read(string key)
    {
        nint password = 0;
        With(key, (attributes, out error) => password = secret_password_lookupv_sync(0, attributes, 0, out error));
        // Copied before the native string is freed. No match gives a null pointer, which becomes a
        // null text, and freeing null does nothing.
        var text = Marshal.PtrToStringUTF8(password);
        secret_password_free(password);
        // A lookup passes over the items of a locked keyring, as if none were kept; the player is told why the password is
        // missing, and the item is left as it is.
        if (text is null && IsKeptLocked(key))
            throw new CredentialException("The keyring that holds the password is locked");
        return text;
    }

    /// <summary>
    /// Takes a match to mean a locked item, which holds only because Read has just looked the key
    /// up in vain.
    /// </summary>
    private bool IsKeptLocked(string key)
    {
        nint found = 0;
        With(key, (attributes, out error) => found = secret_password_searchv_sync(0, attributes, SearchAll, 0, out error));
        if (found == 0)
            return false;
        // Frees the list's links and drops the reference held on each item.
        g_list_free_full(found, glib.Value.Unref);
        return true;
    }

    /// <summary>
    /// A null collection means the default one, and the service doubles as the label shown for the
    /// item. Storing under the same attributes replaces the earlier password. Failure arrives
    /// through the error, so the returned number is not needed.
    /// </summary>
    public void Write(string key, string secret) =>
        With(key, (attributes, out error) => secret_password_storev_sync(0, attributes, null, service, secret, 0, out error));

    public void Remove(string key) =>
        With(key, (attributes, out error) => secret_password_clearv_sync(0, attributes, 0, out error));

    private void With(string key, Call call)
    {
        // Fetched before anything is allocated, so a system without GLib fails with nothing to
        // release.
        var (hash, equal, free, _) = glib.Value;
        var attributes = g_hash_table_new_full(hash, equal, free, free);
        try
        {
            // The table frees its keys and values with g_free, so they must be GLib's own copies;
            // the marshaller's temporary strings would be gone after the call.
            g_hash_table_insert(attributes, g_strdup("service"), g_strdup(service));
            g_hash_table_insert(attributes, g_strdup("key"), g_strdup(key));
            call(attributes, out var error);
            if (error is null)
                return;
            // The message belongs to the error, so it is copied before the error is freed.
            var message = Marshal.PtrToStringUTF8(error->Message) ?? "";
            g_error_free(error);
            throw new CredentialException(message);
        }
        finally
        {
            g_hash_table_unref(attributes);
        }
    }

    [LibraryImport(Secret)]
    private static partial nint secret_password_lookupv_sync(nint schema, nint attributes, nint cancellable, out GError* error);

    [LibraryImport(Secret)]
    private static partial nint secret_password_searchv_sync(
        nint schema, nint attributes, int flags, nint cancellable, out GError* error);

    [LibraryImport(Secret, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int secret_password_storev_sync(
        nint schema, nint attributes, string? collection, string label, string password, nint cancellable, out GError* error);

    [LibraryImport(Secret)]
    private static partial int secret_password_clearv_sync(nint schema, nint attributes, nint cancellable, out GError* error);

    [LibraryImport(Secret)]
    private static partial void secret_password_free(nint password);

    [LibraryImport(GLib)]
    private static partial nint g_hash_table_new_full(nint hash, nint equal, nint freeKey, nint freeValue);

    [LibraryImport(GLib)]
    private static partial int g_hash_table_insert(nint table, nint key, nint value);

    [LibraryImport(GLib)]
    private static partial void g_hash_table_unref(nint table);

    [LibraryImport(GLib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint g_strdup(string text);

    [LibraryImport(GLib)]
    private static partial void g_error_free(GError* error);

    [LibraryImport(GLib)]
    private static partial void g_list_free_full(nint list, nint freeItem);

    /// <summary>
    /// Matches GLib's own layout, so the order and sizes of the fields must stay; With reads the
    /// message through it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct GError
    {
        public uint Domain;
        public int Code;
        public nint Message;
    }
}
