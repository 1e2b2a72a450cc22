using System.Text;
using JobEnum = LogicSer.JobEnum;

namespace Kestmoor.Journeys.Tests;

public sealed class SecretJourneys
{
    private const string First = "Lamp-first-4821", Second = "Moor-second-7390";

    [Fact]
    public void No_password_is_left_in_any_file_or_log_after_registering_logging_in_changing_it_and_playing()
    {
        var serverLog = new List<string>();
        using var game = new GameJourney();
        game.ServerOptions = game.ServerOptions with { Log = serverLog.Add };
        _ = game.Servers;
        game.Start().Booted().Agree();

        game.Tap("prelogin/regiterBtn").Fill("assign/account", "keeper").Fill("assign/pwd", First).Tap("assign/btn");
        game.Shows("注册成功").TapText("确定");
        game.Fill("prelogin/pwd", "Lamp-wrong-0000").Tap("loginBtn").Shows("账号或密码错误").Hides("账号或密码错误");
        game.Tap("prelogin/changePwdBtn").Fill("pwdPage/account", "keeper").Fill("pwdPage/oldInput", First)
            .Fill("pwdPage/pwd", Second).Tap("pwdPage/btn").Shows("密码修改成功，请牢记密码").TapText("确定");
        game.LogIn("keeper", Second).ChooseServer().CreateRole(JobEnum.Wizard, "守秘人").OnMainScreen();
        game.Wait(30).Tap("roleBtn").TapText("背包").Shows("整理");
        game.LogInAgain(_ => throw new InvalidOperationException("The saved password was not used.")).Wait(10);

        string[] passwords = [First, Second, "Lamp-wrong-0000"];
        var leaks = (
            from file in Directory.EnumerateFiles(game.DataDir, "*", SearchOption.AllDirectories)
            let bytes = File.ReadAllBytes(file)
            from password in passwords
            from form in Forms(password)
            where bytes.AsSpan().IndexOf(form) >= 0
            select $"{Path.GetRelativePath(game.DataDir, file)} holds {password}").Distinct().ToList();
        var lines = game.Log.Select(line => line.Message).Concat(serverLog).ToList();
        leaks.AddRange(
            from line in lines
            from password in passwords
            from form in Forms(password)
            where Encoding.UTF8.GetBytes(line).AsSpan().IndexOf(form) >= 0
            select $"the log holds {password}: {line}");
        Assert.Empty(leaks);
        Assert.NotEmpty(Directory.EnumerateFiles(game.DataDir, "*", SearchOption.AllDirectories));
    }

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
