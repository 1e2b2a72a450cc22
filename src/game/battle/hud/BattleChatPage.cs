namespace Kestmoor.Game;

/// <summary>The strip at the map's edge in which each system line shows for a few seconds. It can also list chat lines.</summary>
public sealed class BattleChatPage : ScriptComponent
{
    private const float ToastSeconds = 5;

    private static readonly Queue<Label> systemMsgQueue = [];

    // The text of each row of the list, looked up once.
    private static readonly Dictionary<Node, Label> cache = [];

    private Node systemMsgContent = null!;

    /// <summary>The list of chat lines, whose first row is the others' template.</summary>
    [Setting]
    public ScrollView rect { get; set; } = null!;

    /// <summary>Writes a Unix time as local month, day, hour and minute.</summary>
    public static string timeStamp(long seconds) => UtilsExtend.ConvertStringToDateTime(seconds, "MM/dd hh:mm");

    /// <summary>Shows a line, with its tags, under those that are still there.</summary>
    public void Show(string systemMsg)
    {
        if (!systemMsgQueue.TryDequeue(out var toast))
            toast = systemMsgContent.Children[0].Clone(systemMsgContent).Get<Label>()!;
        toast.Text = systemMsg;
        toast.Node.BringToFront();
        toast.Node.Active = true;
        toast.WaitForSeconds(ToastSeconds).OnComplete(() =>
        {
            toast.Node.Active = false;
            systemMsgQueue.Enqueue(toast);
        });
    }

    /// <summary>Lists chat lines. The list follows them to its end, unless the player is reading further up.</summary>
    public void Show(List<Chat.ResChat>? chats)
    {
        if (chats is null or [])
        {
            foreach (var row in rect.Content.Children)
                row.Active = false;
            return;
        }

        var nearEnd = rect.Progress.Y < 0.1f;
        rect.Content.FillRows(chats, (row, chat) => TextOfRow(row).Text = TextOf(chat));
        if (!Node.ActiveInScene)
        {
            rect.Progress = Vector2.Zero;
        }
        else if (nearEnd)
        {
            rect.KillTweens();
            rect.ScrollToY(1, 1);
        }
    }

    protected override void OnCreate()
    {
        // What an earlier strip kept belongs to its own nodes.
        systemMsgQueue.Clear();
        cache.Clear();
        systemMsgContent = this.CFind("textLayOut");
        EventManager.Add(ChatPage.SystemMsgEvent, () =>
        {
            if (ChatPage.systemMsg.LastOrDefault() is { } line)
                Show(line);
        });
    }

    private static Label TextOfRow(Node row)
    {
        if (!cache.TryGetValue(row, out var text))
            cache[row] = text = row.Get<Label>()!;
        return text;
    }

    private static string TextOf(Chat.ResChat chat)
    {
        var server = $"[{RichText.Escape(chat.ServerName ?? "")}]".ColorText("green");
        var speaker = $"{RichText.Escape(chat.SelfName ?? "")} Lv.{chat.Level}".ColorText("yellow");
        return $"{server} {timeStamp(chat.Time)} {speaker}: {RichText.Escape(chat.Msg ?? "")}";
    }
}
