/*
 * Matches the arguments against two commands: pack builds, signs and writes a package from content
 * folders, and sheets draws pictures of a finished one. Options gathers the values of every
 * argument with a given name, so the patterns decide whether an option may be repeated. The exit
 * code is 0 on success, 1 for mistakes in the content and 2 for arguments that fit no command.
 */
using System.Reflection;
using Kestmoor.Packer;

const string Usage = """
    pack --out=FOLDER --key=FILE [--cache=FOLDER] [--version=N] [--scripts=ASSEMBLY ...] [--module=ASSEMBLY ...]
         [--precompiled=SYSTEM=FOLDER] [--only=PREFIX ...] CONTENT ...
        Turns the content folders and the module's assemblies into bundles and a signed manifest. The module carries the
        images of its assemblies of the same names in FOLDER, precompiled for SYSTEM (such as linux-x64), if given.
    sheets PACKAGE FOLDER
        Draws a contact sheet of each atlas, and of each bundle's other sprites, to look at.
    """;

switch (args)
{
    // The list patterns want exactly one value each; a missing or repeated --out or --key ends at
    // the usage text.
    case ["pack", ..] when Options("out") is [var output] && Options("key") is [var keyFile]:
        var scripts = Array.ConvertAll(Options("scripts"), Assembly.LoadFrom);
        var packer = new ContentPacker(
            [.. args.Skip(1).Where(argument => !argument.StartsWith("--", StringComparison.Ordinal))],
            name => scripts.Select(assembly => ScriptNames.Find(assembly, name)).FirstOrDefault(type => type is not null),
            Options("cache").FirstOrDefault(),
            Options("only"));

        var package = packer.Pack();
        foreach (var mistake in packer.Mistakes)
            Console.Error.WriteLine($"{mistake.Origin}: error PACK: {mistake.Problem}");
        // Nothing is written to the output folder before this point, so an earlier package there
        // survives a failed run.
        if (package is null)
            return 1;

        if (Options("module") is [_, ..] module)
        {
            package.AddModule(
                module,
                Options("precompiled") is [var precompiled] && precompiled.Split('=', 2) is [var system, var folder] ? (system, folder) : null);
        }

        // An empty --version= counts as none, which leaves the choice to Publication.
        var version = Options("version") is [{ Length: > 0 } given] ? Values.Integer(given) : (int?)null;
        package.Write(output, new Publication(Publication.KeyAt(keyFile), version));
        return 0;

    case ["sheets", var packageFolder, var sheetFolder]:
        ContactSheets.Write(packageFolder, sheetFolder);
        return 0;

    default:
        Console.Error.WriteLine(Usage);
        return 2;
}

// Splits at the first "=" only, so a value such as linux-x64=images stays whole.
string[] Options(string name) =>
[
    .. from argument in args
       where argument.StartsWith($"--{name}=", StringComparison.Ordinal)
       select argument.Split('=', 2)[1],
];
