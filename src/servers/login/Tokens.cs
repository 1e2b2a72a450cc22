using System.Security.Cryptography;

namespace Kestmoor.Servers;

/// <summary>What lets an account into a realm. A token is good for a day, whatever becomes of the login connection.</summary>
internal sealed class Tokens(TimeProvider clock)
{
    private readonly Dictionary<string, Admission> issued = [];

    public string Issue(Account account, Realm realm)
    {
        foreach (var (expired, _) in issued.Where(entry => entry.Value.Until <= clock.GetUtcNow()))
            issued.Remove(expired);

        var token = RandomNumberGenerator.GetHexString(32);
        issued[token] = new Admission(account, realm, clock.GetUtcNow().AddDays(1));
        return token;
    }

    public Admission Redeem(string? token) =>
        issued.TryGetValue(token ?? "", out var admission) && admission.Until > clock.GetUtcNow()
            ? admission
            : throw new Refusal("登录已失效，请重新登录", ErrorLevel.Alert);

    public sealed record Admission(Account Account, Realm Realm, DateTimeOffset Until);
}
