using SkiaSharp;

namespace Kestmoor.Engine.Tests;

/// <summary>Frames drawn only where they changed, into pixels kept from the last frame.</summary>
public sealed class ChangedRegionsTests : StageTest
{
    // The part of a large picture that is kept around the view rounds the places that its filter reads in their last bits.
    private const int Rounding = 2;

    // The side of the squares in which the painter gathers changes.
    private const int ChangeSquareSide = 16;

    private static readonly Viewport design = new(720, 1280);
    private static readonly Material glow = new(new Color(1, 0.8f, 0.2f, 1), new Color(1, 1, 1, 1), Period: 1.7f);

    /// <summary>
    /// After each change, a frame drawn by changes into the pixels of the frames before it equals a whole frame of the same
    /// state drawn by a new painter, to the pixel; and a frame in which nothing changed draws nothing.
    /// </summary>
    [Fact]
    public void A_frame_drawn_by_changes_equals_a_whole_frame_after_any_change()
    {
        var scene = Scene();
        Node? page = null;
        var changes = new (string What, Action Change)[]
        {
            ("nothing", () => { }),
            ("a move", () => scene.Role.Position += new Vector2(0.31f, -0.17f)),
            ("a move on the screen", () => scene.Badge.Node.Position += new Vector2(23.4f, -11.2f)),
            ("a colour", () => scene.Badge.Color = new Color(0.3f, 1, 0.4f, 1)),
            ("a size", () => scene.Badge.Node.Size = new Vector2(71.3f, 30.6f)),
            ("a move over another", () => scene.Badge.Node.Position = scene.Bar.Node.Position + new Vector2(-120.3f, 3.4f)),
            ("an order", () => scene.Badge.Node.SiblingIndex = 0),
            ("a hide", () => scene.Role.Active = false),
            ("a show", () => scene.Role.Active = true),
            ("a text", () => scene.Name.Text = "林地野猪 -1234"),
            ("a fill amount", () => scene.Bar.FillAmount = 0.37f),
            ("a sweep", () => scene.Sweep.FillAmount = 0.61f),
            ("a glow", () => scene.Shining.Material = glow),
            ("a glow's time", () => Game.Frames(7)),
            ("a cell of a sheet", () => scene.Badge.Properties.SetTextureOffset(ShaderProperties.MainTexture, new Vector2(0.5f, 0))),
            ("a clip", () => scene.Window.Size = new Vector2(150, 60)),
            ("the camera", () => Stage.Camera.Node.Position += new Vector2(0.43f, 0.29f)),
            ("a page over all", () => page = Box("page", 0, 0, 600)),
            ("a page's text", () => page!.AddChild("title").Add(new Label { Text = "背包", FontSize = 40 })),
            ("the page closed", () => page!.Active = false),
            ("a new sprite", () => scene.Badge.Sprite = Arrow("fresh", SKColors.Orchid)),
            ("a role's next picture", () => scene.Role.Get<WorldSprite>()!.Sprite = Arrow("stepping", SKColors.Orchid)),
            ("a role's flash", () => scene.Role.Get<WorldSprite>()!.Color = new Color(1, 0.4f, 0.4f, 1)),
        };

        foreach (var viewport in new[] { design, new Viewport(900, 1400) })
        {
            using var kept = new KeptPixels(viewport);
            if (viewport == design)
                Assert.Empty(kept.Changes());
            foreach (var (what, change) in changes)
            {
                change();
                kept.Settle();
                using var whole = Steadily(viewport);
                AssertSame(whole, kept.Pixels, $"After {what} at {viewport.Width} by {viewport.Height}");
            }
        }
    }

    /// <summary>
    /// A step of the camera moves the kept pixels with the world and draws only what the move did not bring, which equals a
    /// whole frame: from whole and parted pixels, with the screen's pictures over the world, a picture in the world cut by a
    /// clip of its own, opaque bars across the screen whose rows stay, and other changes in the same frame. A step too long,
    /// or none, moves nothing.
    /// </summary>
    [Fact]
    public void A_step_of_the_camera_moves_the_kept_pixels_and_equals_a_whole_frame()
    {
        var scene = Scene();
        var sign = Stage.Root.AddChild("sign");
        sign.Add<Clip>();
        (sign.Position, sign.Scale, sign.Size) = (new Vector2(1.13f, 0.52f), new Vector2(0.01f), new Vector2(90.3f, 60.7f));
        var board = sign.AddChild("board").Add<Image>();
        (board.Sprite, board.Node.Size) = (Arrow("board", SKColors.Coral), new Vector2(140, 70));
        var camera = Stage.Camera.Node;
        Label? count = null;
        void Bars()
        {
            if (count is not null)
                return;
            // Opaque across the screen, one filled and a little narrower, and one a picture, with a soft shade under the top one
            // and a count on it.
            var top = Box("top bar", 0, 590);
            (top.Size, top.Get<Image>()!.Color) = (new Vector2(712.3f, 100.6f), new Color(0.3f, 0.2f, 0.1f, 1));
            count = top.AddChild("count").Add(new Label { Text = "12", FontSize = 30 });
            var shade = Box("shade", 0, 520.3f);
            (shade.Size, shade.Get<Image>()!.Color) = (new Vector2(760, 40), new Color(0, 0, 0, 0.4f));
            var bottom = Picture("bottom bar", Arrow("floor", SKColors.SlateGray, size: 100, opaque: true), new Vector2(0, -615.2f), new Vector2(760, 50));
            bottom.Node.AddChild("tab").Add<Image>().Node.Size = new Vector2(60, 60);
        }

        // Whether a step moves the kept pixels, where it is known: one by parts of a pixel may reach the next whole pixel or not.
        var steps = new (string What, Vector2 By, Action? Also, bool? Moves)[]
        {
            ("a step right", new(0.043f, 0), null, true),
            ("a step up", new(0, 0.0412f), null, true),
            ("a step aslant", new(-0.0371f, -0.0523f), null, true),
            ("a step by parts of a pixel", new(0.0031f, 0.0017f), null, null),
            ("a step with the role", new(0.045f, 0.021f), () => scene.Role.Position += new Vector2(0.045f, 0.021f), true),
            ("a step as the role walks on", new(-0.044f, 0), () => scene.Role.Position += new Vector2(0.0137f, 0), true),
            ("a step under a moving badge", new(0.02f, -0.033f), () => scene.Badge.Node.Position += new Vector2(-7.3f, 4.1f), true),
            ("a step as the name changes", new(0.031f, 0.029f), () => scene.Name.Text = "林地野猪 -88", true),
            ("a step as the sign's clip grows", new(-0.027f, 0.018f), () => sign.Size += new Vector2(3.2f, 1.1f), true),
            ("a step as bars come", new(0.038f, 0.034f), Bars, true),
            ("a step between the bars", new(0.041f, -0.036f), null, true),
            ("a step as a bar's count changes", new(-0.03f, 0.044f), () => count!.Text = "1234", true),
            ("a step as the role walks under a bar", new(0.022f, -0.04f), () => scene.Role.Position += new Vector2(0, 7.3f), true),
            ("a step as the role walks out", new(-0.04f, -0.03f), () => scene.Role.Position -= new Vector2(0, 7.3f), true),
            ("a long way", new(5.1f, -2.7f), null, false),
        };

        foreach (var viewport in new[] { design, new Viewport(546, 972), new Viewport(900, 1400) })
        {
            using var kept = new KeptPixels(viewport);
            foreach (var (what, by, also, moves) in steps)
            {
                camera.Position += by;
                also?.Invoke();
                var drawn = kept.Changes();
                if (moves is { } known)
                    Assert.True(known == (kept.Painter.Step != default), $"{what} at {viewport.Width} by {viewport.Height}");
                if (kept.Painter.Step != default)
                    Assert.Equal([new SKRectI(0, 0, viewport.Width, viewport.Height)], drawn);
                kept.Settle();
                using var whole = Steadily(viewport);
                AssertSame(whole, kept.Pixels, $"After {what} at {viewport.Width} by {viewport.Height}");
            }
        }
    }

    /// <summary>
    /// A picture drawn filtered because it was not yet steady asks for the frame in which it turns steady, and that frame
    /// draws it from its copy, as a whole frame does; a picture that does not change draws nothing more.
    /// </summary>
    [Fact]
    public void A_picture_that_turns_steady_is_drawn_again_then()
    {
        var scene = Scene();
        using var kept = new KeptPixels(design);
        scene.Badge.Node.Size += new Vector2(10.3f, 2.7f);

        kept.Changes();
        Assert.True(kept.Painter.Settling);
        kept.Changes();
        Assert.True(kept.Painter.Settling);
        Assert.NotEmpty(kept.Changes());
        Assert.False(kept.Painter.Settling);
        using var whole = Steadily(design);
        AssertSame(whole, kept.Pixels, "Once steady");
        Assert.Empty(kept.Changes());
    }

    /// <summary>
    /// A sweep's hand that moves draws only around the wedge it swept, which equals a whole frame however far it moved and
    /// across whichever quarters; a move within a degree draws nothing; to and from all of itself and nothing it draws all.
    /// </summary>
    [Fact]
    public void A_sweep_draws_only_what_its_hand_swept()
    {
        var scene = Scene();
        var mask = scene.Sweep.Node.Rect.Transform(scene.Sweep.Node.GlobalMatrix * design.Matrix);
        var maskArea = (mask.Width + 2 * ChangeSquareSide) * (mask.Height + 2 * ChangeSquareSide);
        var steps = new (float Amount, bool Small)[]
        {
            (0.61f, false), (0.6f, true), (0.5999f, true), (0.2f, false), (0.97f, false), (0.999f, true), (1, false),
            (0.74f, false), (0.7f, true), (0.26f, true), (0.24f, true), (0.002f, false), (0.0001f, true), (0, false), (0.5f, false),
        };

        using var kept = new KeptPixels(design);
        foreach (var (amount, small) in steps)
        {
            var degrees = (int)(scene.Sweep.FillAmount * 360);
            scene.Sweep.FillAmount = amount;
            var drawn = kept.Changes();
            var area = drawn.Sum(rect => (long)rect.Width * rect.Height);
            if (amount is > 0 and < 1 && (int)(amount * 360) == degrees)
                Assert.Empty(drawn);
            else if (small)
                Assert.InRange(area, 1, maskArea / 2);
            using var whole = Steadily(design);
            AssertSame(whole, kept.Pixels, $"After a sweep to {amount}");
        }
    }

    /// <summary>A change of one picture draws only around it, and a new viewport or background draws all.</summary>
    [Fact]
    public void Only_the_squares_around_a_change_are_drawn_unless_all_changed()
    {
        var scene = Scene();
        using var kept = new KeptPixels(design);

        scene.Badge.Color = new Color(1, 0.2f, 0.2f, 1);
        var drawn = kept.Changes();
        var badge = scene.Badge.Node.Rect.Transform(scene.Badge.Node.GlobalMatrix * design.Matrix);
        var area = drawn.Sum(rect => (long)rect.Width * rect.Height);
        Assert.True(drawn.All(rect => rect.IntersectsWith(new SKRectI((int)badge.Min.X, (int)badge.Min.Y, (int)badge.Max.X, (int)badge.Max.Y))));
        Assert.InRange(area, (long)(badge.Width * badge.Height), (long)((badge.Width + 40) * (badge.Height + 40)));

        Stage.Camera.Background = new Color(0.2f, 0.1f, 0.1f);
        Assert.Equal([new SKRectI(0, 0, design.Width, design.Height)], kept.Changes());
        kept.Settle();
        Assert.Equal([new SKRectI(0, 0, 360, 640)], kept.Changes(new Viewport(360, 640)));
    }

    /// <summary>A painter drawing by changes into pixels that it keeps, as the window does, settled on the stage's scene.</summary>
    private sealed class KeptPixels : IDisposable
    {
        private readonly Viewport viewport;
        private readonly SKCanvas canvas;
        private readonly SKPixmap pixmap;

        public KeptPixels(Viewport viewport)
        {
            this.viewport = viewport;
            Pixels = new SKBitmap(viewport.Width, viewport.Height);
            canvas = new SKCanvas(Pixels);
            pixmap = Pixels.PeekPixels();
            Settle(targetIsNew: true);
        }

        public Painter Painter { get; } = new();

        public SKBitmap Pixels { get; }

        /// <summary>Draws a frame by changes and returns the rectangles drawn.</summary>
        public IReadOnlyList<SKRectI> Changes(Viewport? other = null, bool targetIsNew = false)
        {
            var size = other ?? viewport;
            var list = Stage.Current.DrawListFor(size);
            return [.. Painter.PaintChanges(canvas, size, list, Stage.Current.Camera.Background, targetIsNew, pixmap)];
        }

        /// <summary>Draws by changes until no picture waits to turn steady.</summary>
        public void Settle(bool targetIsNew = false)
        {
            Changes(targetIsNew: targetIsNew);
            for (var i = 0; i < 4 && Painter.Settling; i++)
                Changes();
            Assert.False(Painter.Settling);
        }

        public void Dispose()
        {
            canvas.Dispose();
            pixmap.Dispose();
            Pixels.Dispose();
            Painter.Dispose();
        }
    }

    /// <summary>A whole frame by a new painter, drawn as often as a picture must stand still to be drawn from its copy.</summary>
    private SKBitmap Steadily(Viewport viewport)
    {
        using var painter = new Painter();
        var bitmap = new SKBitmap(viewport.Width, viewport.Height);
        using var canvas = new SKCanvas(bitmap);
        for (var i = 0; i < 3; i++)
            painter.Paint(canvas, viewport, Stage.DrawListFor(viewport), Stage.Camera.Background);
        return bitmap;
    }

    private static void AssertSame(SKBitmap expected, SKBitmap actual, string when)
    {
        var (a, b) = (expected.Bytes, actual.Bytes);
        for (var i = 0; i < a.Length; i++)
        {
            if (Math.Abs(a[i] - b[i]) > Rounding)
                Assert.Fail($"{when}, the pixel at {i / 4 % expected.Width}, {i / 4 / expected.Width} differs by {Math.Abs(a[i] - b[i])}.");
        }
    }

    /// <summary>
    /// A backdrop and a map in the world with a role and its name, and on the screen a bar, a sweep, a glowing picture, a
    /// picture cut from a sheet and a clipped window with a picture in it, all off the pixel grid.
    /// </summary>
    private (Node Role, Label Name, Image Badge, Image Bar, Image Sweep, Image Shining, Node Window) Scene()
    {
        var ground = Stage.Root.AddChild("backdrop").Add(new WorldSprite { Sprite = Arrow("backdrop", SKColors.OliveDrab, size: 1800, opaque: true) });
        ground.Node.Position = new Vector2(0.3f, -0.1f);
        var map = Stage.Root.AddChild("map").Add(new TileMap { Columns = 8, Tiles = [.. Enumerable.Repeat(1, 8 * 12)] });
        map.Palette = [Arrow("tile", SKColors.SaddleBrown, size: 100)];
        map.Node.Position = new Vector2(-4.2f, 5.7f);
        var role = Stage.Root.AddChild("role").Add(new WorldSprite { Sprite = Arrow("role", SKColors.Gold) }).Node;
        role.Position = new Vector2(0.37f, -1.21f);
        var name = role.AddChild("name").Add(new Label { Text = "林地野猪", Outline = 2 });
        (name.Node.Position, name.Node.Scale) = (new Vector2(0, 0.6f), new Vector2(0.01f));

        var bar = Picture("bar", Arrow("bar", SKColors.Crimson), new Vector2(-200.3f, 560.6f), new Vector2(300, 24));
        bar.Fill = ImageFill.FromLeft;
        var sweep = Picture("sweep", Arrow("sweep", SKColors.SteelBlue), new Vector2(250.2f, -540.4f), new Vector2(90, 90));
        (sweep.Fill, sweep.FillAmount) = (ImageFill.Clock, 0.2f);
        var shining = Picture("shining", Arrow("shining", SKColors.Teal), new Vector2(-250.7f, -520.1f), new Vector2(80, 80));
        var badge = Picture("badge", Arrow("badge", SKColors.MediumSeaGreen), new Vector2(100.4f, 300.3f), new Vector2(55.5f, 41.7f));
        badge.Properties.SetTextureScale(ShaderProperties.MainTexture, new Vector2(0.5f));

        var window = Screen.AddChild("window");
        window.Add<Clip>();
        (window.Position, window.Size) = (new Vector2(-120.5f, 100.2f), new Vector2(90, 60));
        var inside = window.AddChild("inside").Add<Image>();
        (inside.Sprite, inside.Node.Size) = (Arrow("inside", SKColors.Coral), new Vector2(140, 70));
        return (role, name, badge, bar, sweep, shining, window);
    }

    private Image Picture(string name, Sprite sprite, Vector2 position, Vector2 size)
    {
        var image = Screen.AddChild(name).Add<Image>();
        image.Sprite = sprite;
        (image.Node.Position, image.Node.Size) = (position, size);
        return image;
    }

    /// <summary>An arrow on a soft disc, or on an opaque ground, of twice as many pixels as it has units, at most 400.</summary>
    private static Sprite Arrow(string name, SKColor colour, int size = 48, bool opaque = false)
    {
        var pixels = Math.Min(size * 2, 400);
        var half = pixels / 2f;
        using var bitmap = new SKBitmap(pixels, pixels);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var paint = new SKPaint { IsAntialias = true, Color = colour.WithAlpha(0xC0) };
            canvas.Clear(opaque ? colour : SKColors.Transparent);
            canvas.DrawCircle(half, half, half * 0.9f, paint);
            paint.Color = SKColors.White;
            canvas.DrawPath(SKPath.ParseSvgPathData($"M{half * 0.4f} {half * 1.7f} L{half * 1.6f} {half * 0.3f} L{half * 1.7f} {half}Z"), paint);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite(name, new Vector2(size), new Vector2(0.5f), default, png.ToArray());
    }
}
