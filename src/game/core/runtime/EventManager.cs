namespace Kestmoor.Game;

/// <summary>
/// Lets services and pages tell each other that something changed. An event carries nothing but its name, which is a member of
/// <see cref="EType"/> or any text; a member and a text that read alike are one event.
/// </summary>
public sealed class EventManager
{
    private static EventManager? singleton;

    private readonly Dictionary<string, EmEvent> _eventDict = [];

    private EventManager()
    {
    }

    public enum EType
    {
        ZeroTime_Out,
        AttributeChange,
        BulletinChange,
        DrugChange,
        NewChat,
        NewMail_Received,
        Mail_StateChanged,
        LevelUp,
        InstanceMapChange,
        ItemChangeChange,
        Reconnected,
    }

    public static EventManager Singleton => singleton ?? InitManager();

    /// <inheritdoc cref="EmEvent.AddListener"/>
    public static void Add(string eventType, Action listener, bool clearAdd = false) =>
        Named(eventType).AddListener(listener, clearAdd);

    /// <inheritdoc cref="EmEvent.AddListener"/>
    public static void Add(EType eventType, Action listener, bool clearAdd = false) =>
        Add(eventType.ToString(), listener, clearAdd);

    /// <summary>Adds a listener that is handed what it must pass to <c>Remove</c> in order to leave.</summary>
    public static void Add(string eventType, Action<Action> listener, bool clearAdd = false)
    {
        Add(eventType, Wrapper, clearAdd);

        void Wrapper() => listener(Wrapper);
    }

    /// <inheritdoc cref="Add(string, Action{Action}, bool)"/>
    public static void Add(EType eventType, Action<Action> listener, bool clearAdd = false) =>
        Add(eventType.ToString(), listener, clearAdd);

    public static void Remove(string eventType, Action listener) => Named(eventType).RemoveListener(listener);

    public static void Remove(EType eventType, Action listener) => Remove(eventType.ToString(), listener);

    public static void Clear(string eventType) => Named(eventType).ClearListener();

    public static void Clear(EType eventType) => Clear(eventType.ToString());

    /// <inheritdoc cref="EmEvent.Invoke"/>
    public static void Invoke(string eventType) => Named(eventType).Invoke();

    /// <inheritdoc cref="EmEvent.Invoke"/>
    public static void Invoke(EType eventType) => Invoke(eventType.ToString());

    /// <summary>Forgets every listener, for whoever builds the pages a second time in one load of the code.</summary>
    internal static void ClearAll() => Singleton._eventDict.Clear();

    private static EventManager InitManager()
    {
        singleton = new EventManager();
        foreach (var member in Enum.GetValues<EType>())
            singleton._eventDict[member.ToString()] = new EmEvent();
        EngineLog.Info("init event manager");
        return singleton;
    }

    private static EmEvent Named(string name) =>
        Singleton._eventDict.TryGetValue(name, out var known) ? known : Singleton._eventDict[name] = new EmEvent();
}
