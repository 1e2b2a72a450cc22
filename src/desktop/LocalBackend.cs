using Kestmoor.Servers;

namespace Kestmoor.Desktop;

/// <summary>The local servers that stand in for each endpoint that is not set. They take whichever ports are free.</summary>
internal sealed class LocalBackend : IDisposable
{
    private readonly UpdateServer? updates;

    public LocalBackend(HostSettings settings)
    {
        if (settings.UpdateEndpoint == "")
        {
            updates = new UpdateServer(settings.PackageFolder);
            settings = settings with { UpdateEndpoint = updates.Endpoint };
        }

        Settings = settings;
    }

    /// <summary>The settings, with the local servers' endpoints filled in.</summary>
    public HostSettings Settings { get; }

    public void Dispose() => updates?.Dispose();
}
