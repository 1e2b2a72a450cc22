namespace Kestmoor.Packer;

/// <summary>Turns content folders into a <see cref="Package"/>, and checks all that it can before anyone plays.</summary>
/// <param name="findScript">Finds the class that a template names as a script.</param>
/// <param name="cacheFolder">Where pictures, maps and sounds wait for the next run; null to keep none.</param>
/// <param name="only">Packs only the files whose names start with one of these, if there are any.</param>
public sealed class ContentPacker(
    IReadOnlyList<string> contentFolders, Func<string, Type?> findScript, string? cacheFolder = null, string[]? only = null)
{
    private readonly List<ContentException> mistakes = [];
    private readonly Package package = new();
    private readonly BuildCache cache = new(cacheFolder);

    /// <summary>The first mistake of each source file that has one.</summary>
    public IReadOnlyList<ContentException> Mistakes => mistakes;

    /// <summary>Returns the package, or null when there are <see cref="Mistakes"/>.</summary>
    public Package? Pack()
    {
        var art = Read("art", ".art");
        var palette = new Palette();
        ForEach(art.Where(file => file.IsShared), palette.Define);
        var definitions = string.Concat(art.Where(file => file.IsShared).Select(file => file.Text));
        Compile(art.Where(file => !file.IsShared), definitions, file => PictureCompiler.Compile(file, palette));
        Compile(Read("sounds", ".sound"), "", SoundCompiler.Compile);

        // Templates name pictures and sounds, so each of those that failed would be reported again and again.
        if (mistakes.Count == 0)
            PackTemplates();
        if (mistakes.Count > 0)
            return null;
        cache.DropUnused();
        return package;
    }

    private List<SourceFile> Read(string kind, string extension) => SourceFile.ReadAll(contentFolders, kind, extension).FindAll(
        file => only is null or []
            || (file.IsShared && kind != "maps")
            || only.Any(prefix => file.Name.StartsWith(prefix, StringComparison.Ordinal)));

    private void PackTemplates()
    {
        var blueprints = new List<(SourceFile File, string Path, Blueprint Blueprint)>();
        var pictures = package.Open();
        var maps = Jobs.Run(Read("maps", ".map"), file =>
        {
            var map = new MapCompiler(file);
            return (file, map, cache.GetOrBuild(file, "", () => [map.PaintBackdrop()]));
        });
        ForEach(maps, job =>
        {
            var (file, map, backdrop) = job.Value;
            map.CheckSprites(pictures);
            package.Add(backdrop, file);
            blueprints.Add((file, map.Path, map.ToBlueprint()));
        });

        var templates = Read("templates", ".xml");
        var expander = new TemplateExpander(templates);
        ForEach(templates.Where(file => file.IsShared), expander.Define);
        ForEach(
            templates.Where(file => !file.IsShared),
            file => blueprints.Add((file, file.Name.ToLowerInvariant(), expander.Expand(file))));

        var bundles = package.Open();
        ForEach(blueprints, template =>
        {
            TemplateBuilder.Build(template.Blueprint, FindAsset, findScript);
            package.Add([new Asset(template.Path, AssetKind.Template, template.Blueprint.ToBytes())], template.File);

            object? FindAsset(string path, Type type)
            {
                package.AddDependency(template.Path, path);
                return bundles.Find(path, type);
            }
        });
    }

    private void Compile(IEnumerable<SourceFile> files, string definitions, Func<SourceFile, List<Asset>> compile) =>
        ForEach(
            Jobs.Run(files, file => (File: file, Assets: cache.GetOrBuild(file, definitions, () => compile(file)))),
            job => package.Add(job.Value.Assets, job.Value.File));

    private void ForEach<T>(IEnumerable<T> items, Action<T> work)
    {
        foreach (var item in items)
        {
            try
            {
                work(item);
            }
            catch (ContentException mistake)
            {
                // A broken style shows in every template that uses it.
                if (!mistakes.Exists(known => known.Message == mistake.Message))
                    mistakes.Add(mistake);
            }
        }
    }
}
