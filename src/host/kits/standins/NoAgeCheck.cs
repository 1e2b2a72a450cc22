namespace Kestmoor.Host;

/// <summary>Stands in for both stores' anti-addiction kits: it asks nothing, counts no time and admits everybody.</summary>
internal sealed class NoAgeCheck : IStoreAAntiAddiction, IStoreBAntiAddiction
{
    private Action<AntiAddictionResult>? report;

    public void Init(string clientId, Action<AntiAddictionResult> onResult, Action<string> onError) => report = onResult;

    public void Forget() => report = null;

    public void Startup(bool useStoreLogin, string userId) =>
        report?.Invoke(new AntiAddictionResult(AntiAddictionResult.Admitted));

    public void EnterGame() => EngineLog.Info("Play time begins.");

    public void LeaveGame() => EngineLog.Info("Play time ends.");

    public void Init(string gameId, bool portrait, IStoreBAntiAddiction.IListener listener) =>
        listener.OnFcm(IStoreBAntiAddiction.Admitted, "");

    public void Release() => LeaveGame();
}
