/*
 * Builds a node tree from a parsed template in two passes. BuildNode walks the blueprint depth
 * first, creating nodes, placing them and attaching components, while AddComponent only queues
 * each component attribute. Once the whole tree stands, Build works through that queue, and Set
 * converts each text to the type of the setting it names. Values that do not parse surface as
 * FormatException, which Read turns into a ContentException carrying the attribute's origin. A
 * builder serves one Build call, since its queue belongs to one tree.
 */
namespace Kestmoor.Engine;

/// <summary>
/// Turns a <see cref="Blueprint"/> into nodes. The packer checks each template by building it with this same code.
/// </summary>
public sealed class TemplateBuilder
{
    /// <summary>
    /// Keys that BuildNode and Place consume. On an element itself, any other key is taken for a
    /// component setting, so a new node attribute must be listed here as well as read there.
    /// </summary>
    private static readonly string[] nodeAttributes =
        ["name", "active", "at", "pos", "size", "margin", "pivot", "scale", "rotation", "opacity", "skipsLayout"];

    private readonly List<(Component Component, Blueprint.Entry Attribute)> settings = [];
    private readonly Func<string, Type, object?> findAsset;
    private readonly Func<string, Type?> findScript;

    private TemplateBuilder(Func<string, Type, object?> findAsset, Func<string, Type?> findScript) =>
        (this.findAsset, this.findScript) = (findAsset, findScript);

    /// <summary>Returns the template's root, outside the scene.</summary>
    /// <exception cref="ContentException">An element, attribute, value, asset, child or script is unknown.</exception>
    public static Node Build(Blueprint blueprint, Func<string, Type, object?> findAsset, Func<string, Type?> findScript)
    {
        var builder = new TemplateBuilder(findAsset, findScript);
        var root = builder.BuildNode(blueprint);

        // Settings come last, because they may point to any node of the tree.
        foreach (var (component, attribute) in builder.settings)
            builder.Set(component, attribute);
        return root;
    }

    /// <summary>
    /// The lookup is case-sensitive and may return null or a type that is no component;
    /// AddComponent rejects both.
    /// </summary>
    private static Type? EngineComponent(string name) => typeof(Node).Assembly.GetType($"{typeof(Node).Namespace}.{name}");

    private static T Read<T>(Blueprint.Entry attribute, Func<string, T> parse)
    {
        try
        {
            return parse(attribute.Value);
        }
        catch (FormatException mistake)
        {
            throw new ContentException(attribute.Origin, $"{attribute.Key}: {mistake.Message}");
        }
    }

    /// <summary>
    /// The fallback stands in only for an absent attribute. One that is present but empty is still
    /// parsed, so scale="" is an error.
    /// </summary>
    private static T Read<T>(Blueprint blueprint, string key, Func<string, T> parse, T fallback) =>
        blueprint.Attributes.Find(attribute => attribute.Key == key) is { } given ? Read(given, parse) : fallback;

    /// <summary>Reads a width and a height, or one for both; "*" stretches, and is returned as not a number.</summary>
    private static Vector2 StretchableSize(string text) =>
        Array.ConvertAll(Values.Words(text), word => word == "*" ? float.NaN : Values.Number(word)) is { Length: 1 or 2 } sides
            ? new Vector2(sides[0], sides[^1])
            : throw new FormatException($"\"{text}\" is not a width and a height");

    /// <summary>
    /// Without a pivot, the node's own pivot is the share it is anchored at: "top-left" gives (0,
    /// 1) for both, so that corner of the node meets that corner of the parent.
    /// </summary>
    private static void Place(Node node, Blueprint blueprint)
    {
        var at = Read(blueprint, "at", text => (Align)Values.Choice(text, typeof(Align)), Align.Center).Share();
        var size = Read(blueprint, "size", StretchableSize, Vector2.Zero);
        var margin = Read(blueprint, "margin", Values.Insets, default);
        var offset = Read(blueprint, "pos", Values.Vector, default);
        node.Pivot = Read(blueprint, "pivot", Values.Vector, at);

        var (min, max) = (at, at);
        for (var axis = 0; axis < 2; axis++)
        {
            // Not a number marks a stretched axis. On other axes the margin has no effect.
            if (!float.IsNaN(size[axis]))
                continue;
            (min[axis], max[axis]) = (0, 1);
            // The anchors now span the parent, so the extra size is negative by the margins. With
            // left 10, right 20 and pivot 0.5, the size is -30 and the offset 10 - 30 * 0.5 = -5,
            // which leaves exactly 10 and 20 free. Vertically the bottom margin counts, because y
            // grows upwards.
            size[axis] = -margin.Total[axis];
            offset[axis] += (axis == 0 ? margin.Left : margin.Bottom) - margin.Total[axis] * node.Pivot[axis];
        }

        (node.AnchorMin, node.AnchorMax, node.ExtraSize, node.Offset) = (min, max, size, offset);
    }

    private Node BuildNode(Blueprint blueprint)
    {
        var node = new Node(blueprint["name"] ?? blueprint.Element)
        {
            Active = Read(blueprint, "active", Values.Flag, true),
            Scale = Read(blueprint, "scale", Values.Vector, Vector2.One),
            Rotation = Read(blueprint, "rotation", Values.Number, 0),
            Alpha = Read(blueprint, "opacity", Values.Number, 1),
            SkipsLayout = Read(blueprint, "skipsLayout", Values.Flag, false),
        };
        Place(node, blueprint);

        // What is left belongs to the component that the element names; a plain Node has none to
        // take it.
        var own = blueprint.Attributes.FindAll(attribute => !nodeAttributes.Contains(attribute.Key));
        if (blueprint.Element != "Node")
        {
            AddComponent(
                node, EngineComponent(blueprint.Element), own, blueprint.Origin, $"unknown element <{blueprint.Element}>");
        }
        else if (own is [var stray, ..])
        {
            throw new ContentException(stray.Origin, $"<Node> has no attribute \"{stray.Key}\"");
        }

        foreach (var child in blueprint.Children)
        {
            // An extra adds a component to this node; any other child becomes a node below it,
            // attached once its own subtree is built.
            if (child.IsExtra)
                AddExtra(node, child);
            else
                BuildNode(child).SetParent(node);
        }

        return node;
    }

    private void AddExtra(Node node, Blueprint extra)
    {
        if (extra.Children is [var stray, ..])
            throw new ContentException(stray.Origin, $"<{extra.Element}> is no node and cannot have children");

        if (extra.Element != "Script")
        {
            // The slice drops the prefix unchecked, so an extra other than Script must begin with
            // "With.": "With.Button" looks up "Button".
            var type = EngineComponent(extra.Element["With.".Length..]);
            AddComponent(node, type, extra.Attributes, extra.Origin, $"unknown element <{extra.Element}>");
            return;
        }

        var name = extra["class"] ?? throw new ContentException(extra.Origin, "<Script> needs a \"class\"");
        var attributes = extra.Attributes.FindAll(attribute => attribute.Key != "class");
        AddComponent(node, findScript(name), attributes, extra.Origin, $"unknown script \"{name}\"");
    }

    private void AddComponent(Node node, Type? type, List<Blueprint.Entry> attributes, string origin, string ifUnknown)
    {
        // Checked before Activator runs, so that a wrong name is reported at its place in the
        // template and not as a reflection error.
        if (type is null or { IsAbstract: true } || !type.IsSubclassOf(typeof(Component)) || type.GetConstructor([]) is null)
            throw new ContentException(origin, ifUnknown);
        var component = node.Add((Component)Activator.CreateInstance(type)!);
        foreach (var attribute in attributes)
            settings.Add((component, attribute));
    }

    private void Set(Component component, Blueprint.Entry attribute)
    {
        var (key, settable) = (attribute.Key, component.Class.Settings);
        // Case is ignored, so enabled="false" reaches the setting Enabled.
        var setting = settable.Find(setting => setting.Name.Equals(key, StringComparison.OrdinalIgnoreCase))
            ?? throw new ContentException(attribute.Origin, $"{component.GetType().Name} has no setting \"{key}\"");
        // Conversion runs inside Read and so reports the attribute's origin; an exception from the
        // setter itself passes through unchanged.
        setting.Set(component, Read(attribute, text => Convert(text, setting.Type, component.Node)));
    }

    /// <summary>
    /// The order of the cases matters: strings come first, so that an empty one stays empty text,
    /// while for other reference types except arrays it means null. A nullable value is read as its
    /// underlying type, so empty text does not clear it.
    /// </summary>
    private object? Convert(string text, Type type, Node node)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return text;
        // Texts split at "|" because they may contain blanks and commas: "Yes, go|No" gives two.
        // Empty text gives one empty string there, but no elements for other arrays.
        if (type.IsArray)
            return ConvertEach(type == typeof(string[]) ? text.Split('|') : Values.Words(text), type.GetElementType()!, node);
        if (type.IsValueType)
            return ConvertValue(text, type);
        if (text == "")
            return null;
        if (type != typeof(Node) && !type.IsSubclassOf(typeof(Component)))
            return findAsset(text, type) ?? throw new FormatException($"unknown {type.Name.ToLowerInvariant()} \"{text}\"");

        // The search starts at the node that carries the component. For a component type, the
        // first one on the found node that is of that type or derived from it is taken.
        var found = node.Find(text) ?? throw new FormatException($"no node at \"{text}\"");
        return type == typeof(Node)
            ? found
            : found.Components.FirstOrDefault(type.IsInstanceOfType)
                ?? throw new FormatException($"no {type.Name} at \"{text}\"");
    }

    private Array ConvertEach(string[] texts, Type type, Node node)
    {
        // The array gets the setting's exact element type, since reflection would refuse an
        // object[] for a float[].
        var array = Array.CreateInstance(type, texts.Length);
        for (var i = 0; i < texts.Length; i++)
            array.SetValue(Convert(texts[i], type, node), i);
        return array;
    }

    private static object ConvertValue(string text, Type type) => type switch
    {
        _ when type == typeof(float) => Values.Number(text),
        _ when type == typeof(int) => Values.Integer(text),
        _ when type == typeof(bool) => Values.Flag(text),
        _ when type == typeof(Vector2) => Values.Vector(text),
        _ when type == typeof(Insets) => Values.Insets(text),
        _ when type == typeof(Color) => Values.Color(text),
        { IsEnum: true } => Values.Choice(text, type),
        _ => throw new FormatException($"a template cannot give a {type.Name}"),
    };
}
