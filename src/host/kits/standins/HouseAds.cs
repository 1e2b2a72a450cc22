/*
 * Load reports a video at once on the caller's thread, and Show clones a template from the open
 * bundles, handing it the verified callback that Listen stored.
 */
namespace Kestmoor.Host;

/// <summary>Stands in for an ad network, with a video of our own that needs no download.</summary>
internal sealed class HouseAds : IAdKit
{
    private Action? onVerified;
    private Action? onCached;
    private Action<string>? onFailed;

    public string AppId { get; set; } = "";

    public string AppName { get; set; } = "";

    public bool IsLoaded { get; private set; }

    public void Initialize() => EngineLog.Info("Reward videos are the game's own; no ad network is used.");

    public void Listen(Action verified, Action cached, Action<string> failed) =>
        (onVerified, onCached, onFailed) = (verified, cached, failed);

    public void Forget() => (onVerified, onCached, onFailed) = (null, null, null);

    public void Load(string unitId, bool allowExpress)
    {
        // Set before the callback, so that a listener that calls Show from within it leaves the
        // flag false.
        IsLoaded = true;
        onCached?.Invoke();
    }

    public void Show()
    {
        // Cleared even when the template is missing, so another try needs a new Load before
        // IsLoaded is true again.
        IsLoaded = false;
        if (Stage.Current.Bundles.Find<Node>("prefab_p/rewardVideo") is { } template)
            template.Clone(Stage.Current.Root).Add(new RewardVideo { Finished = onVerified });
        else
            onFailed?.Invoke("The reward video is missing.");
    }

    public void ShareGame(string message) => Stage.Current.Platform.Clipboard = message;
}
