/*
 * Tests the two store logins with kits that answer on the spot, so results can be checked without
 * waiting. StoreA returns finished tasks and StoreB calls its listener from within the call. Both
 * tests collect the outcomes in heard.
 */
using Task = System.Threading.Tasks.Task;

namespace Kestmoor.Game.Tests;

public sealed class StoreLoginTests : GameTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void Store_A_initialises_once_falls_back_to_asking_and_reports_a_failed_profile_as_an_error()
    {
        var kit = new StoreA();
        GameHost.Kits = new Kits { StoreALogin = kit };
        LoginInvoker.tapCallBack = (token, profile) => heard.Add($"{token.Kid} {profile.Name}");
        LoginInvoker.onError = text => heard.Add($"error {text}");

        // No token is stored yet, so GetStoredToken fails and the login falls back to asking,
        // which gives "asked".
        LoginInvoker.Login();
        kit.ProfileFails = true;
        // Now a stored token is found, but the profile fails. Only the error may be reported, and
        // Init must not run again.
        LoginInvoker.Login();

        Assert.Equal(["asked 阿灯", "error no profile"], heard);
        Assert.Equal(1, kit.Inits);
    }

    /// <summary>
    /// With nobody logged in the kit is asked, and its refusal arrives with code 7. A known user is
    /// reported straight from initialisation, without asking.
    /// </summary>
    [Theory]
    [InlineData(null, "asked", "7 登录失败")]
    [InlineData("known", null, "known")]
    public void Store_B_asks_only_when_nobody_is_logged_in(string? known, string? asked, string outcome)
    {
        var kit = new StoreB(known is null ? null : new StoreUser(known, "token"));
        GameHost.Kits = new Kits { StoreBLogin = kit };
        KBLogin.Login("10001", user => heard.Add(user.UserId), (code, message) => heard.Add($"{code} {message}"));

        Assert.Equal(asked is not null, kit.Asked);
        Assert.Equal([outcome], heard);
        // A switch of user after the login must reach the same success callback.
        kit.Listener!.OnSwitchUser(true, 0, new StoreUser("other", "token"));
        Assert.Equal([outcome, "other"], heard);
    }

    private sealed class StoreA : IStoreALogin
    {
        private AccessToken? stored;

        public int Inits { get; private set; }

        public bool ProfileFails { get; set; }

        public void Init(string clientId) => Inits++;

        /// <summary>
        /// The changed Kid tells whether a token came from the store or from asking.
        /// </summary>
        public Task<AccessToken> GetStoredToken() => stored is null
            ? Task.FromException<AccessToken>(new InvalidOperationException("none"))
            : Task.FromResult(stored with { Kid = "stored" });

        /// <summary>
        /// Keeps the token, so the next call to GetStoredToken succeeds.
        /// </summary>
        public Task<AccessToken> Login() => Task.FromResult(stored = new AccessToken("asked", "secret"));

        public Task<Profile> GetProfile() => ProfileFails
            ? Task.FromException<Profile>(new InvalidOperationException("no profile"))
            : Task.FromResult(new Profile("阿灯"));
    }

    private sealed class StoreB(StoreUser? known) : IStoreBLogin
    {
        public bool Asked { get; private set; }

        public IStoreBLogin.IInitListener? Listener { get; private set; }

        public void Init(string gameId, bool portrait, IStoreBLogin.IInitListener listener)
        {
            Listener = listener;
            listener.OnInitSuccess(known);
        }

        public void Login(IStoreBLogin.ILoginListener listener)
        {
            Asked = true;
            listener.OnLoginFinished(false, 7, null);
        }

        public void Logout()
        {
        }
    }
}
