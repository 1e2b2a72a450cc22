namespace Kestmoor.Game;

/// <summary>One open mail: its title, text, time left and attachments, with the button that takes them.</summary>
public sealed class MailPage : ScriptComponent
{
    private InfinityScrollView contentList = null!;
    private Mail? _mailData;
    private Button _getAppendButton = null!;
    private Node takeMailBtn = null!;
    private Label takeBtnText = null!;

    /// <summary>The mail to show; set it before the panel is shown.</summary>
    public string? UID { get; set; }

    /// <summary>Draws the mail of <see cref="UID"/>. An unknown one leaves the panel as it was.</summary>
    public void Refresh()
    {
        if (string.IsNullOrEmpty(UID) || ServerData.FindMail(UID) is not { } mail)
            return;
        _mailData = mail;
        var page = this.CFind("page");
        page.Find<Label>("Mail/Title").Text = mail.Title ?? "";
        page.Find<Label>("Mail/Text/Viewport/Content/Text").Text = mail.Msg ?? "";
        contentList.Node.Active = mail.ItemList.Count > 0;
        if (contentList.Node.Active)
        {
            contentList.OnFill = (cell, index) => ItemSlots.In(cell).Show(mail.ItemList[index].ItemId, mail.ItemList[index].Count);
            contentList.Setup(mail.ItemList.Count);
        }

        page.Find<Label>("Mail/Time").Text = mail.TimeText();
        var canTake = !mail.MailIsExpired() && mail.ItemList.Count > 0 && !mail.TakeReward;
        takeMailBtn.Active = canTake;
        _getAppendButton.Enabled = canTake;
        if (canTake)
            takeBtnText.Text = "领取附件";
        else if (!mail.MailIsExpired())
            takeMailBtn.SetRedDotOff();
    }

    protected override void OnCreate()
    {
        var page = this.CFind("page");
        contentList = page.Find<InfinityScrollView>("Mail/Text/AppendList");
        takeMailBtn = Utils.Find(page, "GetAppend");
        _getAppendButton = takeMailBtn.Get<Button>()!;
        takeBtnText = page.Find<Label>("GetAppend/Text");
        takeMailBtn.Btn(Take);
        Utils.Find(page, "Close").Btn(() => Node.Active = false);
    }

    protected override void OnShow() => Refresh();

    // Only what the server names as taken is marked so.
    private void Take()
    {
        if (string.IsNullOrEmpty(UID) || _mailData is not { TakeReward: false } mail)
            return;
        LogicService.instance.TakeMailReward(reply =>
        {
            MailRules.MarkTaken(reply.MailUidList);
            Refresh();
        }, mail.MailId!);
    }
}
