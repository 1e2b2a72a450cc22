using System.Diagnostics;

namespace Kestmoor.Driver;

/// <summary>Starts other programs with every stream redirected, ours through the runtime that runs the tests.</summary>
public static class Programs
{
    /// <summary>Starts one of our programs, built in the same configuration as the running one.</summary>
    /// <param name="environment">Variables to set, or with null to remove.</param>
    public static Process StartOurs(
        string project, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        string[] program = ["dotnet", Path.Combine(Folders.ProgramOf(project), project + ".dll"), .. arguments];
        // Tests run in the background of a shell ignore an interrupt, and tests run apart from a terminal ignore a hangup; the
        // programs that they start would inherit that and keep it, as a program must that is started so. Each starts with the
        // default handling of every signal instead, as a program started by hand from a terminal.
        return OperatingSystem.IsLinux()
            ? Start("env", ["--default-signal", .. program], environment)
            : Start(program[0], program[1..], environment);
    }

    /// <summary>Starts a program on the path.</summary>
    /// <param name="environment">Variables to set, or with null to remove.</param>
    /// <exception cref="System.ComponentModel.Win32Exception">There is no such program.</exception>
    public static Process Start(
        string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;
        return Process.Start(start)!;
    }
}
