using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestmoor.Engine;

/// <summary>Texts by key, kept in a JSON file. A change reaches the disk within half a second, and on quitting.</summary>
public sealed class Preferences
{
    private const double SecondsBetweenSaves = 0.5;
    private const double SecondsAfterFailure = 30;

    // A sorted map would have the runtime compile its tree over key and value pairs while the stage is made; the file is
    // written in the keys' order all the same.
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly string path;
    private bool changed;
    private double nextSave;

    /// <summary>Reads the file. One that is corrupt is set aside as "….corrupt", and the preferences start empty.</summary>
    public Preferences(string path)
    {
        this.path = path;
        if (!File.Exists(path))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.GetString() ?? "";
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            values.Clear();
            File.Move(path, path + ".corrupt", overwrite: true);
            EngineLog.Warning($"The preferences were corrupt and start afresh: {exception.Message}");
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    public string Get(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public void Set(string key, string value)
    {
        changed |= !values.TryGetValue(key, out var old) || old != value;
        values[key] = value;
    }

    public void Remove(string key) => changed |= values.Remove(key);

    /// <summary>Writes all of them again now, as after their file was lost.</summary>
    internal void Rewrite()
    {
        changed = true;
        Save();
    }

    /// <summary>Writes pending changes now. When the disk refuses, that is logged and they stay pending.</summary>
    public void Save()
    {
        if (!changed)
            return;
        try
        {
            AtomicFile.Write(path, ToJson());
            changed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    /// <summary>Whether <see cref="SaveIfDue"/> would write now.</summary>
    internal bool SaveIsDue(double now) => changed && now >= nextSave;

    internal void SaveIfDue(double now)
    {
        if (!SaveIsDue(now))
            return;
        Save();
        nextSave = now + (changed ? SecondsAfterFailure : SecondsBetweenSaves);
    }

    private ReadOnlySpan<byte> ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        var readable = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var json = new Utf8JsonWriter(buffer, readable))
        {
            json.WriteStartObject();
            var keys = values.Keys.ToArray();
            Array.Sort(keys, StringComparer.Ordinal);
            foreach (var key in keys)
                json.WriteString(key, values[key]);
            json.WriteEndObject();
        }

        return buffer.WrittenSpan;
    }
}
