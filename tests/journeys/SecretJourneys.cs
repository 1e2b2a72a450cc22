using System.Text;
using Kestmoor.Desktop;
using JobEnum = LogicSer.JobEnum;

namespace Kestmoor.Journeys.Tests;

public sealed class SecretJourneys
{
    private const string First = "Lamp-first-4821", Second = "Moor-second-7390";

    private const string KeyringPassword = "keyring-login-5512";

    [Fact]
    public void No_password_is_left_in_any_file_or_log_after_registering_logging_in_changing_it_and_playing()
    {
        var serverLog = new List<string>();
        using var game = new GameJourney();
        // The system's own store where a test can give it a keyring of its own, so that what the store does on the way is
        // seen too; elsewhere the journeys' store.
        using var keyring = OperatingSystem.IsLinux() ? new PrivateKeyring() : null;
        keyring?.StartDaemon(KeyringPassword);
        using var onTheBus = keyring?.ServeThisProcess();
        var store = NewStore(keyring, game);
        game.CredentialStore = store;
        game.ServerOptions = game.ServerOptions with { Log = serverLog.Add };
        _ = game.Servers;
        game.Start().Booted().Agree();

        game.Tap("prelogin/regiterBtn").Fill("assign/account", "keeper").Fill("assign/pwd", First).Tap("assign/btn");
        game.Shows("注册成功").TapText("确定");
        game.Fill("prelogin/pwd", "Lamp-wrong-0000").Tap("loginBtn").Shows("账号或密码错误").Hides("账号或密码错误");
        game.Tap("prelogin/changePwdBtn").Fill("pwdPage/account", "keeper").Fill("pwdPage/oldInput", First)
            .Fill("pwdPage/pwd", Second).Tap("pwdPage/btn").Shows("密码修改成功，请牢记密码").TapText("确定");
        game.LogIn("keeper", Second).ChooseServer(GameJourney.FirstServer).CreateRole(JobEnum.Wizard, "守秘人").OnMainScreen();
        game.Wait(30).Tap("roleBtn").TapText("背包").Shows("整理");
        // A new store, as a new run of the program has, finds the password in the keyring, not in what the last one held.
        store?.Dispose();
        store = NewStore(keyring, game);
        game.CredentialStore = store;
        game.LogInAgain(_ => throw new InvalidOperationException("The saved password was not used.")).Wait(10);
        store?.Dispose();
        if (NewStore(keyring, game) is { } kept)
        {
            using (kept)
                Assert.Equal(Second, kept.Read("userPwd"));
            Assert.Empty(game.Credentials.Secrets);
        }

        Assert.DoesNotContain(game.Log, line => line.Message.Contains("No password is kept", StringComparison.Ordinal));

        string[] passwords = [First, Second, "Lamp-wrong-0000"];
        var lines = game.Log.Select(line => line.Message).Concat(serverLog).ToList();
        Assert.Empty(Leaks(game.DataDir, lines, passwords));
        Assert.NotEmpty(Directory.EnumerateFiles(game.DataDir, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_scan_finds_a_password_in_any_of_its_forms_in_a_file_or_a_line_of_the_log()
    {
        using var folder = new ScratchFolder();
        var forms = Forms(First).ToList();
        Directory.CreateDirectory(folder["deep"]);
        for (var index = 0; index < forms.Count; index++)
            File.WriteAllBytes(folder[$"deep/{index}.bin"], [.. "prefs:"u8, .. forms[index], 0]);
        Assert.Equal(forms.Count, Leaks(folder.Path, [], [First]).Count);
        Assert.Single(Leaks(folder.Path, [$"logged in with {First}"], [First]), leak => leak.StartsWith("the log", StringComparison.Ordinal));
        Assert.Empty(Leaks(folder.Path, ["logged in"], [Second]));
    }

    // A busy machine may keep the keyring waiting longer than a player would be.
    private static BackgroundCredentials? NewStore(PrivateKeyring? keyring, GameJourney game) =>
        keyring is null ? null : SystemCredentials.For(game.DataDir, patience: TimeSpan.FromSeconds(30));

    /// <summary>Names each file under the folder, and each line, that holds one of the passwords in any of its forms.</summary>
    private static List<string> Leaks(string folder, List<string> lines, string[] passwords) =>
    [
        .. (from file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            let bytes = File.ReadAllBytes(file)
            from password in passwords
            from form in Forms(password)
            where bytes.AsSpan().IndexOf(form) >= 0
            select $"{Path.GetRelativePath(folder, file)} holds {password}").Distinct(),
        .. from line in lines
           from password in passwords
           from form in Forms(password)
           where Encoding.UTF8.GetBytes(line).AsSpan().IndexOf(form) >= 0
           select $"the log holds {password}: {line}",
    ];

    /// <summary>The bytes of a text as UTF-8, as UTF-16 either way round, and in base64 of the first two at any alignment.</summary>
    private static IEnumerable<byte[]> Forms(string text)
    {
        byte[][] encodings = [Encoding.UTF8.GetBytes(text), Encoding.Unicode.GetBytes(text), Encoding.BigEndianUnicode.GetBytes(text)];
        foreach (var bytes in encodings)
        {
            yield return bytes;
            for (var shift = 0; shift < 3; shift++)
            {
                // Only the characters that the text's bits alone decide, whatever came before it.
                var base64 = Convert.ToBase64String([.. new byte[shift], .. bytes]);
                var (start, end) = ((8 * shift + 5) / 6, 8 * (shift + bytes.Length) / 6);
                var inner = base64[start..end];
                yield return Encoding.ASCII.GetBytes(inner);
                yield return Encoding.ASCII.GetBytes(inner.Replace('+', '-').Replace('/', '_'));
            }
        }
    }
}
