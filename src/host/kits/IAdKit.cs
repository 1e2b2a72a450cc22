namespace Kestmoor.Host;

/// <summary>The network that supplies reward videos. It may call back on any thread.</summary>
public interface IAdKit
{
    string AppId { get; set; }

    string AppName { get; set; }

    /// <summary>True from the report of a cached video until it is shown.</summary>
    bool IsLoaded { get; }

    void Initialize();

    /// <summary>Replaces the callbacks.</summary>
    /// <param name="verified">The player has earned the reward.</param>
    /// <param name="cached">A video is ready.</param>
    void Listen(Action verified, Action cached, Action<string> failed);

    /// <summary>Drops the callbacks, because the code that gave them is being unloaded.</summary>
    void Forget();

    void Load(string unitId, bool allowExpress);

    void Show();

    void ShareGame(string message);
}
