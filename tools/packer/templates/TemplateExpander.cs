/*
 * Expands a template tree into one without styles, includes, repeats or variables. Shared files go
 * through Define first, since expansion looks up the styles, defaults and values collected there.
 * For each element, parameters are settled first, then its own attributes and children, then its
 * bases, which are expanded recursively and merged beneath it. Defaults are filled in only once
 * the whole tree is done, so that anything a style or include sets takes precedence.
 */
using System.Globalization;
using Scope = System.Collections.Immutable.ImmutableDictionary<string, string>;

namespace Kestmoor.Packer;

/// <summary>Writes out a template's styles, includes, repeats and variables, leaving a plain <see cref="Blueprint"/>.</summary>
internal sealed class TemplateExpander(List<SourceFile> templates)
{
    private const string ParameterPrefix = "param.";

    /// <summary>
    /// Kept unexpanded, because each use may bring different arguments.
    /// </summary>
    private readonly Dictionary<string, Blueprint> styles = [];
    private readonly Dictionary<string, List<Blueprint.Entry>> defaults = [];
    /// <summary>
    /// The styles and templates open at this moment, from the outermost inwards. Meeting one of
    /// them again means endless recursion.
    /// </summary>
    private readonly List<string> beingExpanded = [];
    /// <summary>
    /// The values that every template and style can see. The dictionary is immutable, so a scope
    /// extended for one element never leaks into its siblings or back into this field.
    /// </summary>
    private Scope values = Scope.Empty;

    /// <summary>Reads a shared file's named values, its styles, and the attributes that an element has by default.</summary>
    public void Define(SourceFile file)
    {
        foreach (var definition in TemplateReader.Read(file).Children)
        {
            var name = Required(definition, "name");
            // Drops the definition's name, which would otherwise be merged into each element that
            // uses the style.
            var content = definition with { Attributes = definition.Attributes.FindAll(attribute => attribute.Key != "name") };
            // Names need to be unique only within their kind. A default is substituted right here,
            // so the values it uses must be defined before it.
            var isNew = definition.Element switch
            {
                "Style" => styles.TryAdd(name, content),
                "Default" => defaults.TryAdd(name, Substitute(content.Attributes, values)),
                "Value" => !values.ContainsKey(name),
                _ => throw new ContentException(definition.Origin, "a shared file holds only <Value>, <Default> and <Style>"),
            };
            if (!isNew)
                throw new ContentException(definition.Origin, $"\"{name}\" is defined twice");
            if (definition.Element == "Value")
                values = values.Add(name, Required(definition, "is"));
        }
    }

    public Blueprint Expand(SourceFile file)
    {
        // An expansion that ended in an exception leaves its names behind.
        beingExpanded.Clear();
        var root = Expand(TemplateReader.Read(file), values, [], []);
        if (root["name"] is null)
            root.Attributes.Add(new Blueprint.Entry("name", file.Name.Split('/')[^1], root.Origin));
        ApplyDefaults(root);
        return root;
    }

    private static string Required(Blueprint element, string key) =>
        element[key] ?? throw new ContentException(element.Origin, $"<{element.Element}> needs \"{key}\"");

    private static List<Blueprint.Entry> Substitute(IEnumerable<Blueprint.Entry> attributes, Scope scope) =>
        [.. attributes.Select(entry => entry with { Value = Variables.Substitute(entry.Value, scope, entry.Origin) })];

    private static IEnumerable<string> ItemsOf(Blueprint repeat)
    {
        if (repeat["each"] is { } list)
            return Values.Words(list);
        // A count of 3 gives the items 0, 1 and 2, and 0 gives none. Signs and spaces are refused.
        return int.TryParse(repeat["count"], NumberStyles.None, null, out var count)
            ? Enumerable.Range(0, count).Select(i => $"{i}")
            : throw new ContentException(repeat.Origin, "<Repeat> needs \"each\", or a whole number as \"count\"");
    }

    private static bool IsParameter(Blueprint.Entry attribute) =>
        attribute.Key.StartsWith(ParameterPrefix, StringComparison.Ordinal);

    private static List<Blueprint.Entry> Overlay(List<Blueprint.Entry> under, List<Blueprint.Entry> over) =>
        [.. under.Where(attribute => !over.Exists(other => other.Key == attribute.Key)), .. over];

    /// <summary>Lays one element over another: its attributes win, and a child that both have is merged in turn.</summary>
    private static Blueprint Merge(Blueprint under, Blueprint over)
    {
        var children = under.Children.ToList();
        foreach (var child in over.Children)
        {
            // Positions in under.Children also hold in the copy, because new children are only
            // appended. A child without an identity matches nothing and is always added.
            var same = under.Children.FindIndex(other => Identity(other) is { } identity && identity == Identity(child));
            if (same < 0)
                children.Add(child);
            else
                children[same] = Merge(children[same], child);
        }

        // These three say nothing about the kind of element, so the one beneath decides: an
        // Include of a template whose root is a Button becomes a Button.
        var element = over.Element is "Node" or "Style" or "Include" ? under.Element : over.Element;
        return new Blueprint(element, Overlay(under.Attributes, over.Attributes), children, over.Origin);

        static string? Identity(Blueprint child) => child.IsExtra ? $"<{child.Element}>{child["class"]}" : child["name"];
    }

    /// <param name="arguments">The attributes of the elements that use this one as their style or include it.</param>
    /// <param name="taken">Collects the arguments that turn out to be parameters, and so are no attributes.</param>
    private Blueprint Expand(Blueprint source, Scope scope, List<Blueprint.Entry> arguments, HashSet<string> taken)
    {
        // All defaults are substituted before the loop extends the scope, so a parameter's default
        // cannot refer to another parameter of the same element.
        foreach (var parameter in Substitute(source.Attributes.Where(IsParameter), scope))
        {
            var name = parameter.Key[ParameterPrefix.Length..];
            taken.Add(name);
            scope = scope.SetItem(name, arguments.Find(argument => argument.Key == name)?.Value ?? parameter.Value);
        }

        var own = source with
        {
            Attributes = Substitute(source.Attributes.Where(attribute => !IsParameter(attribute)), scope),
            Children = [.. source.Children.SelectMany(child => ExpandChild(child, scope))],
        };

        var result = new Blueprint("Node", [], [], source.Origin);
        // Bases come in order, the template before the styles, and each later one overrides those
        // before it.
        foreach (var (name, basis) in BasesOf(own))
        {
            if (beingExpanded.Contains(name))
                throw new ContentException(own.Origin, $"\"{name}\" contains itself");
            beingExpanded.Add(name);
            // A base sees only the shared values and the arguments, not the variables around the
            // element that uses it. Arguments from further out win over this element's attributes.
            // Sharing the set reports back which names served as parameters, which must be known
            // before the clean-up below.
            result = Merge(result, Expand(basis, values, Overlay(own.Attributes, arguments), taken));
            beingExpanded.Remove(name);
        }

        // A parameter of this very element may share its name with an attribute that it fills, as in text="$(text)".
        own.Attributes.RemoveAll(attribute => attribute.Key is "style" or "template"
            || (taken.Contains(attribute.Key) && source[ParameterPrefix + attribute.Key] is null));
        // The element itself goes on top, so its attributes beat those of all its bases.
        return Merge(result, own);
    }

    private IEnumerable<Blueprint> ExpandChild(Blueprint source, Scope scope)
    {
        if (source.Element != "Repeat")
            return [Expand(source, scope, [], [])];

        // Only the repeat's own attributes are substituted here; its children wait until the item
        // is in scope. With a count of 2, children A and B come out as A0, B0, A1, B1. A nested
        // repeat without "as" hides the outer "i".
        var repeat = source with { Attributes = Substitute(source.Attributes, scope) };
        return from item in ItemsOf(repeat)
               from child in source.Children
               from expanded in ExpandChild(child, scope.SetItem(repeat["as"] ?? "i", item))
               select expanded;
    }

    private IEnumerable<(string Name, Blueprint Source)> BasesOf(Blueprint element)
    {
        if (element.Element == "Include")
        {
            var path = Required(element, "template");
            var file = templates.Find(file => file.Name == path)
                ?? throw new ContentException(element.Origin, $"unknown template \"{path}\"");
            yield return (path, TemplateReader.Read(file));
        }

        foreach (var name in Values.Words(element["style"] ?? ""))
        {
            var style = styles.GetValueOrDefault(name) ?? throw new ContentException(element.Origin, $"unknown style \"{name}\"");
            yield return (name, style);
        }
    }

    private void ApplyDefaults(Blueprint element)
    {
        // An element such as "With.Button" shares the defaults of "Button".
        var component = element.Element.Replace("With.", "");
        element.Attributes.AddRange(
            [.. defaults.GetValueOrDefault(component, []).Where(attribute => element[attribute.Key] is null)]);
        element.Children.ForEach(ApplyDefaults);
    }
}
