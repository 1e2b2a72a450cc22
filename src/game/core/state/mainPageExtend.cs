namespace Kestmoor.Game;

/// <summary>What the pages ask about a mail.</summary>
public static class mainPageExtend
{
    /// <summary>Tells whether the mail is done with: its attachments are taken, or it has none and is read.</summary>
    public static bool IsTake(this Mail mail) => mail.ItemList.Count > 0 ? mail.TakeReward : mail.Read;

    /// <summary>Tells whether at most half a second remains, by the device's clock.</summary>
    public static bool MailIsExpired(this Mail mail) =>
        Math.Round(mail.EndTime - (Stage.Current.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds) <= 0;
}
