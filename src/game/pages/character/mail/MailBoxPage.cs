/*
 * Lists ServerData.mailBox and offers opening, deleting and collecting. LoadMailList rebuilds the
 * rows, the empty sign, the two lists of mails that can be deleted or collected, and the red dots.
 * It runs on show, after a deletion and on the two mail events, so code that changes a mail
 * elsewhere has to raise Mail_StateChanged for the page to follow. The two buttons act on those
 * lists as the last redraw left them.
 */
namespace Kestmoor.Game;

/// <summary>The mail box: one row a mail, deleting the read ones, taking every attachment, and the open mail.</summary>
public sealed class MailBoxPage : ScriptComponent
{
    private const long TakeAllGap = UtilsExtend.OneMinSec;

    private readonly List<Mail> _canDeleteMailList = [];
    private readonly List<Mail> _canReceivMailList = [];
    private MailPage mailInfoPage = null!;
    private Node _mailBox = null!;
    private Node _delete = null!;
    private Node _get = null!;
    /// <summary>
    /// The value of ServerData.CurTimeOfSeconds at the last request of TakeAll, 0 before the first.
    /// </summary>
    private long longTime;

    /// <summary>Redraws every row, and the marks on the two buttons.</summary>
    public void LoadMailList()
    {
        _mailBox.FillRows(ServerData.mailBox, (row, mail) =>
        {
            var item = row.Get<MailItem>()!;
            item.InitUI(mail);
            row.Btn(() => Open(item, mail));
        });

        this.CFind("MailBox/empty").Active = ServerData.mailBox.Count == 0;
        _canDeleteMailList.Clear();
        _canDeleteMailList.AddRange(ServerData.mailBox.Where(mail => mail.CanDelete()));
        _canReceivMailList.Clear();
        _canReceivMailList.AddRange(ServerData.mailBox.Where(mail => mail.CanReceive()));
        _delete.SetRedDot(_canDeleteMailList.Count > 0);
        _get.SetRedDot(_canReceivMailList.Count > 0);
    }

    protected override void OnCreate()
    {
        mailInfoPage = this.Find<MailPage>("MailPage");
        _mailBox = this.CFind("MailBox/Viewport/Content");
        _delete = this.CFind("MailBox/DeleteReaded");
        _get = this.CFind("MailBox/GetAll");
        _delete.Btn(DeleteRead);
        _get.Btn(TakeAll);
        EventManager.Add(EventManager.EType.NewMail_Received, LoadMailList);
        EventManager.Add(EventManager.EType.Mail_StateChanged, LoadMailList);
    }

    protected override void OnShow() => LoadMailList();

    private void Open(MailItem item, Mail mail)
    {
        item.InitUI(mail);
        // A mail already marked read is not reported again; the mark is set only when the server
        // replies.
        if (!mail.Read)
        {
            LogicService.instance.ReadMail(_ =>
            {
                // The event redraws the list, and the bars' marks, which a read mail without items may clear.
                mail.Read = true;
                EventManager.Invoke(EventManager.EType.Mail_StateChanged);
            }, mail.MailId!);
        }

        // MailPage draws by UID when it is shown, so the id has to be set before the panel is
        // activated.
        mailInfoPage.UID = mail.MailId;
        mailInfoPage.Node.Active = true;
    }

    // The mails go once the server has deleted them, so that a refusal loses nothing.
    private void DeleteRead()
    {
        if (_canDeleteMailList.Count == 0)
        {
            "没有已读邮件".Fly();
            return;
        }

        LogicService.instance.DeleteMail(reply =>
        {
            reply.MailUidList.ForEach(ServerData.DeleteMail);
            // Also rebuilds the delete list, so the removed mails are not sent again on the next
            // press.
            LoadMailList();
        }, _canDeleteMailList.ConvertAll(mail => mail.MailId!));
    }

    private void TakeAll()
    {
        if (_canReceivMailList.Count == 0)
        {
            "没有可以领取的邮件".Fly();
            return;
        }

        var now = ServerData.CurTimeOfSeconds;
        // With a gap of 60, a press 20 seconds after the last request is refused and the message
        // says 40.
        if (now - longTime < TakeAllGap)
        {
            $"请稍等{TakeAllGap + longTime - now}秒".Fly();
            return;
        }

        // Set when sending and not on the reply, so quick presses while the request is pending are
        // refused too.
        longTime = now;
        LogicService.instance.TakeMailReward(reply => MailRules.MarkTaken(reply.MailUidList),
            _canReceivMailList.ConvertAll(mail => mail.MailId!));
    }
}
