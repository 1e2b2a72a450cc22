using System.Runtime.InteropServices;

namespace Kestmoor.Journeys.Tests;

internal sealed partial class PrivateKeyring
{
    private const string Libc = "libc.so.6", Gio = "libgio-2.0.so.0", GObject = "libgobject-2.0.so.0";
    private const int SessionBus = 2;

    /// <summary>
    /// Points this process's own keyring calls at the bus, until disposed. Call it before anything in the process has used the
    /// session bus, since GLib keeps the first one it finds for the life of the process.
    /// </summary>
    public IDisposable ServeThisProcess()
    {
        const string Variable = "DBUS_SESSION_BUS_ADDRESS";
        var before = System.Environment.GetEnvironmentVariable(Variable);
        // GLib reads the process's own environment, which the runtime's copy does not change.
        Check(setenv(Variable, this.Environment[Variable]!, 1));
        // GLib ends the whole process when its session bus closes, which it does when the test stops the bus.
        var bus = g_bus_get_sync(SessionBus, 0, out var error);
        if (bus == 0)
            Assert.Fail($"This process could not join the test's bus: {Message(error)}.");
        g_dbus_connection_set_exit_on_close(bus, 0);
        g_object_unref(bus);
        return new Restore(() => Check(before is null ? unsetenv(Variable) : setenv(Variable, before, 1)));

        // A GError holds its domain and code, then its message.
        static string Message(nint error) => error == 0 ? "no reason given" : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(error, 8)) ?? "";

        static void Check(int result) => Assert.True(result == 0, "The environment could not be changed.");
    }

    private sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }

    [LibraryImport(Libc, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport(Libc, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);

    [LibraryImport(Gio)]
    private static partial nint g_bus_get_sync(int type, nint cancellable, out nint error);

    [LibraryImport(Gio)]
    private static partial void g_dbus_connection_set_exit_on_close(nint connection, int exitOnClose);

    [LibraryImport(GObject)]
    private static partial void g_object_unref(nint item);
}
