namespace Kestmoor.Host;

/// <summary>Store B's check of who may play. It answers once, on any thread.</summary>
public interface IStoreBAntiAddiction
{
    const int Admitted = 100;
    const int NotVerified = 2005;

    void Init(string gameId, bool portrait, IListener listener);

    void Release();

    interface IListener
    {
        void OnFcm(int code, string message);
    }
}
