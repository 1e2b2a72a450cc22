/*
 * Keeps secrets as generic credentials in Windows, each named by the service and the key joined
 * with a slash. Read, Write and Remove each make one native call and pass its result to Found,
 * which tells a missing entry from a real failure. Secrets are stored as UTF-16 without a
 * terminator, so the size in bytes alone marks their end.
 */
using System.Runtime.InteropServices;

namespace Kestmoor.Desktop;

/// <summary>The credential manager of Windows.</summary>
internal sealed unsafe partial class WindowsCredentials(string service) : ICredentialStore
{
    private const string Library = "advapi32.dll";
    private const int Generic = 1;
    private const int OnThisMachine = 2;
    private const int NotFound = 1168;

    public string? Read(string key)
    {
        if (!Found(CredReadW(Target(key), Generic, 0, out var credential)))
            return null;
        // The size counts bytes, two to a character: a blob of 12 bytes is a secret of 6. The
        // string is a copy, so the credential can be freed next.
        var secret = new string(new ReadOnlySpan<char>(credential->Blob, credential->BlobSize / sizeof(char)));
        CredFree(credential);
        return secret;
    }

    public void Write(string key, string secret)
    {
        // The structure holds raw pointers, so both strings are pinned until the call returns. An
        // existing entry of the same name and type is overwritten.
        fixed (char* target = Target(key), blob = secret)
        {
            var credential = new Credential
            {
                Type = Generic,
                TargetName = target,
                BlobSize = secret.Length * sizeof(char),
                Blob = blob,
                Persist = OnThisMachine,
            };
            Found(CredWriteW(&credential, 0));
        }
    }

    public void Remove(string key) => Found(CredDeleteW(Target(key), Generic, 0));

    private string Target(string key) => $"{service}/{key}";

    /// <summary>Judges a call's result: true, false for a missing entry, or an exception.</summary>
    private static bool Found(int succeeded)
    {
        // The error code is there only because the imports set SetLastError, and another such call
        // would replace it, so a result must be judged at once.
        if (succeeded == 0 && Marshal.GetLastPInvokeError() != NotFound)
            throw new CredentialException(Marshal.GetLastPInvokeErrorMessage());
        return succeeded != 0;
    }

    [LibraryImport(Library, SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial int CredReadW(string target, int type, int flags, out Credential* credential);

    [LibraryImport(Library, SetLastError = true)]
    private static partial int CredWriteW(Credential* credential, int flags);

    [LibraryImport(Library, SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial int CredDeleteW(string target, int type, int flags);

    [LibraryImport(Library)]
    private static partial void CredFree(Credential* credential);

    /// <summary>
    /// Matches the native CREDENTIALW, so unused fields must keep their places; those that Write
    /// does not set are zero.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Credential
    {
        public int Flags;
        public int Type;
        public char* TargetName;
        public char* Comment;
        public long LastWritten;
        public int BlobSize;
        public char* Blob;
        public int Persist;
        public int AttributeCount;
        public nint Attributes;
        public char* TargetAlias;
        public char* UserName;
    }
}
