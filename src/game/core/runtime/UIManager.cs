namespace Kestmoor.Game;

/// <summary>The root of the game's screen.</summary>
public sealed partial class UIManager : ScriptComponent
{
    public static UIManager instance { get; private set; } = null!;

    public static TaskHelper taskHelper { get; private set; } = null!;

    public static UIManager GetInstance() => instance;

    protected override void OnCreate()
    {
        instance = this;
        taskHelper = Node.AddComponent<TaskHelper>();
    }
}
