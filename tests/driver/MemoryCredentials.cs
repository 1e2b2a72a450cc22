using Kestmoor.Host;

namespace Kestmoor.Driver;

/// <summary>A credential store that lasts as long as the test.</summary>
public sealed class MemoryCredentials : ICredentialStore
{
    public Dictionary<string, string> Secrets { get; } = [];

    public string? Read(string key) => Secrets.GetValueOrDefault(key);

    public void Write(string key, string secret) => Secrets[key] = secret;

    public void Remove(string key) => Secrets.Remove(key);
}
