namespace Kestmoor.Game;

// The mail box.
public static partial class ServerData
{
    public static readonly List<Mail> mailBox = [];

    /// <summary>Tells whether some mail is still to be read or taken.</summary>
    public static bool HaveNotTakeMail() => mailBox.Exists(mail => !mail.IsTake());

    public static Mail? FindMail(string? uid) => mailBox.Find(mail => mail.MailId == uid);

    public static void DeleteMail(string? uid)
    {
        if (FindMail(uid) is { } mail)
            mailBox.Remove(mail);
    }
}
