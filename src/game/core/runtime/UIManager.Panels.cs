namespace Kestmoor.Game;

// The main panels: the pages that fill the screen between the two bars.
public sealed partial class UIManager
{
    private static readonly Dictionary<UIType, Node> uiList = [];

    public enum UIType
    {
        GamePlay,
        Login,
        SkillPage,
        BattlePage,
        RolePackage,
        RolePage,
        RoleGiftPage,
        GameShop,
        MapPage,
        OptionPage,
        TopUI,
        ChatPage,
        ChatPageBattle,
    }

    /// <summary>Makes a node the panel of a type, and with <paramref name="fade"/> hides it.</summary>
    public static void SetUI(Node obj, UIType type, bool fade = false)
    {
        uiList[type] = obj;
        if (fade)
            obj.Active = false;
    }

    public static void OpenPanel(UIType type) => ShowPanel(type, true);

    public static void ClosePanel(UIType ui) => ShowPanel(ui, false);

    public static Node? GetUI(UIType tp) => uiList.GetValueOrDefault(tp);

    public static T? GetUI<T>(UIType tp) where T : class => GetUI(tp)?.GetComponent<T>();

    /// <summary>Moves a node out of sight while it stays active.</summary>
    public static void OutSide(Node node) => node.Position = 2 * Stage.Screen.Size;

    public static void Center(Node node) => node.Position = Vector2.Zero;

    private static void ShowPanel(UIType type, bool shown)
    {
        if (GetUI(type) is { } panel)
            panel.Active = shown;
        else
            EngineLog.Error("ui not found ");
    }
}
