using Microsoft.Extensions.Configuration;

namespace Kestmoor.Desktop;

/// <summary>How the program was told to run. The command line beats the environment, which beats the settings file.</summary>
internal sealed record Settings(string DataDir)
{
    private const string FileName = "settings.json";

    private static readonly string defaultDataDir = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Kestmoor");

    private static readonly Dictionary<string, string> meanings = new(StringComparer.OrdinalIgnoreCase)
    {
        [nameof(DataDir)] = $"The folder of the preferences, the bundle cache and the log. Default: {defaultDataDir}",
    };

    public static string Help => $"""
        Usage: Kestmoor [--Key=value ...]

        {string.Join('\n', meanings.Select(setting => $"  {setting.Key,-18}{setting.Value}"))}

        Each can also be set as the variable KESTMOOR_<Key>, or in {FileName} beside the program.
        """;

    public static Settings Read(string[] args)
    {
        foreach (var argument in args)
        {
            if (argument.Split('=', 2) is not [['-', '-', .. var key], _] || !meanings.ContainsKey(key))
                throw new StartupException($"\"{argument}\" is not a setting of the form --Key=value. See --help.");
        }

        var values = Load(args);
        var dataDir = values[nameof(DataDir)] ?? defaultDataDir;
        return string.IsNullOrWhiteSpace(dataDir)
            ? throw new StartupException("DataDir is empty. Name a folder, or leave the setting out.")
            : new Settings(Path.GetFullPath(dataDir));
    }

    private static IConfiguration Load(string[] args)
    {
        try
        {
            return new ConfigurationBuilder()
                .AddJsonFile(FileName, optional: true)
                .AddEnvironmentVariables("KESTMOOR_")
                .AddCommandLine(args)
                .Build();
        }
        catch (InvalidDataException broken)
        {
            throw new StartupException($"{FileName} is not valid JSON: {broken.GetBaseException().Message}");
        }
    }
}
