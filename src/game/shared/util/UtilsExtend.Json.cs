using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestmoor.Game;

public static partial class UtilsExtend
{
    private static readonly JsonSerializerOptions jsonOptions = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>As <see cref="EncodeObject"/>, but null gives an empty text.</summary>
    public static string ToJson(this object? obj) => obj is null ? "" : EncodeObject(obj);

    /// <summary>Writes an object's public members as JSON. A text stays as it is.</summary>
    public static string EncodeObject(object? obj) => obj as string ?? JsonSerializer.Serialize(obj, jsonOptions);

    /// <summary>Reads JSON into public members by name. A failure is logged and gives null.</summary>
    public static T? DecodeJson<T>(string json) where T : class => TryDecodeJson<T>(json, out var error) ?? Logged<T>(error, json);

    /// <summary>Reads JSON into public members by name; a failure gives null and its message.</summary>
    private static T? TryDecodeJson<T>(string json, out string error) where T : class
    {
        try
        {
            error = "";
            return JsonSerializer.Deserialize<T>(json, jsonOptions);
        }
        catch (Exception exception)
        {
            error = exception.Message;
            return null;
        }
    }

    private static T? Logged<T>(string error, string json) where T : class
    {
        if (error != "")
            Log.Error(error + json);
        return null;
    }
}
