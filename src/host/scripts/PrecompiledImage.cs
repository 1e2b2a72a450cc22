using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using System.Runtime.Loader;
using Microsoft.Win32.SafeHandles;

namespace ScriptBridge;

/// <summary>
/// Loads an assembly of the code module from its precompiled image, so that its methods run without being compiled first.
/// The runtime runs precompiled code only from a file that it maps itself; the image is written to a file that lives in
/// memory only and is sealed before the load, so that nothing, this process included, can change the bytes that were checked
/// with the module's bundle. Linux only; elsewhere, and whenever this fails, the caller loads the assembly's bytes as ever.
/// </summary>
internal static partial class PrecompiledImage
{
    private const uint CloseOnExec = 0x1, AllowSealing = 0x2;
    private const int AddSeals = 1033;
    private const int SealSeal = 0x1, SealShrink = 0x2, SealGrow = 0x4, SealWrite = 0x8;

    /// <summary>Loads the image into the context, or returns null if it is not one of this very assembly or cannot be loaded.</summary>
    /// <remarks>The file stays open for as long as the process: the runtime may read it again by its name.</remarks>
    public static Assembly? Load(AssemblyLoadContext context, byte[] assembly, byte[] image)
    {
        if (!OperatingSystem.IsLinux() || IdentityOf(assembly) is not (string name, Guid version) || IdentityOf(image)?.Version != version)
            return null;

        SafeFileHandle? file = null;
        try
        {
            var descriptor = memfd_create(name + ".dll", CloseOnExec | AllowSealing);
            if (descriptor < 0)
                return null;
            file = new SafeFileHandle(descriptor, ownsHandle: true);
            RandomAccess.Write(file, image, 0);
            if (fcntl(descriptor, AddSeals, SealSeal | SealShrink | SealGrow | SealWrite) < 0)
            {
                file.Dispose();
                return null;
            }

            var loaded = context.LoadFromAssemblyPath($"/proc/self/fd/{descriptor}");
            file.SetHandleAsInvalid();
            return loaded;
        }
        catch (Exception failure) when (failure is IOException or BadImageFormatException or EntryPointNotFoundException
                                            or DllNotFoundException or UnauthorizedAccessException or NotSupportedException)
        {
            file?.Dispose();
            return null;
        }
    }

    // The assembly's name, and the identity that a compiler gives each build of it, which its precompiled image keeps.
    private static (string Name, Guid Version)? IdentityOf(byte[] bytes)
    {
        try
        {
            using var reader = new PEReader(new MemoryStream(bytes, writable: false));
            var metadata = reader.GetMetadataReader();
            return (metadata.GetString(metadata.GetAssemblyDefinition().Name), metadata.GetGuid(metadata.GetModuleDefinition().Mvid));
        }
        catch (Exception failure) when (failure is BadImageFormatException or InvalidOperationException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "memfd_create", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int memfd_create(string name, uint flags);

    [LibraryImport("libc", EntryPoint = "fcntl")]
    private static partial int fcntl(int descriptor, int command, int argument);
}
