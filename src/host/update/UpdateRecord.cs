using Kestmoor.Host;

namespace ScriptBridge;

/// <summary>The manifest that was last applied, kept in the preferences.</summary>
public static class UpdateRecord
{
    private const string Key = "Version";
    private const string SignatureKey = "VersionSignature";

    private static Preferences Preferences => Stage.Current.Preferences;

    /// <summary>Returns null when there is no record, or one that neither the package nor the publisher vouches for.</summary>
    /// <remarks>The preferences are a plain file, and the record decides which cached code runs, so it must prove itself.</remarks>
    public static UpdateManifest? Read(UpdateManifest packaged)
    {
        var text = Preferences.Get(Key);
        var trusted = text == packaged.Text
            || ManifestSignature.Verify(text, Preferences.Get(SignatureKey), GameHost.Settings.UpdatePublicKey);
        return trusted ? UpdateManifest.Parse(text) : null;
    }

    /// <summary>The record as it stands, trusted or not: fit only for guessing what will be read, never for what is run.</summary>
    public static UpdateManifest? Unchecked() => UpdateManifest.Parse(Preferences.Get(Key));

    /// <param name="applied">Null clears the record.</param>
    public static void Write(UpdateManifest? applied)
    {
        Preferences.Set(Key, applied?.Text ?? "");
        Preferences.Set(SignatureKey, applied?.Signature ?? "");
    }
}
