namespace Kestmoor.Game;

/// <summary>What a mail allows. Expiry is read on the device's clock.</summary>
public static class MailRules
{
    public const string RedText = "#C33535";

    /// <summary>Read, and either expired, empty or with its attachments taken.</summary>
    public static bool CanDelete(this Mail mail) =>
        mail.Read && (mail.MailIsExpired() || mail.ItemList.Count == 0 || mail.TakeReward);

    /// <summary>Not taken and not expired, with attachments or still unread: taking an empty one marks it read.</summary>
    public static bool CanReceive(this Mail mail) =>
        !mail.TakeReward && !mail.MailIsExpired() && (mail.ItemList.Count > 0 || !mail.Read);

    /// <summary>The time left to keep the mail, or the word that it will go.</summary>
    public static string TimeText(this Mail mail)
    {
        var rest = (long)Math.Round(mail.EndTime - (Stage.Current.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds);
        return rest <= 0 ? $"已过期，下次登录时自动<color={RedText}>删除</color>" : "有效时长：" + UtilsExtend.GetDay(rest);
    }

    /// <summary>Marks the mails that the server names as read and taken, and tells the pages.</summary>
    public static void MarkTaken(IEnumerable<string> taken)
    {
        foreach (var uid in taken)
        {
            if (ServerData.FindMail(uid) is { } mail)
                mail.Read = mail.TakeReward = true;
        }

        EventManager.Invoke(EventManager.EType.Mail_StateChanged);
    }
}
