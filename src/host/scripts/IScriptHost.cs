namespace ScriptBridge;

/// <summary>A native object that stands for a script object, and gives it back when it is handed to the script again.</summary>
public interface IScriptHost
{
    object? Instance { get; }
}
