using System.Globalization;

namespace Kestmoor.Game;

/// <summary>
/// Small values that outlast the program: texts, whole numbers, doubles, characters and flags. The saved password goes to the
/// system's credential store, all else to the preferences.
/// </summary>
public static class PlayerCache
{
    public const string PasswordKey = "userPwd";

    private static readonly Type[] supported =
        [typeof(string), typeof(int), typeof(long), typeof(uint), typeof(ulong), typeof(double), typeof(char), typeof(bool)];

    private static Preferences Preferences => Stage.Current.Preferences;

    /// <exception cref="NotSupportedException">The value is null or of another type.</exception>
    public static void StorePref<T>(string key, T value)
    {
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        if (value is null || !supported.Contains(value.GetType()))
            throw new NotSupportedException($"Not support this type {text}");

        if (key == PasswordKey)
            GameHost.Credentials.Write(key, text);
        else
            Preferences.Set(key, text);
    }

    /// <summary>Returns the value, or the type's default when the key is absent or its text is no such value.</summary>
    /// <exception cref="NotSupportedException">Values of this type cannot be stored.</exception>
    public static T? RestorePref<T>(string key)
    {
        if (!supported.Contains(typeof(T)))
            throw new NotSupportedException($"Not support this type {typeof(T).Name}");
        try
        {
            return Read(key) is { } text ? (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture) : default;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return default;
        }
    }

    public static bool HasKey(string key) => Read(key) is not null;

    public static void RemoveKey(string key)
    {
        if (key == PasswordKey)
            GameHost.Credentials.Remove(key);
        else
            Preferences.Remove(key);
    }

    private static string? Read(string key) =>
        key == PasswordKey ? GameHost.Credentials.Read(key) : Preferences.Has(key) ? Preferences.Get(key) : null;
}
