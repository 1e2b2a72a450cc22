namespace ScriptBridge;

/// <summary>
/// Stands for every class of the code module where a registration names a shape over scripts: a delegate's parameter or
/// result, an adaptor's base, the element of a list or a dictionary. No object is ever of this class.
/// </summary>
public sealed class ScriptObject
{
    private ScriptObject()
    {
    }
}
