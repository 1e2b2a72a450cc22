/*
 * Plays the way from the login screen to the main screen through a GameJourney and compares what
 * is shown with what the servers behind it have stored. The steps chain on the journey in the
 * order a player takes them: boot, agree, log in, choose a server, create a role. LogInAgain then
 * goes through the login once more, which tells what was kept.
 */
using JobEnum = LogicSer.JobEnum;

namespace Kestmoor.Journeys.Tests;

public sealed class WayInJourneys
{
    [Fact]
    public void A_seeded_role_logs_in_with_its_password_and_comes_back_after_a_restart()
    {
        // A new role starts at Lv.1, so Lv.12 on the main screen can only come from the seeded
        // role.
        using var game = GameJourney.Enter(role => role.Info.Level = 12, JobEnum.Archer, "试灯人");
        game.Shows("试灯人").Shows("Lv.12").Screenshot("way-in-main-screen");
        Assert.True(game.Saved.IsOnline);

        game.LogInAgain().Shows("Lv.12");
    }

    /// <summary>
    /// The channel goes only into the screenshot's name, so the second run does not write over the
    /// first one's picture.
    /// </summary>
    [Theory]
    [InlineData("tap", "taptap")]
    [InlineData("moor", "hykb")]
    public void A_new_player_comes_in_through_the_store_and_finds_the_same_role_after_a_restart(string store, string channel)
    {
        using var game = new GameJourney();
        game.Settings = game.Settings with { Store = store };
        _ = game.Servers;
        game.Start().Booted().Agree().TapText("一键登录");

        // A new account has played nowhere, so no server is marked as last played, and the player picks one.
        game.Find("serverList/startBtn");
        // The absence means something only once the list is up, so its button is looked for first.
        Assert.DoesNotContain("上次登录", game.Texts());
        game.Tap("serverList/startBtn").Shows("未选择服务器");
        game.ChooseServer(GameJourney.FirstServer).Shows("提灯出发").Screenshot($"create-role-{channel}");
        game.CreateRole(JobEnum.Wizard, "雾中客").OnMainScreen().Shows("雾中客").Shows("Lv.1");

        var role = game.Servers.World.Players.Find("雾中客")!;
        Assert.Equal(JobEnum.Wizard, (JobEnum)role.Info.Job);

        game.LogInAgain(again => again.Agree().TapText("一键登录")).Shows("雾中客");
        Assert.Single(game.Servers.World.Players.All());
    }

    [Fact]
    public void A_player_registers_past_a_taken_name_changes_the_password_and_is_let_in_only_by_the_new_one()
    {
        using var game = new GameJourney();
        // This one seed serves both refusals below: its account name is taken at registration, its
        // role name at creation.
        game.Servers.Seed("taken", "first-pass", "占名者", JobEnum.Warrior);
        game.Start().Booted().Agree();

        game.Tap("prelogin/regiterBtn").Fill("assign/account", "taken").Fill("assign/pwd", "first-pass").Tap("assign/btn");
        game.Shows("该账号已被注册").Hides("该账号已被注册");
        // Only the account is filled in again, so the password typed above is the one registered,
        // and the later change gives it as the old one.
        game.Fill("assign/account", "newcomer").Tap("assign/btn").Shows("注册成功").TapText("确定");
        Assert.Equal("newcomer", game.Find("prelogin/account").Get<InputField>()!.Text);

        // The same message is expected again at a later login, so it must be gone first, or the
        // old one would pass for the new.
        game.Fill("prelogin/pwd", "not-mine").Tap("loginBtn").Shows("账号或密码错误").Hides("账号或密码错误");
        game.Tap("prelogin/changePwdBtn").Fill("pwdPage/account", "newcomer").Fill("pwdPage/oldInput", "first-pass")
            .Fill("pwdPage/pwd", "second-pass").Tap("pwdPage/btn").Shows("密码修改成功，请牢记密码").TapText("确定");
        game.LogIn("newcomer", "first-pass").Shows("账号或密码错误").Hides("账号或密码错误");
        Assert.Empty(game.Credentials.Secrets);

        game.LogIn("newcomer", "second-pass").ChooseServer(GameJourney.FirstServer);
        game.CreateRole(JobEnum.Archer, "占名者").Shows("这个名字已被使用").Hides("这个名字已被使用");
        game.CreateRole(JobEnum.Archer, "新来的").OnMainScreen().Shows("新来的");
        Assert.Equal(["second-pass"], game.Credentials.Secrets.Values);
        Assert.DoesNotContain(Directory.EnumerateFiles(game.DataDir, "*", SearchOption.AllDirectories),
            file => File.ReadAllText(file).Contains("second-pass", StringComparison.Ordinal));

        // The saved password logs in by itself.
        game.LogInAgain(_ => throw new InvalidOperationException("The saved password was not used.")).Shows("新来的");
    }

    [Fact]
    public void A_refilled_server_list_enters_the_server_that_it_shows_chosen()
    {
        using var game = new GameJourney();
        game.Servers.Seed(GameJourney.Account, GameJourney.Password, "阿灯", JobEnum.Warrior);
        game.Start().Booted().LogIn(GameJourney.Account, GameJourney.Password);
        game.TapText("雾隐荒泽").Tap("serverList/backBtn").Tap("loginBtn");

        // The list comes again with the server last played on chosen, and each row toggles only itself.
        game.Until(() => Chosen(game) == "长明灯塔", "the last server to be chosen again");
        game.TapText("雾隐荒泽").Until(() => Chosen(game) == "雾隐荒泽", "the other server to be chosen");
        game.ChooseServer().Shows("提灯出发");
        Assert.Equal("2", game.Servers.World.Accounts.Find(GameJourney.Account)!.LastRealm);
    }

    /// <summary>
    /// Joins the names of the rows that are on, so two chosen at once give "a,b" and none gives an
    /// empty text. Neither equals a server's name, so Until does not take them for a single choice.
    /// </summary>
    private static string Chosen(GameJourney game) => string.Join(',', game.Stage.Root.Subtree()
        .Where(node => node is { ActiveInScene: true, Name: "server" } && node.Get<Toggle>()!.IsOn)
        .Select(node => node.Find("name")!.Get<Label>()!.Text));
}
