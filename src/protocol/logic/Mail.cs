namespace LogicSer;

/// <summary>One mail of the mail box.</summary>
public sealed partial class Mail : ISerializable
{
    public string? MailId;
    public string? Msg;
    public bool Read;

    /// <summary>Whether the attachments have been taken.</summary>
    public bool TakeReward;

    /// <summary>The attachments.</summary>
    public List<SimpleItem> ItemList;

    public long SendTime;

    /// <summary>When it expires, in Unix seconds.</summary>
    public long EndTime;

    public string? Title;
}

/// <summary>Asks for the mail box.</summary>
public sealed partial class ReqMailList : ISerializable;

/// <summary>Every mail in the box.</summary>
public sealed partial class ResMailList : ISerializable
{
    public List<Mail> MailList;
}

/// <summary>Marks mails as read.</summary>
public sealed partial class ReqReadMail : ISerializable
{
    /// <summary>The keys are the mails' ids; the values mean nothing.</summary>
    public Dictionary<string, bool> MailUidList;
}

/// <summary>The ids of the mails marked.</summary>
public sealed partial class ResReadMail : ISerializable
{
    public List<string> MailUidList;
}

/// <summary>Deletes mails.</summary>
public sealed partial class ReqDeleteMail : ISerializable
{
    /// <summary>The keys are the mails' ids; the values mean nothing.</summary>
    public Dictionary<string, bool> MailUidList;
}

/// <summary>The ids of the mails deleted.</summary>
public sealed partial class ResDeleteMail : ISerializable
{
    public List<string> MailUidList;
}

/// <summary>Takes the attachments of mails.</summary>
public sealed partial class ReqTakeRewardMail : ISerializable
{
    /// <summary>The keys are the mails' ids; the values mean nothing.</summary>
    public Dictionary<string, bool> MailUidList;
}

/// <summary>The ids of the mails emptied; their items come in an <see cref="ItemChangeNotify"/>.</summary>
public sealed partial class ResTakeRewardMail : ISerializable
{
    public List<string> MailUidList;
}

/// <summary>Mails have arrived.</summary>
public sealed partial class NewMailNotify : ISerializable
{
    public List<Mail> MailList;
}
