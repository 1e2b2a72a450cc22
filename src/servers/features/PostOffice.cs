/*
 * Keeps each role's mails in its Mailbox state, where Send adds them and the handlers read, claim
 * and delete them. The handlers that act on chosen mails look them up through Named and answer
 * with the ids they acted on, which may be fewer than were asked for. Expired mail stays listed
 * until the next login, but its attachments can't be claimed.
 */
using System.Globalization;

namespace Kestmoor.Servers;

public sealed class Mailbox
{
    public List<Mail> Mails = [];
}

/// <summary>Delivers mail, and hands out what is attached to it. Mail that has expired goes at the next login.</summary>
public sealed class PostOffice : Feature, IListener<LoggingIn>
{
    private const int SecondsKept = 30 * 24 * 60 * 60;

    /// <summary>Sends a mail to a role, which need not be online.</summary>
    public static Mail Send(Player to, string title, string text, params IEnumerable<Goods> attachments)
    {
        var mail = new Mail
        {
            MailId = to.World.NextUid().ToString(CultureInfo.InvariantCulture),
            Title = title,
            Msg = text,
            ItemList = [.. attachments.Select(goods => goods.ToSimpleItem())],
            SendTime = to.World.Now,
            EndTime = to.World.Now + SecondsKept,
        };
        to.State<Mailbox>().Mails.Add(mail);
        to.Push(new NewMailNotify { MailList = [mail] });
        return mail;
    }

    public void On(Player player, LoggingIn happening) => player.State<Mailbox>().Mails.RemoveAll(HasExpired);

    [Handler]
    public ResMailList List(Player player, ReqMailList request) => new() { MailList = player.State<Mailbox>().Mails };

    [Handler]
    public ResReadMail Read(Player player, ReqReadMail request)
    {
        var mails = Named(player, request.MailUidList);
        mails.ForEach(mail => mail.Read = true);
        return new() { MailUidList = Ids(mails) };
    }

    [Handler]
    public ResTakeRewardMail Take(Player player, ReqTakeRewardMail request)
    {
        // Claimed and expired mails are passed over silently; the request is refused only when
        // none remains.
        var mails = Named(player, request.MailUidList).FindAll(mail => !mail.TakeReward && !HasExpired(mail));
        Refusal.Unless(mails.Count > 0, "没有可以领取的邮件");
        // Marking the mails as taken is what keeps a later request from paying out the same
        // attachments again.
        mails.ForEach(mail => mail.Read = mail.TakeReward = true);
        player.Reward(mails.SelectMany(mail => mail.ItemList).Select(Goods.Of));
        return new() { MailUidList = Ids(mails) };
    }

    [Handler]
    public ResDeleteMail Delete(Player player, ReqDeleteMail request)
    {
        var mails = Named(player, request.MailUidList);
        // One mail with unclaimed, unexpired attachments refuses the whole request, so nothing is
        // deleted.
        Refusal.Unless(mails.All(mail => mail.TakeReward || mail.ItemList.Count == 0 || HasExpired(mail)), "请先领取附件");
        player.State<Mailbox>().Mails.RemoveAll(mails.Contains);
        return new() { MailUidList = Ids(mails) };
    }

    /// <summary>
    /// Only the keys count, not their flags, and ids without a mail in this mailbox drop out.
    /// </summary>
    private static List<Mail> Named(Player player, Dictionary<string, bool> ids) =>
        player.State<Mailbox>().Mails.FindAll(mail => ids.ContainsKey(mail.MailId!));

    private static List<string> Ids(List<Mail> mails) => mails.ConvertAll(mail => mail.MailId!);

    /// <summary>
    /// The end is exclusive: a mail whose EndTime equals the present second has already expired.
    /// </summary>
    private bool HasExpired(Mail mail) => mail.EndTime <= World.Now;
}
