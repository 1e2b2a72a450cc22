namespace ScriptBridge;

/// <summary>What a new domain is given before any of its code runs.</summary>
public static class Register
{
    /// <summary>
    /// Shares the engine and the host with the domain, and lets templates name its scripts. The runtime itself carries base
    /// classes, interfaces and delegates across, so none of them has to be listed.
    /// </summary>
    public static void RegisterCrossBindingAdaptor(Domain domain)
    {
        domain.Share(typeof(Node).Assembly);
        domain.Share(typeof(Register).Assembly);
        Stage.Current.Bundles.FindScript = domain.FindScript;
    }
}
