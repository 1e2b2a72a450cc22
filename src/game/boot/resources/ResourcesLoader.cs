using Kestmoor.Game;

/// <summary>
/// Takes assets out of the loaded bundles, and keeps those that it is asked to store for the life of the code module. A missing
/// asset is logged as a warning and gives null; a sprite that an atlas lacks is remembered as none and not logged, since many
/// lookups probe for one that may be absent, such as the lamp of a server state.
/// </summary>
public static class ResourcesLoader
{
    private const string PrefabFolder = "prefab_p/";
    private const string SoundFolder = "sound_p/";

    private static readonly Dictionary<string, object> assetCache = [];
    private static readonly Dictionary<string, Sprite[]> atlasMap = [];
    private static readonly Dictionary<Atlas, Dictionary<string, Sprite?>> altasSpritesCache = [];

    /// <param name="callback">Is not called for a missing asset.</param>
    public static T? Load<T>(string path, Action<T?>? callback = null, bool store = true) where T : class
    {
        if (Cached(path, store, HUResources.Load<T>) is not { } asset)
            return null;
        callback?.Invoke(asset as T);
        return asset as T;
    }

    /// <summary>Returns the assets whose paths contain this one and are longer, or null when there are none.</summary>
    /// <param name="sort">Orders them by the number in their names.</param>
    public static T[]? LoadAll<T>(string path, bool sort = true, bool store = true) where T : class =>
        Cached(path, store, _ => HUResources.LoadAll<T>(path) switch
        {
            null or [] => null,
            var assets => sort ? InNumericOrder(assets) : assets,
        }) as T[];

    /// <summary>Hands what <see cref="LoadAll{T}(string, bool, bool)"/> finds to a callback, and tells whether it did.</summary>
    public static bool LoadAll<T>(string path, Action<T[]> callback, bool sort = true, bool store = true) where T : class
    {
        if (LoadAll<T>(path, sort, store) is not { } assets)
            return false;
        callback(assets);
        return true;
    }

    /// <summary>Returns a template under "prefab_p/", or null. It is shared: clone it.</summary>
    public static Node? LoadPrefab(string path)
    {
        var template = Load<Node>(PrefabFolder + path);
        if (template is null)
            EngineLog.Error("prefab not found in ：" + path);
        return template;
    }

    /// <inheritdoc cref="LoadPrefab(string)"/>
    /// <param name="callback">Is also called, with null, for a missing template.</param>
    public static Node? LoadPrefab(string path, Action<Node?>? callback, bool store = true)
    {
        var template = Load<Node>(PrefabFolder + path, store: store);
        if (template is null)
            EngineLog.Warning("Not Found Prefab " + path);
        callback?.Invoke(template);
        return template;
    }

    /// <summary>Returns an atlas's sprites, ordered by the number in their names.</summary>
    /// <param name="callback">Is not called for a missing atlas.</param>
    public static Sprite[]? LoadAtlas(string path, Action<Sprite[]>? callback = null, bool store = true)
    {
        if (!atlasMap.TryGetValue(path, out var sprites))
        {
            if (Load<Atlas>(path, store: false) is not { } atlas)
            {
                EngineLog.Error("图集资源不存在" + path);
                return null;
            }

            sprites = InNumericOrder(atlas.Sprites);
            if (store)
                atlasMap[path] = sprites;
        }

        callback?.Invoke(sprites);
        return sprites;
    }

    /// <summary>Returns one sprite of an atlas. Each name is asked of the atlas once, and a miss is remembered.</summary>
    public static Sprite? LoadAtlasSprite(string path, string? spriteName)
    {
        if (Load<Atlas>(path) is not { } atlas)
        {
            EngineLog.Warning(path + " not found in resource");
            return null;
        }

        var name = spriteName ?? "";
        if (!altasSpritesCache.TryGetValue(atlas, out var sprites))
            altasSpritesCache[atlas] = sprites = [];
        if (!sprites.TryGetValue(name, out var sprite))
            sprites[name] = sprite = atlas.Find(name);
        return sprite;
    }

    /// <summary>Returns a sound under "sound_p/".</summary>
    public static Sound? GetSound(string path, Action<Sound?>? callback = null) => Load(SoundFolder + path, callback);

    public static Node? getItemSlotPrefab() => LoadPrefab("item/itemSlot");

    /// <summary>Returns a role's head or portrait.</summary>
    public static Sprite? GetRoleFrameImage(string? spriteName) => LoadAtlasSprite("mon_p/mon", spriteName);

    /// <summary>Returns an item's icon. An id without a row gives null and is no fault.</summary>
    public static Sprite? LoadItemImg(int itemId) =>
        extendOfConfig.GetConfigById<PlanTable.Item>(itemId) is { } item ? LoadAtlasSprite("item_p/item", item.Looks) : null;

    private static object? Cached(string path, bool store, Func<string, object?> load)
    {
        if (assetCache.TryGetValue(path, out var asset))
            return asset;
        asset = load(path);
        if (asset is null)
            ReportMiss(path);
        else if (store)
            assetCache[path] = asset;
        return asset;
    }

    private static void ReportMiss(string path) => EngineLog.Warning("can not find resources ->" + path);

    private static T[] InNumericOrder<T>(IEnumerable<T> assets) => [.. assets.OrderBy(asset => NameOf(asset).FindDigit())];

    private static string NameOf(object? asset) => asset switch
    {
        Sprite sprite => sprite.Name,
        Sound sound => sound.Name,
        Node template => template.Name,
        _ => "",
    };
}
