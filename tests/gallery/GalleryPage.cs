/*
 * Builds a page that exercises the engine's widgets and reports what they do. Open loads the
 * bundles, clones the scenery and then the gallery, and aims the camera. When the page is created,
 * OnCreate attaches a handler to each widget below its node, and these end in Report, which writes
 * to the status label and the log.
 */
namespace Kestmoor.Gallery;

/// <summary>Every widget of the engine in the game's skin, over a small map. It logs and shows what each one reports.</summary>
public sealed class GalleryPage : Component
{
    [Setting]
    public Label Status = null!;

    [Setting]
    public Sound? Chime;

    /// <summary>Opens every bundle of the package, and shows the gallery.</summary>
    public static void Open(Stage stage, string packageFolder)
    {
        OpenBundles(stage, packageFolder);
        stage.Bundles.Find<Node>("worldmap_p/glade")!.Clone(stage.Root);
        // Comes before the gallery because OnCreate looks for the boar by name, and passes over a
        // missing one without an error.
        stage.Bundles.Find<Node>("gallery_p/boar")!.Clone(stage.Root).Position = new Vector2(9.5f, -5.5f);
        stage.Bundles.Find<Node>("gallery_p/gallery")!.Clone(stage.Root);
        stage.Camera.Node.Position = new Vector2(8, -10.5f);
    }

    public static void OpenBundles(Stage stage, string packageFolder)
    {
        // Resolves script names from the bundles to types of this assembly. It is set before any
        // bundle is opened.
        stage.Bundles.FindScript = typeof(GalleryPage).Assembly.GetType;
        foreach (var file in Directory.GetFiles(Path.Combine(packageFolder, "AssetBundles")))
            stage.Bundles.Open(File.ReadAllBytes(file));
    }

    protected override void OnCreate()
    {
        var speaker = Node.Add<SoundSource>();
        foreach (var button in Node.GetAllBelow<Button>())
        {
            button.Clicked = () =>
            {
                speaker.PlayOnce(Chime!);
                Report(button, "clicked");
            };
        }

        // Widgets are looked up once, so one added below the node later would not be reported.
        foreach (var toggle in Node.GetAllBelow<Toggle>())
            toggle.Changed = on => Report(toggle, on ? "on" : "off");
        foreach (var field in Node.GetAllBelow<InputField>())
            field.Submitted = text => Report(field, text);
        foreach (var slider in Node.GetAllBelow<Slider>())
            slider.Changed = value => Report(slider, $"{value * 100:0}%");
        // The value is an index into the options.
        foreach (var dropdown in Node.GetAllBelow<Dropdown>())
            dropdown.Changed = value => Report(dropdown, dropdown.Options[value]);
        foreach (var view in Node.GetAllBelow<ScrollView>())
            view.Scrolled = progress => Report(view, $"{progress.Y * 100:0}%");
        Stage.Root.Find("boar")?.Add<PointerHooks>().On(PointerKind.Click, _ => Report("boar clicked"));
    }

    protected override void OnFirstFrame() => Report("ready");

    protected override void OnUpdate()
    {
        if (Stage.Keyboard.IsBackDown)
            Stage.Quit();
    }

    /// <summary>
    /// Goes to the log alone, so the status keeps the last widget's news.
    /// </summary>
    protected override void OnFocus(bool focused) => EngineLog.Info($"focus {focused}");

    protected override void OnQuit() => EngineLog.Info("quit");

    private void Report(Component widget, string news) => Report($"{widget.Node.Name} {news}");

    private void Report(string news)
    {
        // The news may hold what a player typed, so it is escaped for the label, which would
        // otherwise read tags in it. The log gets it raw.
        Status.Text = RichText.Escape(news);
        EngineLog.Info(news);
    }
}
