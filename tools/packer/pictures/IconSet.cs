/*
 * Loads icons.json from the program's folder when a shape is first asked for, and keeps the icon
 * bodies by name. Shape cuts the path data out of a body and parses it anew at each call.
 */
using System.Text.Json;
using SkiaSharp;

namespace Kestmoor.Packer;

/// <summary>The silhouettes of game-icons.net, each a single path.</summary>
internal static class IconSet
{
    public static readonly string FilePath = Path.Combine(AppContext.BaseDirectory, "icons.json");

    private static readonly Lazy<Dictionary<string, string>> bodies = new(() =>
    {
        // GetString copies the bodies out, so the document can be disposed here.
        using var set = JsonDocument.Parse(File.ReadAllBytes(FilePath));
        return set.RootElement.GetProperty("icons").EnumerateObject()
            .ToDictionary(icon => icon.Name, icon => icon.Value.GetProperty("body").GetString()!);
    });

    /// <summary>Returns a new path of the shape.</summary>
    public static SKPath Shape(string name) => bodies.Value.TryGetValue(name, out var body)
        ? SKPath.ParseSvgPathData(body.Split(" d=\"")[1].Split('"')[0])
        : throw new FormatException($"unknown shape \"{name}\"");
}
