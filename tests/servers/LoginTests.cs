/*
 * Walks a client through the login server and on to the logic server, and checks what each step
 * grants or refuses. The path is one chain: register, log in, choose a game server, carry the
 * token it returns to a second connection, create a role, enter the game. AtRoleCreation runs that
 * chain up to the point where a role is still missing, for the tests that create one themselves;
 * the others start from Join. Ask expects a typed reply, while Refusal gives the refusal text, or
 * null when the request was accepted.
 */
using CommonProtocol;
using LoginSer;

namespace Kestmoor.Servers.Tests;

public sealed class LoginTests : ServerTest
{
    [Theory]
    [InlineData(JobEnum.Warrior, 569, new[] { 1, 4, 5 })]
    [InlineData(JobEnum.Wizard, 599, new[] { 3, 8, 9 })]
    [InlineData(JobEnum.Archer, 597, new[] { 2, 6, 7 })]
    public void A_new_player_gets_from_the_bulletin_into_the_game(JobEnum job, int weapon, int[] skills)
    {
        // The bulletin is asked for on a fresh connection, before any account exists.
        Assert.Equal(Options.Bulletin, Connect(Servers.Login).Ask<ResBulletin>(new ReqBulletin()).Line);
        var logic = AtRoleCreation("ann");

        var role = logic.Ask<ResCreateNewRole>(new ReqCreateNewRole { Name = "阿灯", Job = job }).Info!;

        // The role's server time must equal World.Now exactly, which holds only while the clock
        // stands still between the reply and this check.
        Assert.Equal((1, 1, World.Now, "长明灯塔"), (role.Level, role.InstanceMapId, role.ServerTime, role.ServerName));
        Assert.Equal(weapon, role.Equip[(int)EquipIndex.WeaponMainHand].ItemId);
        Assert.True(role.RoleAttribute is { Hp: > 100, AtkMax: > 11, MoveSpeed: 250 });
        Assert.Empty(logic.Ask<ResGetStorageData>(new ReqGetStorageData()).List);
        Assert.NotNull(logic.Ask<ResEquipCollectionInfo>(new ReqEquipCollectionInfo()).Attribute);
        Assert.Empty(logic.Ask<ResMailList>(new ReqMailList()).MailList);
        Assert.Empty(logic.Ask<ResEmbedInfo>(new ReqEmbedInfo()).EmbedInfos);
        Assert.NotNull(logic.Ask<ResAchievementData>(new ReqAchievementData()).Data);
        // Single fails unless exactly one set of positions is active, and the values are compared
        // in order: a Warrior must get 1, 4, 5.
        Assert.Equal(skills, logic.Ask<ResSkillList>(new ReqSkillList()).ActivePosSkill.Single().OnPosSkill.Values);
        Assert.Null(logic.Refusal(new ReqEnterGame()));
    }

    /// <summary>
    /// The name cases sit close to their rules: a leading space does not make a used name new, and
    /// the long name has 13 characters, one over the limit. In the last case the name is good, so
    /// only the job can be refused.
    /// </summary>
    [Theory]
    [InlineData(" ", JobEnum.Archer, "名字不能为空")]
    [InlineData(" 阿灯", JobEnum.Archer, "这个名字已被使用")]
    [InlineData("<b>灯", JobEnum.Archer, "名字不合法")]
    [InlineData("一二三四五六七八九十一二三", JobEnum.Archer, "名字不能超过12个字")]
    [InlineData("阿烛", JobEnum.All, "请选择职业")]
    public void A_bad_role_is_refused_and_a_good_one_may_follow_once(string name, JobEnum job, string refusal)
    {
        // This role takes the name 阿灯, which the second case then runs into.
        Join();
        var logic = AtRoleCreation("ann");

        Assert.Equal(refusal, logic.Refusal(new ReqCreateNewRole { Name = name, Job = job }));
        // 阿烛 is still free after the case that refused it for its job, so a refusal must not
        // reserve the name.
        Assert.Null(logic.Refusal(new ReqCreateNewRole { Name = "阿烛", Job = JobEnum.Wizard }));
        Assert.NotNull(logic.Refusal(new ReqCreateNewRole { Name = "阿火", Job = JobEnum.Wizard }));
    }

    [Fact]
    public void Only_the_current_password_opens_an_account_and_none_is_stored()
    {
        var login = Connect(Servers.Login);
        Assert.Null(login.Refusal(new ReqRegisterNewUser { Account = "ann", Pwd = "first-pw" }));

        Assert.Equal("该账号已被注册", login.Refusal(new ReqRegisterNewUser { Account = "ann", Pwd = "other" }));
        Assert.Equal("账号或密码错误", login.Refusal(new ReqChangePwd { Account = "ann", OldPwd = "guess", NewPwd = "x" }));
        Assert.Null(login.Refusal(new ReqChangePwd { Account = "ann", OldPwd = "first-pw", NewPwd = "second-pw" }));
        Assert.Equal("账号或密码错误", login.Refusal(new ReqLoginToSer { Account = "ann", Pwd = "first-pw" }));
        // The failed login just before must leave this connection logged out, although the account
        // exists.
        Assert.Equal("请先登录", login.Refusal(new ReqChooseGameSer { ChooseUid = "1" }));
        Assert.Null(login.Refusal(new ReqLoginToSer { Account = "ann", Pwd = "second-pw" }));
        Assert.DoesNotContain("second-pw", World.Accounts.Find("ann")!.PasswordHash);
    }

    [Fact]
    public void A_store_user_keeps_one_account_and_its_last_server_and_no_password_opens_it()
    {
        var login = Connect(Servers.Login);
        var request = new ReqSDKLogin { Channel = "hykb", Kid = "device", MacKey = "device-secret" };
        var first = login.Ask<ResSDKLogin>(request);
        // Choosing server 2 is what the second login must report as the last one played.
        login.Ask<ResChooseGameSer>(new ReqChooseGameSer { ChooseUid = "2" });

        var second = login.Ask<ResSDKLogin>(request);

        Assert.Equal((true, false, first.AccountId), (first.NewCreate, second.NewCreate, second.AccountId));
        // A new account has played nowhere yet.
        Assert.Equal([null, "2"], new[] { first, second }.Select(reply => reply.ServerList.SingleOrDefault(realm => realm.Last)?.Uid));
        // Only the account name is sent, with no password set, so knowing the name of a store
        // account must not be enough.
        Assert.NotNull(login.Refusal(new ReqLoginToSer { Account = first.Account }));
        foreach (var secret in new[] { "guess", "" })
            Assert.Equal("商店登录信息无效", login.Refusal(new ReqSDKLogin { Channel = "hykb", Kid = "device", MacKey = secret }));
    }

    [Fact]
    public void Nobody_plays_without_a_token_and_a_second_login_puts_the_first_out()
    {
        var stranger = Connect(Servers.Logic);
        Assert.NotNull(stranger.Refusal(new ReqLogin { Token = "guess" }));
        Assert.Equal("请先登录", stranger.Refusal(new ReqCreateNewRole { Name = "阿烛", Job = JobEnum.Wizard }));
        Assert.Equal("请先登录", stranger.Refusal(new ReqMailList()));

        var first = Join();
        var second = LogInAgain(first);

        Assert.Equal((int)ErrorLevel.Quit, first.Take<ErrorCode>().Single().Level);
        Assert.Equal("请先登录", first.Refusal(new ReqMailList()));
        // The replaced connection closes only now, and that late close must not log out the second
        // one.
        first.Dispose();
        Assert.Null(second.Refusal(new ReqMailList()));
    }

    [Fact]
    public void A_restart_finds_the_same_ports_role_and_chat()
    {
        var bot = Join(player => player.Give(Goods.Gold(70), new(374, 3)));
        var listener = Join(name: "阿烛");
        bot.Say("你好");
        Assert.Equal("阿灯", listener.Chat.Take<Chat.ResChat>().Single().SelfName);
        // The ports are noted before the restart, since the endpoints are read anew from the
        // servers afterwards.
        var ports = (Servers.Login.Endpoint, Servers.Logic.Endpoint, Servers.Chat.Endpoint);

        Restart();

        var again = LogInAgain(bot);
        Assert.Equal(ports, (Servers.Login.Endpoint, Servers.Logic.Endpoint, Servers.Chat.Endpoint));
        // Strict equivalence fails on extra members too, so the gold and items given above must
        // come back exactly.
        Assert.Equivalent(bot.Info, again.Info, strict: true);
        Assert.Equal("你好", again.ChatHistory.Single().Msg);
    }

    /// <summary>
    /// The test's own servers are already running on these Options, so the second set must fail on
    /// opening. Throws accepts exactly IOException, not a derived type.
    /// </summary>
    [Fact]
    public void Two_servers_cannot_share_one_save_file() => Assert.Throws<IOException>(() => new LocalServers(Options));

    /// <summary>
    /// Works once per account name, because a second registration would be refused. The caller owns
    /// the returned connection.
    /// </summary>
    private Line AtRoleCreation(string account)
    {
        var login = Connect(Servers.Login);
        login.Ask<ResRegisterNewUser>(new ReqRegisterNewUser { Account = account, Pwd = "pw" });
        login.Ask<ResLoginToSer>(new ReqLoginToSer { Account = account, Pwd = "pw" });
        var token = login.Ask<ResChooseGameSer>(new ReqChooseGameSer { ChooseUid = "1" }).Token;
        // The token is used after the connection that fetched it has closed, so it must outlive
        // that connection.
        login.Dispose();

        var logic = Connect(Servers.Logic);
        Assert.True(logic.Ask<ResLogin>(new ReqLogin { Token = token }).IsNewHuman);
        return logic;
    }
}
