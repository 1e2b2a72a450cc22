/*
 * Replaces each $(name) by its value in a single pass, so a reference inside a value stays as it
 * is; an unknown name throws with the caller's origin.
 */
using System.Text.RegularExpressions;

namespace Kestmoor.Packer;

/// <summary>The <c>$(name)</c> of templates and recipes.</summary>
internal static partial class Variables
{
    public static string Substitute(string text, IReadOnlyDictionary<string, string> values, string origin) =>
        Reference().Replace(text, match =>
            values.GetValueOrDefault(match.Groups[1].Value)
                ?? throw new ContentException(origin, $"unknown variable {match.Value}"));

    [GeneratedRegex(@"\$\((\w+)\)")]
    private static partial Regex Reference();
}
