namespace Kestmoor.Host;

/// <summary>Stands in for the app's Java class where there is no Java: the device logs in, and every name is verified.</summary>
internal sealed class NoJava : IJavaBridge, IJavaObject
{
    private string receiver = "";

    public object? CurrentActivity => null;

    public IJavaObject Create(string className) => this;

    public void Call(string method, params object?[] arguments)
    {
        switch (method)
        {
            case "Init":
                receiver = (string)arguments[1]!;
                break;
            case "Login" or "LoginOneButton" or "LoginByRole":
                Answer("LoginSuccess", DeviceIdentity.At("channel").Id);
                break;
            case "NameVerify":
                Answer("NVUserSuccess");
                break;
        }
    }

    // Java knows no class of the game, only the names of a node and of a method.
    private void Answer(string callback, params object[] arguments)
    {
        foreach (var component in Stage.Current.Root.Find(receiver)?.Components ?? [])
            component.GetType().GetMethod(callback)?.Invoke(component, arguments);
    }
}
