namespace Kestmoor.Desktop;

/// <summary>
/// Keeps a system store off the main thread, since a locked one waits for the player. Only the first read of a key waits, and
/// briefly. A store that is missing or fails holds nothing beyond this run.
/// </summary>
public sealed class BackgroundCredentials(ICredentialStore store, TimeSpan patience) : ICredentialStore, IDisposable
{
    private readonly Dictionary<string, Task<string?>> secrets = [];
    private Task lastCall = Task.CompletedTask;
    private volatile string? unusable;

    public string? Unusable => unusable;

    public string? Read(string key)
    {
        if (!secrets.TryGetValue(key, out var secret))
        {
            secrets[key] = secret = Queue(() => store.Read(key));
            secret.Wait(patience);
        }

        return secret.IsCompleted ? secret.Result : null;
    }

    public void Write(string key, string secret) => Change(key, secret, () => store.Write(key, secret));

    public void Remove(string key) => Change(key, null, () => store.Remove(key));

    /// <summary>Gives pending changes a moment to arrive.</summary>
    public void Dispose() => lastCall.Wait(patience);

    private void Change(string key, string? secret, Action call)
    {
        secrets[key] = Task.FromResult(secret);
        Queue(() =>
        {
            call();
            return null;
        });
    }

    private Task<string?> Queue(Func<string?> call)
    {
        var task = lastCall.ContinueWith(
            _ => Try(call), CancellationToken.None, TaskContinuationOptions.LongRunning, TaskScheduler.Default);
        lastCall = task;
        return task;
    }

    private string? Try(Func<string?> call)
    {
        try
        {
            return call();
        }
        catch (Exception failure) when (failure is CredentialException or DllNotFoundException or EntryPointNotFoundException)
        {
            var reason = failure is CredentialException ? failure.Message : "it is not installed";
            unusable = reason;
            EngineLog.Warning($"No password is kept, because the system's credential store cannot be used: {reason}");
            return null;
        }
    }
}
