using System.Collections.Concurrent;
using System.Text;
using Kestmoor.Desktop;
using Kestmoor.Gallery;
using Kestmoor.Host;

namespace Kestmoor.Journeys.Tests;

/// <summary>
/// The program's own credential store, in processes of its own: on Linux against a keyring daemon on a bus of the test's own,
/// elsewhere against the system's store itself, under a data folder that no player has.
/// </summary>
public sealed class KeyringTests : IDisposable
{
    private const string Key = "userPwd", First = "Lamp-first-4821", Second = "Moor-second-7390";
    private const string LoginPassword = "keyring-login-5512";
    private const string Refused = "No password is kept, because the system's credential store cannot be used: ";
    private const string Warning = "Warning: " + Refused;

    // Only Linux keeps the store in a daemon that a test can start, stop and lock.
    private readonly PrivateKeyring? keyring = OperatingSystem.IsLinux() ? new() : null;
    private readonly ScratchFolder dataDir = new();
    private readonly List<string> printed = [];

    [Fact]
    public void A_password_is_read_back_in_a_new_run_replaced_and_removed_and_lies_in_no_file_in_the_clear()
    {
        keyring?.StartDaemon(LoginPassword);
        using var otherDir = new ScratchFolder();

        Assert.Equal(["none"], Run(dataDir, $"read {Key}"));
        Assert.Equal([Fingerprint(First)], Run(dataDir, $"write {Key} {First}", $"read {Key}"));
        Assert.Equal([Fingerprint(First)], Run(dataDir, $"read {Key}"));
        Assert.Equal(["none"], Run(otherDir, $"read {Key}"));
        Run(dataDir, $"write {Key} {Second}");
        // The keyring's own files hold it, encrypted, across a restart of the daemon.
        keyring?.StopDaemon();
        keyring?.StartDaemon(LoginPassword);
        Assert.Equal([Fingerprint(Second)], Run(dataDir, $"read {Key}"));
        Assert.Empty(Leaks([dataDir.Path, otherDir.Path, .. keyring is null ? [] : new[] { keyring.Home }]));

        Run(dataDir, $"remove {Key}");
        Assert.Equal(["none"], Run(dataDir, $"read {Key}"));
        Assert.All(printed, line => Assert.StartsWith(Key, line));
    }

    // What every system shares when its store refuses: the player is told why, and the password lasts the run, losing none.
    [Theory]
    [InlineData(false, "The keyring that holds the password is locked")]
    [InlineData(true, "it is not installed")]
    public void A_store_that_cannot_be_used_says_why_keeps_the_password_for_the_run_and_loses_none(bool missing, string reason)
    {
        var store = new RefusingStore(missing);
        store.Kept[Key] = First;
        var warnings = new ConcurrentQueue<string>();
        Action<LogLevel, string> hear = (level, message) =>
        {
            if (level == LogLevel.Warning && message.EndsWith(reason, StringComparison.Ordinal))
                warnings.Enqueue(message);
        };
        EngineLog.Written += hear;
        try
        {
            using (var credentials = new BackgroundCredentials(store, TimeSpan.FromSeconds(30)))
            {
                Assert.Null(credentials.Read(Key));
                credentials.Write(Key, Second);
                Assert.Equal(Second, credentials.Read(Key));
            }

            Assert.Contains(Refused + reason, warnings);
            store.Refusing = false;
            using var later = new BackgroundCredentials(store, TimeSpan.FromSeconds(30));
            Assert.Equal(First, later.Read(Key));
        }
        finally
        {
            EngineLog.Written -= hear;
        }
    }

    [LinuxFact("the Secret Service, driven through a daemon of its own.")]
    public void Without_a_keyring_or_with_a_locked_one_a_warning_says_why_and_the_password_lasts_the_run_and_none_is_lost()
    {
        var keyring = this.keyring!;
        // Nothing on the bus answers for the secret service.
        Assert.Equal([Fingerprint(First)], Run(dataDir, $"write {Key} {First}", $"read {Key}"));
        Assert.Equal(["none"], Run(dataDir, $"read {Key}"));
        Assert.Contains($"{Warning}The name org.freedesktop.secrets was not provided by any .service files", printed);

        // A keyring that holds the password, locked when the next runs come, and no one there to unlock it.
        keyring.StartDaemon(LoginPassword);
        Run(dataDir, $"write {Key} {First}");
        keyring.StopDaemon();
        keyring.StartDaemon(password: null);
        printed.Clear();
        Assert.Equal(["none"], Run(dataDir, $"read {Key}"));
        Assert.Contains($"{Warning}The keyring that holds the password is locked", printed);
        printed.Clear();
        Assert.Equal([Fingerprint(Second)], Run(dataDir, $"write {Key} {Second}", $"read {Key}"));
        Assert.Equal(["none"], Run(dataDir, $"read {Key}"));
        Assert.Contains($"{Warning}Cannot create an item in a locked collection", printed);

        // Unlocked again, it still holds what it had.
        keyring.StopDaemon();
        keyring.StartDaemon(LoginPassword);
        Assert.Equal([Fingerprint(First)], Run(dataDir, $"read {Key}"));
        Assert.Empty(Leaks([dataDir.Path, keyring.Home]));
    }

    [Fact]
    public void One_data_folder_names_one_entry_however_its_case_is_spelt_where_the_system_ignores_case()
    {
        var (folder, otherCase) = (Path.Combine(dataDir.Path, "Kestmoor"), Path.Combine(dataDir.Path.ToUpperInvariant(), "kestMOOR"));
        Assert.Equal(SystemCredentials.ServiceOf(folder, caseBlind: true), SystemCredentials.ServiceOf(otherCase + "/", caseBlind: true));
        Assert.NotEqual(SystemCredentials.ServiceOf(folder, caseBlind: false), SystemCredentials.ServiceOf(otherCase, caseBlind: false));
    }

    [LinuxFact("the names that entries have kept from Linux paths.")]
    public void A_linux_data_folder_names_its_entry_as_it_always_has()
    {
        // What a player's keyring already holds is found under this name.
        Assert.Equal("Kestmoor 1cd34db0d3a00f06", SystemCredentials.ServiceOf("/home/player/kestmoor/", caseBlind: false));
    }

    public void Dispose()
    {
        keyring?.Dispose();
        dataDir.Dispose();
    }

    private static string Fingerprint(string secret) => CredentialSession.Fingerprint(secret);

    /// <summary>Runs the store in a new process on the keyring's bus, and returns what each read found.</summary>
    private List<string> Run(ScratchFolder folder, params string[] commands)
    {
        using var store = Programs.StartOurs("Kestmoor.Gallery", ["credentials", folder.Path], keyring?.Environment);
        var errors = store.StandardError.ReadToEndAsync();
        foreach (var command in commands)
            store.StandardInput.WriteLine(command);
        store.StandardInput.Close();
        var lines = store.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (!store.WaitForExit(TimeSpan.FromSeconds(90)))
            store.Kill();
        store.WaitForExit();
        Assert.True(store.ExitCode == 0, $"The store ended with {store.ExitCode}: {errors.Result}");
        printed.AddRange(lines);
        Assert.DoesNotContain(lines, line => line.Contains(First) || line.Contains(Second));
        var prefix = $"{Key}: ";
        return [.. lines.Where(line => line.StartsWith(prefix, StringComparison.Ordinal)).Select(line => line[prefix.Length..])];
    }

    /// <summary>Names each file in the folders that holds a password as UTF-8 or UTF-16.</summary>
    private static List<string> Leaks(string[] folders) =>
    [
        .. from folder in folders
           from file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
           let bytes = File.ReadAllBytes(file)
           from password in new[] { First, Second }
           from encoding in new[] { Encoding.UTF8, Encoding.Unicode }
           where bytes.AsSpan().IndexOf(encoding.GetBytes(password)) >= 0
           select $"{file} holds {password}",
    ];
}

/// <summary>A store that refuses every call while <see cref="Refusing"/>, as a locked or a missing one does.</summary>
internal sealed class RefusingStore(bool missing) : ICredentialStore
{
    public Dictionary<string, string> Kept { get; } = [];

    public bool Refusing { get; set; } = true;

    public string? Read(string key) => Refuse() ?? Kept.GetValueOrDefault(key);

    public void Write(string key, string secret) => Kept[key] = Refuse() ?? secret;

    public void Remove(string key) => Kept.Remove(Refuse() ?? key);

    private string? Refuse() => !Refusing ? null
        : missing ? throw new DllNotFoundException("The store's library is missing.")
        : throw new CredentialException("The keyring that holds the password is locked");
}
