using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestmoor.Servers;

/// <summary>
/// The saved state: for each owner, one object of each class, kept as JSON under the class's name. Whatever has been handed out
/// since the last commit counts as changed, so no caller has to say what it has changed.
/// </summary>
internal sealed class Documents(Database database)
{
    private static readonly JsonSerializerOptions format = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Dictionary<(long Owner, Type Kind), Document> loaded = [];
    private readonly HashSet<Document> handedOut = [];

    public T Get<T>(long owner) where T : class, new()
    {
        if (!loaded.TryGetValue((owner, typeof(T)), out var document))
            loaded[(owner, typeof(T))] = document = new Document(owner, typeof(T)) { Json = ReadJson(owner, typeof(T)) };

        try
        {
            document.Value ??= Parse<T>(document.Json);
        }
        catch (Exception damaged) when (damaged is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new DamagedDocumentException(owner, typeof(T), damaged);
        }

        handedOut.Add(document);
        return (T)document.Value;
    }

    /// <summary>Whether the JSON reads back into the class.</summary>
    public static bool Readable(string json, Type kind)
    {
        try
        {
            return JsonSerializer.Deserialize(json, kind, format) is not null;
        }
        catch (Exception damaged) when (damaged is JsonException or NotSupportedException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Readies the reading and writing of a class's documents. The first document that a process reads costs tens of
    /// milliseconds of setting up, which this lets another thread pay while the save file opens.
    /// </summary>
    public static void Prepare<T>() where T : class, new() => Parse<T>(JsonSerializer.Serialize(new T(), format));

    /// <summary>Returns a copy of what the save file holds.</summary>
    public T ReadSaved<T>(long owner) where T : class, new() => Parse<T>(ReadJson(owner, typeof(T)));

    /// <summary>Makes a change and saves it together with all earlier ones, in one transaction.</summary>
    /// <returns>Whether there was anything to save.</returns>
    /// <exception cref="UnwritableSavesException">The disk refused it. What was handed out is still as the change left it.</exception>
    public bool Commit(Action? change = null)
    {
        if (change is null && handedOut.Count == 0)
            return false;

        var written = new List<(Document Document, string Json)>();
        database.InTransaction(() =>
        {
            change?.Invoke();
            foreach (var document in handedOut)
            {
                var json = JsonSerializer.Serialize(document.Value, document.Kind, format);
                if (json != document.Json)
                    database.Execute("REPLACE INTO documents VALUES (?1, ?2, ?3)", document.Owner, document.Kind.Name, json);
                written.Add((document, json));
            }
        });

        foreach (var (document, json) in written)
            document.Json = json;
        handedOut.Clear();
        return true;
    }

    /// <summary>Goes back to the last commit. The objects handed out since then are no longer the state.</summary>
    public void RollBack()
    {
        foreach (var document in handedOut)
            document.Value = null;
        handedOut.Clear();
    }

    /// <summary>Forgets what was read of an owner, whose documents have been written past this class.</summary>
    public void Forget(long owner)
    {
        foreach (var key in loaded.Keys.Where(key => key.Owner == owner).ToList())
        {
            handedOut.Remove(loaded[key]);
            loaded.Remove(key);
        }
    }

    private static T Parse<T>(string? json) where T : class, new() =>
        json is null ? new T() : JsonSerializer.Deserialize<T>(json, format)!;

    private string? ReadJson(long owner, Type kind) => database
        .Query("SELECT json FROM documents WHERE owner = ?1 AND kind = ?2", row => row.GetString(0), owner, kind.Name)
        .SingleOrDefault();

    private sealed class Document(long owner, Type kind)
    {
        public long Owner => owner;

        public Type Kind => kind;

        /// <summary>As last committed, or null if it never was.</summary>
        public string? Json { get; set; }

        public object? Value { get; set; }
    }
}
