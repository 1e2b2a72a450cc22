/*
 * Checks the typed preference store: what reads back, which types it refuses, and where the
 * password is kept. Values go in through StorePref and come out through RestorePref, whose type
 * argument decides whether a stored value fits.
 */
namespace Kestmoor.Game.Tests;

public sealed class PlayerCacheTests : GameTest
{
    [Fact]
    public void Values_read_back_and_anything_else_reads_as_the_default()
    {
        // A float is not a supported type, so it travels as a double, which holds it exactly and
        // casts back to the same 0.37f.
        PlayerCache.StorePref("volume", (double)0.37f);
        PlayerCache.StorePref("on", true);
        PlayerCache.StorePref("big", long.MaxValue);

        Assert.Equal(0.37f, (float)PlayerCache.RestorePref<double>("volume"));
        Assert.True(PlayerCache.RestorePref<bool>("on"));
        Assert.Equal(long.MaxValue, PlayerCache.RestorePref<long>("big"));
        // A long too large for an int reads as 0 and is not cut down to its low bits.
        Assert.Equal(0, PlayerCache.RestorePref<int>("big"));
        Assert.Equal('\0', PlayerCache.RestorePref<char>("on"));
        Assert.False(PlayerCache.RestorePref<bool>("volume"));
        Assert.Null(PlayerCache.RestorePref<string>("absent"));
    }

    [Fact]
    public void Null_and_other_types_are_refused_and_leave_the_old_value()
    {
        PlayerCache.StorePref("key", "old");

        Assert.Throws<NotSupportedException>(() => PlayerCache.StorePref("key", 1f));
        Assert.Throws<NotSupportedException>(() => PlayerCache.StorePref<string?>("key", null));
        Assert.Throws<NotSupportedException>(() => PlayerCache.RestorePref<float>("key"));
        Assert.Equal("old", PlayerCache.RestorePref<string>("key"));
    }

    [Fact]
    public void The_password_goes_only_to_the_credential_store()
    {
        PlayerCache.StorePref("userPwd", "secret");

        Assert.False(Stage.Preferences.Has("userPwd"));
        Assert.Equal("secret", Credentials.Read("userPwd"));
        Assert.Equal("secret", PlayerCache.RestorePref<string>("userPwd"));
        // Removal must reach the credential store too, or HasKey would still find the password.
        PlayerCache.RemoveKey("userPwd");
        Assert.False(PlayerCache.HasKey("userPwd"));
    }
}
