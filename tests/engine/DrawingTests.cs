using SkiaSharp;

namespace Kestmoor.Engine.Tests;

public sealed class DrawingTests : StageTest
{
    /// <summary>
    /// What an opaque picture hides is left out of the frame, and the frame looks as if all were drawn. It may differ only by
    /// the step of rounding that a clip around a cover can make on the soft edge of a picture.
    /// </summary>
    [Fact]
    public void Pictures_under_opaque_ones_are_left_out_without_changing_a_pixel()
    {
        Scene();
        foreach (var viewport in new[] { new Viewport(720, 1280), new Viewport(900, 1400), new Viewport(333, 700) })
        {
            using var covered = Game.Draw(viewport);
            using var drawnWhole = Game.DrawWhole(viewport);
            var (a, b) = (covered.Bytes, drawnWhole.Bytes);
            var furthest = Enumerable.Range(0, a.Length).Max(i => Math.Abs(a[i] - b[i]));
            Assert.True(furthest <= 1, $"The frames differ by {furthest} at {viewport.Width} by {viewport.Height}.");
        }
    }

    /// <summary>
    /// A frame's clear middle is not drawn, and the frame looks as it would if it were: the same frame with a middle that is
    /// all but clear, which is drawn whole, differs by no more than that middle's faint colour.
    /// </summary>
    [Fact]
    public void A_frame_with_a_clear_middle_looks_the_same_without_it()
    {
        Ground();
        Picture("frame", Frame(clearMiddle: true), new Vector2(10.3f, -40.7f), new Vector2(300.4f, 500.2f));
        foreach (var viewport in new[] { new Viewport(720, 1280), new Viewport(333, 700) })
        {
            using var clear = Game.Draw(viewport);
            Screen.Find("frame")!.Get<Image>()!.Sprite = Frame(clearMiddle: false);
            using var faint = Game.Draw(viewport);
            Screen.Find("frame")!.Get<Image>()!.Sprite = Frame(clearMiddle: true);
            var (a, b) = (clear.Bytes, faint.Bytes);
            var furthest = Enumerable.Range(0, a.Length).Max(i => Math.Abs(a[i] - b[i]));
            Assert.True(furthest <= 1, $"The frames differ by {furthest} at {viewport.Width} by {viewport.Height}.");
        }
    }

    /// <summary>
    /// A small picture drawn in a colour keeps a coloured copy of itself, for a few colours; in any further colour it is drawn
    /// through a colour filter. Both look the same.
    /// </summary>
    [Fact]
    public void A_small_picture_looks_the_same_in_a_colour_of_its_own_copies_and_in_one_beyond_them()
    {
        var orange = new Color(1, 0.5f, 0.25f, 1);
        Ground();
        Picture("frame", Frame(clearMiddle: true), new Vector2(10.3f, -40.7f), new Vector2(300.4f, 500.2f));
        var frame = Screen.Find("frame")!.Get<Image>()!;
        foreach (var viewport in new[] { new Viewport(720, 1280), new Viewport(333, 700) })
        {
            (frame.Sprite, frame.Color) = (Frame(clearMiddle: true), orange);
            using var copied = Game.Draw(viewport);

            // Four other colours take up the copies of a new sprite's picture, so orange is then filtered.
            frame.Sprite = Frame(clearMiddle: true);
            foreach (var other in new[] { Color.Black, new Color(1, 0, 0, 1), new Color(0, 1, 0, 1), new Color(0, 0, 1, 1) })
            {
                frame.Color = other;
                Game.Draw(viewport).Dispose();
            }

            frame.Color = orange;
            using var filtered = Game.Draw(viewport);
            var (a, b) = (copied.Bytes, filtered.Bytes);
            var furthest = Enumerable.Range(0, a.Length).Max(i => Math.Abs(a[i] - b[i]));
            Assert.True(
                furthest <= SpriteCopiesTests.FilterStep, $"The frames differ by {furthest} at {viewport.Width} by {viewport.Height}.");
        }
    }

    private void Scene()
    {
        var panel = SlicedSprite(opaqueMiddle: true);
        var glass = SlicedSprite(opaqueMiddle: false);

        // A fight of coloured squares lies under everything, some wholly and some partly under a panel.
        Ground();
        for (var i = 0; i < 40; i++)
        {
            var role = Box($"role{i}", -330 + i * 17.3f, -600 + i * 31.7f, size: 37);
            role.Get<Image>()!.Color = new Color(i % 3 / 2f, i % 5 / 4f, 0.8f, i % 2 == 0 ? 1 : 0.6f);
        }

        // Panels that hide: a sliced one off the pixel grid, and one cut by the clip of its parent.
        Picture("window", panel, new Vector2(10.3f, -40.7f), new Vector2(500.4f, 700.2f));
        var scroll = Box("scroll", -200, 400, size: 300);
        scroll.Add<Clip>();
        scroll.Get<Image>()!.Color = new Color(1, 1, 1, 0.35f);
        Box("card", 120, 0, size: 400, parent: scroll).Get<Image>()!.Color = Color.Black;

        // Pictures that hide nothing: a translucent middle, a turned square, a partly filled bar and a faded page.
        Picture("glass", glass, new Vector2(-150, 450), new Vector2(300, 200));
        Box("turned", 250, -500, size: 260).Rotation = 30;
        var bar = Box("bar", 0, -420, size: 400).Get<Image>()!;
        (bar.Fill, bar.FillAmount) = (ImageFill.FromLeft, 0.6f);
        var faded = Box("faded", 150, 300, size: 300);
        faded.Alpha = 0.75f;
        Box("fadedCard", 0, 0, size: 200, parent: faded).Get<Image>()!.Color = Color.White;

        // What lies on a panel still shows.
        var title = Screen.AddChild("title").Add<Label>();
        (title.Text, title.Node.Position, title.Node.Size) = ("标题 Title", new Vector2(10, 200), new Vector2(400, 60));
        Box("button", 30, -100, size: 120).Get<Image>()!.Color = new Color(0.9f, 0.7f, 0.3f, 0.6f);
    }

    private void Picture(string name, Sprite sprite, Vector2 position, Vector2 size)
    {
        var node = Screen.AddChild(name);
        node.Add<Image>().Sprite = sprite;
        (node.Position, node.Size) = (position, size);
    }

    /// <summary>A round, soft-edged frame; its middle is clear, or filled with a colour all but clear.</summary>
    private static Sprite Frame(bool clearMiddle)
    {
        using var bitmap = new SKBitmap(48, 48);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(clearMiddle ? SKColors.Transparent : new SKColor(0xFF, 0xFF, 0xFF, 0x01));
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Gold, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
            canvas.DrawRoundRect(new SKRect(2, 2, 46, 46), 9, 9, paint);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite(clearMiddle ? "frame" : "faint", new Vector2(48), new Vector2(0.5f), new Insets(12, 12, 12, 12), png.ToArray());
    }

    /// <summary>A panel with round, soft corners; its middle is opaque, or has one pixel that is not.</summary>
    private static Sprite SlicedSprite(bool opaqueMiddle)
    {
        using var bitmap = new SKBitmap(48, 48);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x28, 0x30, 0x47) };
            canvas.DrawRoundRect(new SKRect(0, 0, 48, 48), 10, 10, paint);
        }

        if (!opaqueMiddle)
            bitmap.SetPixel(24, 24, new SKColor(0xFF, 0xFF, 0xFF, 0x80));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite("panel", new Vector2(48), new Vector2(0.5f), new Insets(12, 12, 12, 12), png.ToArray());
    }
}
