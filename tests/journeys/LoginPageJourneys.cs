/*
 * Walks through the login page and the role creation and checks what they refuse: empty fields, an
 * agreement not ticked, no server chosen, a name with an at sign. One test restarts the game with
 * a credential store that refuses, to see the player told once and not again. The role creation is
 * judged from both ends: drawn names against the game's own tables, which Names reads by
 * reflection and IsDrawnFrom searches, and the finished role in the servers' world.
 */
using System.Reflection;
using Kestmoor.Desktop;
using ScriptBridge;
using JobEnum = LogicSer.JobEnum;

namespace Kestmoor.Journeys.Tests;

/// <summary>The login page's notices and the checks that it and the role creation make before anything is sent.</summary>
public sealed class LoginPageJourneys
{
    // A tap on the veil above a notice's window, which closes it.
    private static readonly Vector2 besideTheWindow = new(0, 560);

    [Fact]
    public void The_notices_open_and_close_and_nothing_goes_out_unchecked()
    {
        using var game = new GameJourney();
        // A login server that offers no server, so that none is chosen.
        game.ServerOptions = game.ServerOptions with { Realms = [] };
        // The options are set before this read, and the read comes before the start; keep that
        // order.
        _ = game.Servers;
        game.Start().Booted().Shows("欢迎来到荒泽").Screenshot("login-bulletin");
        game.Tap(besideTheWindow).Until(() => !game.NodeIsShown("bulletin/page"), "the bulletin to close");
        game.Tap("bulletinBtn").Shows("欢迎来到荒泽").Tap(besideTheWindow);
        game.Until(() => !game.NodeIsShown("bulletin/page"), "the bulletin to close again");

        game.Tap("zhengce/YinBtn").Shows("数据文件夹里有你的设置").Screenshot("login-privacy");
        game.Tap(besideTheWindow).Until(() => !game.NodeIsShown("yinsi/page"), "the privacy text to close");
        game.Tap("zhengce/YonghuBtn").Shows("一键登录的账号与这台电脑的数据文件夹绑定").Screenshot("login-user-agreement");
        game.Tap(besideTheWindow).Until(() => !game.NodeIsShown("yonghu/page"), "the user agreement to close");

        // The toast has to be gone before the next step, which expects the same words and would
        // otherwise be content with the old one.
        game.Tap("loginBtn").Shows("账号和密码不能为空").Hides("账号和密码不能为空");
        // An account alone is not enough, since the password is still empty.
        game.Fill("prelogin/account", GameJourney.Account).Tap("loginBtn").Shows("账号和密码不能为空");
        game.TapText("一键登录").Shows("请阅读并勾选同意协议").Hides("请阅读并勾选同意协议");
        // The step after the login has not appeared, so the agreement check held the login back.
        Assert.False(game.NodeIsShown("serverList/startBtn"));

        game.Tap("zhengce/Yes").TapText("一键登录").Find("serverList/startBtn");
        game.Tap("serverList/startBtn").Shows("未选择服务器");
        // The button is still there, so the tap without a server did not leave the page.
        Assert.True(game.NodeIsShown("serverList/startBtn"));
    }

    [Fact]
    public void A_password_that_the_system_cannot_keep_is_said_once_and_then_left_alone()
    {
        const string Unkept = "密码没有被记住";
        using var game = new GameJourney();
        game.Servers.Seed(GameJourney.Account, GameJourney.Password, "阿灯", JobEnum.Warrior);
        game.Start().Booted().LogIn(GameJourney.Account, GameJourney.Password).Find("serverList/startBtn");

        // The next runs find no store that works: the account is filled in, the password is not, and the page says why.
        using (var missing = new BackgroundCredentials(new RefusingStore(missing: true), TimeSpan.FromSeconds(30)))
        {
            // The store is set before the restart, so that the new run is the one that meets it.
            game.CredentialStore = missing;
            game.Restart().Booted().Shows(Unkept).Screenshot("login-password-unkept");
            Assert.Equal(("", GameJourney.Account), (Field(game, "prelogin/pwd"), Field(game, "prelogin/account")));
            game.TapText("确定").Hides(Unkept);
            game.LogIn(GameJourney.Account, GameJourney.Password).Find("serverList/startBtn");
            // The texts are joined because the phrase may be only part of a longer one, and a
            // search through the list would match whole texts alone.
            Assert.DoesNotContain(Unkept, string.Concat(game.Texts()));
        }

        // This store refuses just as the last one did, so the silence below must come from the
        // notice having been shown before, not from a store that works again.
        using (var missing = new BackgroundCredentials(new RefusingStore(missing: true), TimeSpan.FromSeconds(30)))
        {
            game.CredentialStore = missing;
            game.Restart().Booted().Find("loginBtn");
            // An absence cannot be waited for, so two frames pass to give a notice the chance to
            // appear.
            game.Frames(2);
            Assert.DoesNotContain(Unkept, string.Concat(game.Texts()));
            Assert.Equal("", Field(game, "prelogin/pwd"));
        }
    }

    private static string Field(GameJourney game, string path) => game.Find(path).Get<InputField>()!.Text;

    [Fact]
    public void Role_creation_draws_names_for_the_job_and_refuses_an_at_sign()
    {
        using var game = new GameJourney();
        _ = game.Servers;
        game.Start().Booted().Agree().TapText("一键登录");
        game.ChooseServer(GameJourney.FirstServer).Shows("提灯出发");

        var (surnames, men, women) = (Names("firName"), Names("manSecond"), Names("womanSecond"));
        var first = NameField(game);
        // The job selected at the start draws from the men's given names; the archer, tapped next,
        // draws from the women's.
        Assert.True(IsDrawnFrom(first, surnames, men), first);
        game.Tap("job/archer").Tap("roleName/random");
        // The name must also differ from the first, so that the old one still standing in the
        // field cannot pass.
        game.Until(() => NameField(game) != first && IsDrawnFrom(NameField(game), surnames, women), "a woman's name");
        game.Screenshot("create-role-random-name");

        game.Fill("roleName", "灯@客").TapText("提灯出发").Shows("名字不合法");
        // The refused name left no player in the world.
        Assert.Empty(game.Servers.World.Players.All());

        game.Fill("roleName", "灯客").TapText("提灯出发");
        game.OnMainScreen().Shows("灯客");
        // The job tapped before the refused name still holds when the second name is accepted.
        Assert.Equal(JobEnum.Archer, (JobEnum)game.Servers.World.Players.Find("灯客")!.Info.Job);
    }

    private static string NameField(GameJourney game) => game.Find("roleName").Get<InputField>()!.Text;

    /// <summary>
    /// Tries every surname that fits, since one may begin another: with 欧 and 欧阳 in the table, 欧阳春
    /// passes if either 阳春 or 春 is a given name.
    /// </summary>
    private static bool IsDrawnFrom(string name, string[] surnames, string[] given) =>
        surnames.Any(surname => name.StartsWith(surname, StringComparison.Ordinal) && given.Contains(name[surname.Length..]));

    // The tables of names live in the game's module, which the journey loads.
    private static string[] Names(string table) =>
        (string[])ScriptDomain.GetType("Kestmoor.Game.UtilsExtend")!
            .GetField(table, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
}
