/*
 * Follows AdHelper through loading, showing and rewarding a video. Start adds the helper and
 * initialises it, and Show records either the reward or the refusal text in the shared list heard.
 * One test plays the default kit on screen, and the other swaps in SilentAds, which counts loads
 * and reports a cached video only when the test says so.
 */
namespace Kestmoor.Game.Tests;

public sealed class AdTests : GameTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_video_rewards_only_when_it_is_watched_to_its_end_and_is_then_loaded_again()
    {
        var ads = Start();
        Show(ads);
        Player.Wait(3.4).Screenshot("reward-video");
        // The long wait gives a late reward the chance to appear, so an empty list proves that
        // giving up pays nothing.
        Player.TapText("放弃奖励").Hides("获得奖励").Wait(20);
        Assert.Empty(heard);

        Show(ads);
        Player.Wait(4.9);
        Assert.Empty(heard);
        Player.Hides("获得奖励");
        Assert.Equal(["reward"], heard);
    }

    [Fact]
    public void A_silent_kit_is_asked_twice_more_until_the_player_wants_a_video_and_a_loaded_one_lasts_an_hour()
    {
        var kit = new SilentAds();
        // The kit must be in place before Start, because the helper registers its callbacks and
        // loads during initialisation.
        GameHost.Kits = new Kits { Ads = kit };
        var ads = Start();

        Player.Wait(14);
        Assert.Equal(2, kit.Loads);
        Player.Wait(60);
        Assert.Equal(3, kit.Loads);

        Show(ads);
        // With nothing loaded the player gets the message at once, and a fourth load follows
        // within two seconds.
        Assert.Equal(["广告加载中，请稍等片刻"], heard);
        Player.Wait(2);
        Assert.Equal(4, kit.Loads);

        kit.Cached!();
        // A cached video is kept for 3590 seconds and loaded afresh by 3602, on either side of the
        // hour.
        Player.Wait(3590);
        Assert.Equal(4, kit.Loads);
        Player.Wait(12);
        Assert.Equal(5, kit.Loads);
    }

    private AdHelper Start()
    {
        var ads = Screen.Add<AdHelper>();
        AdHelper.InitSDK();
        Player.Frames();
        return ads;
    }

    private void Show(AdHelper ads) => ads.ShowAd(() => heard.Add("reward"), heard.Add);

    private sealed class SilentAds : IAdKit
    {
        public int Loads { get; private set; }

        public Action? Cached { get; private set; }

        public string AppId { get; set; } = "";

        public string AppName { get; set; } = "";

        public bool IsLoaded => false;

        public void Initialize()
        {
        }

        public void Listen(Action verified, Action cached, Action<string> failed) => Cached = cached;

        public void Forget() => Cached = null;

        public void Load(string unitId, bool allowExpress) => Loads++;

        /// <summary>
        /// Throws so that a helper showing a video that was not loaded would fail the test.
        /// </summary>
        public void Show() => throw new NotSupportedException();

        public void ShareGame(string message) => throw new NotSupportedException();
    }
}
