namespace Kestmoor.Game;

/// <summary>
/// Binds pages and widgets to the nodes of their templates. The typed lookups are for what must be there: a miss is logged as
/// an error that names the path, and gives null. The plain node lookups only probe, and stay silent.
/// </summary>
public static partial class Utils
{
    public const long OneMinSec = UtilsExtend.OneMinSec;
    public const long OneHourSec = UtilsExtend.OneHourSec;
    public const long OneDaySec = UtilsExtend.OneDaySec;
    public const long OneMinMills = UtilsExtend.OneMinMills;
    public const long OneHourMills = UtilsExtend.OneHourMills;
    public const long OneDayMills = UtilsExtend.OneDayMills;

    /// <summary>Returns the node at a path of names joined by "/", or null.</summary>
    public static Node Find(Node obj, string path) => obj.Find(path)!;

    /// <inheritdoc cref="Find(Node, string)"/>
    public static Node CFind(this Component obj, string path) => Find(obj.Node, path);

    /// <summary>Returns a component of the node at a path, or for <see cref="Node"/> that node. A script is started.</summary>
    public static T Find<T>(this Node transform, string path) where T : class
    {
        var child = transform.Find(path);
        if (child is null)
            Log.Error($"{path} of parent {transform.Name} not found in root,please check for child Path");
        return PartOf<T>(child);
    }

    /// <inheritdoc cref="Find{T}(Node, string)"/>
    public static T Find<T>(this Component transform, string path) where T : class => transform.Node.Find<T>(path);

    /// <summary>Returns a component of the child at an index, or for <see cref="Node"/> that child.</summary>
    public static T GetChild<T>(this Node transform, int index) where T : class
    {
        var child = transform.Children.ElementAtOrDefault(index);
        if (child is null)
            Log.Error($"parent {transform.Name} not have {index} link child,please check for child Path");
        return PartOf<T>(child);
    }

    /// <inheritdoc cref="GetChild{T}(Node, int)"/>
    public static T GetChild<T>(this Component transform, int index) where T : class => transform.Node.GetChild<T>(index);

    /// <summary>Returns the top-level node "Canvas", or null in a scene without one.</summary>
    public static Node? GetCanvas() => UtilsExtend.GetRootObjInScene("Canvas");

    /// <summary>Destroys the node's button, if it has one, at the end of the frame.</summary>
    public static void ButtonUnset(this Node obj) => obj.Get<Button>()?.Destroy();

    /// <inheritdoc cref="UtilsExtend.DecodeJson{T}"/>
    public static T? DecodeJson<T>(string json) where T : class => UtilsExtend.DecodeJson<T>(json);

    /// <inheritdoc cref="UtilsExtend.EncodeObject"/>
    public static string EncodeObject(object? obj) => UtilsExtend.EncodeObject(obj);

    /// <summary>Returns the member of this name; a number or a list of names is none.</summary>
    /// <exception cref="ArgumentException">No member has this name.</exception>
    public static T StringConvertToEnum<T>(string name) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : throw new ArgumentException($"{typeof(T).Name} has no {name}.");

    private static T PartOf<T>(Node? node) where T : class => node as T ?? node?.GetComponent<T>()!;
}
