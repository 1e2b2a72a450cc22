namespace Kestmoor.Game;

// Its list of what the game tells the player needs no page, and lasts as long as the program.
public sealed partial class ChatPage
{
    /// <summary>The event that follows each new line in <see cref="systemMsg"/>.</summary>
    public const string SystemMsgEvent = "系统消息";

    private const int MostSystemLines = 50;

    /// <summary>The latest lines, oldest first, in rich text.</summary>
    public static readonly List<string> systemMsg = [];

    public static void AddSystemMsg(string line)
    {
        systemMsg.Add(line);
        if (systemMsg.Count > MostSystemLines)
            systemMsg.RemoveAt(0);
        EventManager.Invoke(SystemMsgEvent);
    }
}
