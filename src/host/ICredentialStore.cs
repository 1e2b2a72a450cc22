namespace Kestmoor.Host;

/// <summary>The system's protected storage for secrets. Where there is none, nothing is kept and nothing is found.</summary>
public interface ICredentialStore
{
    string? Read(string key);

    void Write(string key, string secret);

    void Remove(string key);

    /// <summary>Why nothing is kept beyond this run, once a call has found the store unusable; null until then.</summary>
    string? Unusable => null;
}
