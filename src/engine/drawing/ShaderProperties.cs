namespace Kestmoor.Engine;

/// <summary>
/// Named values for drawing: textures with their scale and offset, colours, vectors and switched-on keywords. One store is
/// global, for what all pictures share; each <see cref="Image"/> has its own.
/// </summary>
public sealed class ShaderProperties
{
    /// <summary>The texture that an <see cref="Image"/> shows: its sprite, cut by this name's scale and offset.</summary>
    public const string MainTexture = "_MainTex";

    private readonly Dictionary<string, Sprite?> textures = [];
    private readonly Dictionary<string, (Vector2 Scale, Vector2 Offset)> placements = [];
    private readonly Dictionary<string, Color> colors = [];
    private readonly Dictionary<string, Vector4> vectors = [];
    private readonly HashSet<string> keywords = [];

    public static ShaderProperties Global { get; } = new();

    /// <summary>Raised with the name of each value that is set, and of each keyword switched.</summary>
    public event Action<string>? Changed;

    public void SetTexture(string name, Sprite? texture) => Set(textures, name, texture);

    public Sprite? GetTexture(string name) => textures.GetValueOrDefault(name);

    /// <summary>Sets the share of a texture that spans a picture, in its own width and height.</summary>
    public void SetTextureScale(string name, Vector2 scale) =>
        Set(placements, name, (scale, GetTextureOffset(name)));

    /// <summary>Returns (1, 1) for a texture whose scale has not been set.</summary>
    public Vector2 GetTextureScale(string name) => placements.TryGetValue(name, out var placed) ? placed.Scale : Vector2.One;

    /// <summary>Sets where a picture's lower left corner lies on a texture, in shares of its width and height.</summary>
    public void SetTextureOffset(string name, Vector2 offset) =>
        Set(placements, name, (GetTextureScale(name), offset));

    public Vector2 GetTextureOffset(string name) => placements.TryGetValue(name, out var placed) ? placed.Offset : Vector2.Zero;

    public void SetColor(string name, Color color) => Set(colors, name, color);

    /// <summary>Returns clear black for a colour that has not been set.</summary>
    public Color GetColor(string name) => colors.GetValueOrDefault(name, Color.Clear);

    public void SetVector(string name, Vector4 vector) => Set(vectors, name, vector);

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public void EnableKeyword(string keyword) => Switch(keyword, keywords.Add(keyword));

    public void DisableKeyword(string keyword) => Switch(keyword, keywords.Remove(keyword));

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>The part of a texture that spans a picture, in shares, y up.</summary>
    internal Rect? PartOf(string name) => placements.TryGetValue(name, out var placed)
        ? new Rect(placed.Offset, placed.Offset + placed.Scale)
        : null;

    private void Set<T>(Dictionary<string, T> values, string name, T value)
    {
        values[name] = value;
        Changed?.Invoke(name);
    }

    private void Switch(string keyword, bool changed)
    {
        if (changed)
            Changed?.Invoke(keyword);
    }
}
