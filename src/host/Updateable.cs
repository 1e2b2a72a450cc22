namespace ScriptBridge;

/// <summary>Runs routines that outlast a change of scene.</summary>
public sealed class Updateable : Component
{
    private static Updateable? mSingleton;

    private static Updateable Singleton => mSingleton ?? throw new TypeInitializationException(nameof(Updateable), null);

    /// <summary>Makes the one persistent node, in place of any earlier one.</summary>
    public static void Attach()
    {
        Stage.Root.Find(nameof(Updateable))?.DestroyNow();
        mSingleton = Stage.Root.AddChild(nameof(Updateable)).Add<Updateable>();
        mSingleton.Node.Persistent = true;
    }

    public static Routine RunRoutine(IEnumerator routine) => Singleton.Run(routine);

    public static void CloseRoutine(Routine routine)
    {
        _ = Singleton;
        routine.Stop();
    }

    protected override void OnDestroy() => mSingleton = null;
}
