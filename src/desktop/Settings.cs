/*
 * Builds the HostSettings that the program runs with from defaults, a settings file, environment
 * variables and the command line. The table named all pairs a property's name with a rule and a
 * help text; Read and Help both walk it, so a new row is accepted, checked and listed alike. Read
 * refuses malformed arguments, merges the sources through Load, checks the values that are present
 * and writes them over a copy of the defaults. A refused value ends in a StartupException.
 */
using System.Net;
using System.Text;
using Microsoft.Extensions.Configuration;

namespace Kestmoor.Desktop;

/// <summary>Reads how the program is to run. The command line beats the environment, which beats the settings file.</summary>
internal static class Settings
{
    private const string FileName = "settings.json";

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet; without it the result
    /// would then be empty, and DataDir the relative path "Kestmoor".
    /// </summary>
    private static readonly HostSettings defaults = new()
    {
        PackageFolder = DesktopApp.PackageFolder,
        DataDir = Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Kestmoor"),
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so the rules must stand above
    /// the table that holds them.
    /// </summary>
    private static readonly Rule anything = new(_ => true, "");
    private static readonly Rule folder = new(text => text.Trim() != "", "is empty. Name a folder, or leave the setting out");
    private static readonly Rule numericEndpoint = new(IsNumericEndpoint, "must be an IPv4 address and a port, like 10.0.0.2:3564");
    private static readonly Rule webEndpoint = new(IsWebEndpoint, "must be a host and a port without \"http://\", like 10.0.0.2:80");
    private static readonly Rule publicKey = new(ManifestSignature.IsPublicKey, "must be an ECDSA public key in Base64");
    private static readonly Rule cipherText = new(text => text.Length == 8 && Ascii.IsValid(text), "must be 8 ASCII characters");

    private static readonly Setting[] all =
    [
        new(nameof(HostSettings.DataDir), folder, "The folder of the preferences, the bundle cache, the log and the saves."),
        new(nameof(HostSettings.LoginEndpoint), numericEndpoint, "The login server. Unset, the local game servers start."),
        new(nameof(HostSettings.UpdateEndpoint), webEndpoint, "The update server, perhaps with a path. Unset, a local one starts."),
        new(nameof(HostSettings.UpdatePublicKey), publicKey, "Whose updates to accept. Unset, those of this build's signer."),
        new(nameof(HostSettings.AnalyticsEndpoint), webEndpoint, "Where usage records go. Unset, a local receiver keeps them."),
        new(nameof(HostSettings.CipherKey), cipherText, "The key that the game servers encipher with."),
        new(nameof(HostSettings.CipherIv), cipherText, "Its initialisation vector."),
        new(nameof(HostSettings.TextCipherKey), cipherText, "The key that the game enciphers texts of its own with."),
        new(nameof(HostSettings.TextCipherIv), cipherText, "Its initialisation vector."),
        new(nameof(HostSettings.GiftCode), anything, "The local servers' code that opens every page. Unset, it is TOUR."),
        new(nameof(HostSettings.Store), anything, "The publisher: store A if it contains \"tap\", else store B."),
        new(nameof(HostSettings.StoreAClientId), anything, "The game's id at store A."),
        new(nameof(HostSettings.StoreBGameId), anything, "The game's id at store B."),
        new(nameof(HostSettings.AdUnitId), anything, "The reward video's id at the ad network."),
        new(nameof(HostSettings.ChatGroupNumber), anything, "The players' chat group, which the help names."),
    ];

    /// <summary>
    /// The longest key, AnalyticsEndpoint, has 17 characters, so padding to 19 leaves two spaces
    /// before its meaning.
    /// </summary>
    public static string Help => $"""
        Usage: Kestmoor [--Key=value ...]

        {string.Join('\n', all.Select(setting => $"  {setting.Key,-19}{setting.Meaning}"))}

        Each can also be set as the variable KESTMOOR_<Key>, or in {FileName} beside the program.
        DataDir is {defaults.DataDir} by default.
        """;

    public static HostSettings Read(string[] args)
    {
        foreach (var argument in args)
        {
            // Only the first = splits, so a value may hold more, as Base64 padding does:
            // --UpdatePublicKey=AB== gives the value AB==. An argument without = yields one part
            // and fails the pattern. Case is ignored, as it is when the configuration looks up a
            // key.
            if (argument.Split('=', 2) is not [['-', '-', .. var key], _]
                || !all.Any(setting => setting.Key.Equals(key, StringComparison.OrdinalIgnoreCase)))
            {
                throw new StartupException($"\"{argument}\" is not a setting of the form --Key=value. See --help.");
            }
        }

        var values = Load(args);
        var settings = defaults with { UpdatePublicKey = PackagedKey() };
        foreach (var (key, rule, _) in all)
        {
            if (values[key] is not { } value)
                continue;
            if (!rule.Accepts(value))
                throw new StartupException($"{key} {rule.Complaint}.");
            // The setter is given a string, so a property named in the table must be of that type.
            typeof(HostSettings).GetProperty(key)!.SetValue(settings, value);
        }

        // A relative folder is resolved against the current directory once, here, so a later
        // change of directory cannot move it.
        return settings with { DataDir = Path.GetFullPath(settings.DataDir) };
    }

    private static bool IsNumericEndpoint(string text) =>
        text.Count('.') == 3 && text.Count(':') == 1 && IPEndPoint.TryParse(text, out var endpoint) && endpoint.Port > 0;

    private static bool IsWebEndpoint(string text) => !text.Contains("://") && Uri.IsWellFormedUriString("http://" + text, UriKind.Absolute);

    private static string PackagedKey() =>
        Path.Combine(defaults.PackageFolder, ManifestSignature.PublicKeyFile) is var path && File.Exists(path)
            ? File.ReadAllText(path)
            : "";

    private static IConfiguration Load(string[] args)
    {
        try
        {
            // A source added later wins, so this order sets the precedence. The prefix is cut from
            // a variable's name: KESTMOOR_Store fills Store.
            return new ConfigurationBuilder()
                .AddJsonFile(FileName, optional: true)
                .AddEnvironmentVariables("KESTMOOR_")
                .AddCommandLine(args)
                .Build();
        }
        catch (InvalidDataException broken)
        {
            // The provider wraps the parser's exception, and the innermost one says where the JSON
            // breaks.
            throw new StartupException($"{FileName} is not valid JSON: {broken.GetBaseException().Message}");
        }
    }

    /// <param name="Complaint">Follows the key's name. It never repeats the value, which may be a secret.</param>
    private sealed record Rule(Func<string, bool> Accepts, string Complaint);

    /// <param name="Key">The name of a property of <see cref="HostSettings"/>.</param>
    private sealed record Setting(string Key, Rule Rule, string Meaning);
}
