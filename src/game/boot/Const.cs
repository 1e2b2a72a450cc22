namespace Kestmoor.Game;

public enum PlatForm
{
    Android,
    IOS,
    PC,
}

/// <summary>The servers that this build talks to, and the kind of machine it runs on.</summary>
public static class Const
{
    /// <inheritdoc cref="HostSettings.LoginEndpoint"/>
    public static string ipUrl => GameHost.LoginEndpoint;

    /// <inheritdoc cref="HostSettings.UpdateEndpoint"/>
    public static string updateUrl => GameHost.Settings.UpdateEndpoint;

    public static PlatForm GetCurPlatForm() => Stage.Current.Platform.Device.PlatformName switch
    {
        "Android" => PlatForm.Android,
        "iOS" => PlatForm.IOS,
        _ => PlatForm.PC,
    };
}
