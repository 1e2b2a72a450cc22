using SkiaSharp;

namespace Kestmoor.Engine.Tests;

/// <summary>Sprites drawn from copies resampled to the pixels they cover.</summary>
public sealed class SpriteCopiesTests : StageTest
{
    // Skia weighs a pixel's neighbours in sixteenths when it filters a picture in the surface's own format, and rounds them
    // by where the picture lies, so a soft edge drawn elsewhere and copied may differ from one filtered in place by that step.
    internal const int FilterStep = 256 / 16;

    // The part of a large picture that is kept around the view is filtered from where that part begins, which rounds the
    // places that the filter reads in their last bits; all else comes out the same to the bit.
    private const int RegionRounding = 2;

    private static readonly Viewport design = new(720, 1280);
    private readonly Sprite arrow = Arrow("arrow", SKColors.Gold);
    private readonly Sprite other = Arrow("other", SKColors.MediumSeaGreen);

    /// <summary>
    /// At whole pixels, a copy shows just what filtering the sprite onto the surface does: the same way up, in the same
    /// colour, the same part of a sheet, shrunk, as it is, or enlarged, and for a picture too large to keep whole, the part
    /// that shows.
    /// </summary>
    [Theory]
    [InlineData("upright")]
    [InlineData("mirrored")]
    [InlineData("upside down")]
    [InlineData("tinted")]
    [InlineData("faded")]
    [InlineData("a cell of a sheet")]
    [InlineData("larger than the copies' room")]
    [InlineData("larger than the room, mirrored")]
    [InlineData("sliced")]
    [InlineData("sliced, tinted and faded")]
    [InlineData("sliced, mirrored")]
    [InlineData("a sliced frame")]
    [InlineData("a sliced frame too small for its border")]
    public void A_copy_at_whole_pixels_looks_as_the_sprite_filtered_there(string how)
    {
        Ground();
        var image = Picture("arrow", arrow, new Vector2(-40, 60), new Vector2(48, 64));
        switch (how)
        {
            case "mirrored":
                image.Node.Scale = new Vector2(-1, 1);
                break;
            case "upside down":
                image.Node.Scale = new Vector2(1, -1);
                break;
            case "tinted":
                image.Color = new Color(1, 0.5f, 0.25f, 1);
                break;
            case "faded":
                image.Color = new Color(1, 1, 1, 0.5f);
                break;
            case "larger than the copies' room":
                image.Node.Size = new Vector2(4000, 3000);
                break;
            case "larger than the room, mirrored":
                (image.Node.Size, image.Node.Scale) = (new Vector2(4000, 3000), new Vector2(-1, 1));
                break;
            case "sliced":
                (image.Sprite, image.Node.Size) = (Sliced(emptyMiddle: false), new Vector2(300.4f, 200.7f));
                break;
            case "sliced, tinted and faded":
                (image.Sprite, image.Node.Size) = (Sliced(emptyMiddle: false), new Vector2(300.4f, 200.7f));
                image.Color = new Color(0.4f, 1, 0.7f, 0.6f);
                break;
            case "sliced, mirrored":
                (image.Sprite, image.Node.Size, image.Node.Scale) = (Sliced(emptyMiddle: false), new Vector2(300.4f, 200.7f), new Vector2(-1, 1));
                break;
            case "a sliced frame":
                (image.Sprite, image.Node.Size) = (Sliced(emptyMiddle: true), new Vector2(300.4f, 200.7f));
                break;
            case "a sliced frame too small for its border":
                (image.Sprite, image.Node.Size) = (Sliced(emptyMiddle: true), new Vector2(17.2f, 30.6f));
                break;
            case "a cell of a sheet":
                image.Properties.SetTextureScale(ShaderProperties.MainTexture, new Vector2(0.5f));
                image.Properties.SetTextureOffset(ShaderProperties.MainTexture, new Vector2(0.5f, 0));
                break;
        }

        foreach (var viewport in new[] { new Viewport(360, 640), design, new Viewport(1440, 2560) })
        {
            using var copied = Steadily(new Painter(), viewport);
            using var filtered = Paint(new Painter(drawFromCopies: false), viewport);
            var furthest = Furthest(copied, filtered);
            Assert.True(furthest <= FilterStep, $"{how}: the frames differ by {furthest} at {viewport.Width} by {viewport.Height}.");
        }
    }

    /// <summary>
    /// A sliced copy whose middle is shaded along one way only, or of one colour, is laid out by repeating one line of it,
    /// and one whose middle is empty leaves it out; either comes out to the bit as stretching the whole middle does, at any
    /// size, also one too small for the border.
    /// </summary>
    [Theory]
    [InlineData("rows")]
    [InlineData("columns")]
    [InlineData("one colour")]
    [InlineData("empty")]
    public void A_sliced_copy_made_by_repeating_its_middle_equals_one_stretched_whole(string shading)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(60, 80, SizedCopies.Format, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var (end, colours) = shading switch
            {
                "rows" => (new SKPoint(0, 80), new[] { SKColors.SlateGray.WithAlpha(0xB0), SKColors.Khaki }),
                "columns" => (new SKPoint(60, 0), new[] { SKColors.Goldenrod, SKColors.Navy.WithAlpha(0x60) }),
                _ => (new SKPoint(0, 80), new[] { SKColors.Black.WithAlpha(0xB0), SKColors.Black.WithAlpha(0xB0) }),
            };
            using var shade = SKShader.CreateLinearGradient(new SKPoint(0, 0), end, colours, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shade };
            if (shading == "empty")
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 6);
            canvas.DrawRoundRect(new SKRect(4, 4, 56, 76), 12, 12, paint);
        }

        using var image = SKImage.FromBitmap(bitmap);
        var middle = new SKRectI(14, 16, 46, 64);
        using var white = new SKPaint { Color = SKColors.White };
        var allButMiddle = new SKLatticeRectType[9];
        allButMiddle[4] = SKLatticeRectType.Transparent;
        var lattice = new SKLattice { XDivs = new int[2], YDivs = new int[2], RectTypes = allButMiddle };
        foreach (var (width, height) in new[] { (61, 81), (300, 200), (517, 1033), (29, 33), (70, 90) })
        {
            var info = new SKImageInfo(width, height, SizedCopies.Format, SKAlphaType.Premul);
            using var repeated = SKSurface.Create(info);
            repeated.Canvas.Clear(SKColors.Transparent);
            Painter.LayOutSliced(repeated, new SKSizeI(width, height), image, middle, empty: shading == "empty", white, lattice);
            using var stretched = SKSurface.Create(info);
            stretched.Canvas.Clear(SKColors.Transparent);
            stretched.Canvas.DrawImageNinePatch(image, middle, SKRect.Create(width, height), SKFilterMode.Linear, white);

            using var a = SKBitmap.FromImage(repeated.Snapshot());
            using var b = SKBitmap.FromImage(stretched.Snapshot());
            Assert.True(a.Bytes.AsSpan().SequenceEqual(b.Bytes), $"{shading} at {width} by {height}: the copies differ.");
        }
    }

    /// <summary>
    /// A frame drawn by a painter that has kept its copies equals one drawn by a new painter, also once a picture has changed
    /// its size, colour, sprite, part of a sheet or way up, or the camera has moved, near and beyond what a large picture
    /// keeps around the view.
    /// </summary>
    [Fact]
    public void A_frame_from_kept_copies_equals_one_from_new_copies_after_any_change()
    {
        var pictures = Scene();
        var changes = new (string What, Action Change)[]
        {
            ("nothing", () => { }),
            ("a size", () => pictures[3].Node.Size = new Vector2(61.3f, 40.2f)),
            ("a colour", () => pictures[5].Color = new Color(1, 0.2f, 0.2f, 1)),
            ("another colour", () => pictures[5].Color = new Color(0.2f, 1, 0.2f, 1)),
            ("a sprite", () => pictures[7].Sprite = other),
            ("a cell", () => pictures[8].Properties.SetTextureOffset(ShaderProperties.MainTexture, new Vector2(0, 0.5f))),
            ("a way up", () => pictures[9].Node.Scale = new Vector2(-1, 1)),
            ("the camera", () => Stage.Camera.Node.Position += new Vector2(0.37f, -0.21f)),
            ("the camera, far", () => Stage.Camera.Node.Position += new Vector2(2.9f, 4.4f)),
            ("the camera, back", () => Stage.Camera.Node.Position -= new Vector2(3.1f, 4.1f)),
            ("the camera's height", () => Stage.Camera.HalfHeight = 6.3f),
        };

        foreach (var viewport in new[] { design, new Viewport(900, 1400) })
        {
            using var kept = new Painter();
            foreach (var (what, change) in changes)
            {
                change();

                // The frames just after a change draw the changed picture as it is; then it is drawn from a copy.
                Paint(kept, viewport).Dispose();
                Paint(kept, viewport).Dispose();
                using var fromKept = Paint(kept, viewport);
                using var fromNew = Steadily(new Painter(), viewport);
                var furthest = Furthest(fromKept, fromNew);
                Assert.True(furthest <= RegionRounding, $"After {what}, the frames differ by {furthest} at {viewport.Width} by {viewport.Height}.");
            }

            Assert.True(kept.Copies.Count > 10, $"Only {kept.Copies.Count} copies were made.");
            Assert.True(kept.Copies.Bytes < kept.Copies.LargestCopy * 4, $"The copies hold {kept.Copies.Bytes} bytes.");
        }
    }

    /// <summary>
    /// A picture whose size changes in every frame is filtered as it is, and makes no copy of each size it passes through;
    /// once it stands still, it is drawn from a copy again.
    /// </summary>
    [Fact]
    public void A_picture_that_grows_frame_by_frame_is_drawn_as_it_is_and_copied_once_it_stops()
    {
        Ground();
        var growing = Picture("growing", arrow, new Vector2(10.3f, -20.6f), new Vector2(48, 64)).Node;
        using var painter = new Painter();
        Steadily(painter, design).Dispose();
        var first = painter.Copies.Count;
        for (var step = 1; step <= 30; step++)
        {
            growing.Scale = new Vector2(1 + step * 0.037f);
            using var drawn = Paint(painter, design);
            using var filtered = Paint(new Painter(drawFromCopies: false), design);
            Assert.Equal(0, Furthest(drawn, filtered));
        }

        Assert.Equal(first, painter.Copies.Count);
        Paint(painter, design).Dispose();
        Paint(painter, design).Dispose();
        Assert.Equal(first + 1, painter.Copies.Count);
    }

    /// <summary>
    /// A picture whose colour changes in every frame, as a flash does, is drawn from a copy in its own colours and tinted
    /// as it is drawn; once its colour holds, it is copied in that colour. A picture that swaps its sprite in every frame, as
    /// an animation does, in a size and colour that hold, draws each new sprite from a copy at once; a new picture's first
    /// frame is still filtered.
    /// </summary>
    [Theory]
    [InlineData("a flash")]
    [InlineData("an animation")]
    public void A_picture_that_flashes_or_animates_is_drawn_from_copies(string how)
    {
        Ground();
        var image = Picture("changing", arrow, new Vector2(-40, 60), new Vector2(48, 64));
        image.Color = new Color(1, 0.9f, 0.9f, 1);
        Sprite[] pictures = [.. Enumerable.Range(0, 6).Select(i => Arrow($"step{i}", new SKColor((byte)(40 * i), 200, 90)))];
        using var painter = new Painter();
        Steadily(painter, design).Dispose();
        var first = painter.Copies.Count;
        for (var step = 1; step <= pictures.Length; step++)
        {
            if (how == "a flash")
                image.Color = new Color(1, 1 - step * 0.09f, 1 - step * 0.13f, 1);
            else
                image.Sprite = pictures[step - 1];
            using var drawn = Paint(painter, design);
            using var filtered = Paint(new Painter(drawFromCopies: false), design);
            var furthest = Furthest(drawn, filtered);
            Assert.True(furthest <= FilterStep, $"{how}, step {step}: the frames differ by {furthest}.");
            Assert.Equal(first + (how == "a flash" ? 1 : step), painter.Copies.Count);
            Assert.Equal(how == "a flash", painter.Settling);
        }

        Steadily(painter, design).Dispose();
        Assert.Equal(first + (how == "a flash" ? 2 : pictures.Length), painter.Copies.Count);
        Assert.False(painter.Settling);
        Picture("new", other, new Vector2(-100.2f, 50.7f), new Vector2(30, 30));
        Paint(painter, design).Dispose();
        Assert.True(painter.Settling);
    }

    /// <summary>
    /// A picture new to the painter, in a size and colour of which another picture of the same sprite has left a copy, as the
    /// same frame on another page does, is drawn from that copy in its first frame, just as once it is steady, and needs no
    /// later frame to settle.
    /// </summary>
    [Theory]
    [InlineData("stretched")]
    [InlineData("sliced")]
    public void A_new_picture_in_the_size_of_a_kept_copy_is_drawn_from_it_at_once(string how)
    {
        Ground();
        var (sprite, size) = how == "sliced" ? (Sliced(emptyMiddle: false), new Vector2(300, 200)) : (arrow, new Vector2(48, 64));
        Picture("first", sprite, new Vector2(-200, 300), size).Color = new Color(1, 0.5f, 0.25f, 1);
        using var painter = new Painter();
        Steadily(painter, design).Dispose();
        var made = painter.Copies.Count;

        Picture("second", sprite, new Vector2(100, -300), size).Color = new Color(1, 0.5f, 0.25f, 1);
        using var drawn = Paint(painter, design);
        Assert.False(painter.Settling);
        Assert.Equal(made, painter.Copies.Count);
        using var steady = Steadily(new Painter(), design);
        Assert.Equal(0, Furthest(drawn, steady));
    }

    /// <summary>
    /// A frame that shows many pictures new to the painter, as a page's first does, draws them from copies made side by side
    /// at once, stretched, sliced, tinted and cut from a sheet alike, and makes its labels' glyphs while their decodes run: it
    /// looks just as the page once it is steady, and needs no later frame to settle. A few new pictures among known ones are
    /// still filtered where they lie in their first frame.
    /// </summary>
    [Fact]
    public void A_page_of_new_pictures_is_drawn_from_copies_in_its_first_frame()
    {
        Ground();
        using var painter = new Painter();
        Steadily(painter, design).Dispose();
        var made = painter.Copies.Count;

        var pictures = Enumerable.Range(0, 10)
            .Select(i => Picture($"picture{i}", i % 2 == 0 ? arrow : other, new Vector2(-300 + i * 61.7f, -500 + i * 97.3f),
                new Vector2(40 + i * 3.3f, 50 + i * 2.1f)))
            .ToList();
        pictures[1].Node.Scale = new Vector2(-1, 1);
        pictures[2].Color = new Color(0.5f, 0.7f, 1, 0.8f);
        pictures[8].Properties.SetTextureScale(ShaderProperties.MainTexture, new Vector2(0.5f));
        var panel = Picture("panel", Sliced(emptyMiddle: false), new Vector2(-120.4f, 210.6f), new Vector2(300, 200));
        panel.Color = new Color(1, 0.8f, 0.6f, 1);
        Picture("frame", Sliced(emptyMiddle: true), new Vector2(150.2f, -330.7f), new Vector2(260, 180));
        foreach (var (text, outline, place) in new[] { ("晨露林地", 2f, new Vector2(-100.3f, 400.6f)), ("需求等级", 0f, new Vector2(60.7f, -120.2f)) })
        {
            var label = Screen.AddChild(text).Add(new Label { Text = text, Outline = outline, FontSize = 27.5f });
            (label.Node.Position, label.Node.Size) = (place, new Vector2(260, 60));
        }

        using var first = Paint(painter, design);
        Assert.False(painter.Settling);
        Assert.Equal(0, painter.Copies.Begun);
        Assert.True(painter.Copies.Count >= made + pictures.Count + 2, $"{painter.Copies.Count} copies after the first frame.");
        using var steady = Steadily(painter, design);
        Assert.Equal(0, Furthest(first, steady));

        Picture("late", other, new Vector2(-100.2f, 50.7f), new Vector2(30, 30));
        Paint(painter, design).Dispose();
        Assert.True(painter.Settling);
    }

    /// <summary>
    /// The copy of a picture that has held its size for a frame is begun on the pool, and taken in the frame in which the
    /// picture turns steady; begun for one that changes its size again instead, it is let go, and the painter holds no copy
    /// beyond those it draws.
    /// </summary>
    [Fact]
    public void A_copy_begun_ahead_is_taken_when_the_picture_turns_steady_and_let_go_when_it_changes()
    {
        Ground();
        var picture = Picture("picture", arrow, new Vector2(10, -20), new Vector2(48, 64)).Node;
        using var painter = new Painter();
        Paint(painter, design).Dispose();
        Paint(painter, design).Dispose();
        Assert.Equal((0, 1), (painter.Copies.Count, painter.Copies.Begun));
        Paint(painter, design).Dispose();
        Assert.Equal((1, 0), (painter.Copies.Count, painter.Copies.Begun));

        picture.Size = new Vector2(50, 66);
        Paint(painter, design).Dispose();
        Paint(painter, design).Dispose();
        Assert.Equal(1, painter.Copies.Begun);
        for (var frame = 1; frame <= 3; frame++)
        {
            picture.Size = new Vector2(50 + frame, 66 + frame);
            Paint(painter, design).Dispose();
        }

        Assert.Equal((1, 0), (painter.Copies.Count, painter.Copies.Begun));
    }

    /// <summary>
    /// A picture that moves by parts of a pixel keeps the copy, or for a picture too large to keep whole the squares, that it
    /// was first drawn from: its size in pixels does not change with where it lies.
    /// </summary>
    [Theory]
    [InlineData(48.5f, 64.5f)]
    [InlineData(4000.5f, 3000.5f)]
    public void A_picture_that_moves_by_parts_of_a_pixel_keeps_its_copies(float width, float height)
    {
        var moving = Picture("moving", arrow, new Vector2(10, -20), new Vector2(width, height)).Node;
        using var painter = new Painter();
        Steadily(painter, design).Dispose();
        var first = painter.Copies.Count;
        for (var step = 1; step <= 8; step++)
        {
            moving.Position += new Vector2(0.25f, 0.25f);
            Paint(painter, design).Dispose();
        }

        Assert.Equal(first, painter.Copies.Count);
    }

    /// <summary>The copies hold no more bytes than they are given, and give way to newer ones, the least recently drawn first.</summary>
    [Fact]
    public void Copies_beyond_their_room_give_way_the_least_recently_drawn_first()
    {
        using var copies = new SizedCopies(mostBytes: 3 * 20 * 20 * 4);
        using var source = arrow.Decode();
        SKImage Get(int size) => copies.Get(
            new SizedCopies.Key(arrow, new Rect(Vector2.Zero, Vector2.One), size, 20, false, false, Vector3.One), source, null);

        var (first, second) = (Get(20), Get(21));
        Get(19);
        Assert.Same(first, Get(20));
        Get(18);

        Assert.Equal(3, copies.Count);
        Assert.True(copies.Bytes <= 3 * 20 * 20 * 4, $"The copies hold {copies.Bytes} bytes.");
        Assert.Same(first, Get(20));
        Assert.NotSame(second, Get(21));
        Assert.Equal((21, 20, SizedCopies.Format), (Get(21).Width, Get(21).Height, Get(21).ColorType));
    }

    /// <summary>
    /// A copy that lets nothing through is kept opaque, so that it is copied onto the screen rather than blended there; one
    /// clear pixel, even in its last corner, keeps it blended, so the clear pixel still shows what lies under it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_is_opaque_only_where_every_pixel_is(bool clearCorner)
    {
        using var bitmap = new SKBitmap(40, 30);
        bitmap.Erase(SKColors.SteelBlue);
        if (clearCorner)
            bitmap.SetPixel(39, 29, SKColors.Transparent);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var sprite = new Sprite("tile", new Vector2(40, 30), new Vector2(0.5f), default, png.ToArray());
        using var copies = new SizedCopies(mostBytes: 1 << 20);
        using var source = sprite.Decode();

        var copy = copies.Get(new SizedCopies.Key(sprite, new Rect(Vector2.Zero, Vector2.One), 40, 30, false, false, Vector3.One), source, null);
        using var surface = SKSurface.Create(new SKImageInfo(40, 30));
        surface.Canvas.Clear(SKColors.Crimson);
        surface.Canvas.DrawImage(copy, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        using var drawn = new SKBitmap(40, 30);
        surface.ReadPixels(drawn.Info, drawn.GetPixels(), drawn.RowBytes, 0, 0);

        Assert.Equal(clearCorner ? SKAlphaType.Premul : SKAlphaType.Opaque, copy.AlphaType);
        Assert.Equal((SKColors.SteelBlue, clearCorner ? SKColors.Crimson : SKColors.SteelBlue), (drawn.GetPixel(0, 0), drawn.GetPixel(39, 29)));
    }

    /// <summary>
    /// A small copy whose colour moves, as in a flash, is tinted on the processor for its drawing: it shows what drawing it
    /// through the tint's colour filter shows, to a step of rounding, over soft edges and in every channel.
    /// </summary>
    [Fact]
    public void A_copy_tinted_for_a_flash_shows_what_the_tint_filter_draws()
    {
        using var source = arrow.Decode();
        foreach (var colour in (Vector3[])[new(1, 0.25f, 0.5f), new(0, 1, 0.75f), new(0.5f, 0.5f, 1)])
        {
            using var filter = Painter.TintFilter(colour);
            using var tinted = Painter.TintedNow(source, colour);
            Assert.NotNull(tinted);
            using var byFilter = DrawnOnce(source, filter);
            using var bySelf = DrawnOnce(tinted, null);
            var furthest = Furthest(bySelf, byFilter);
            Assert.True(furthest <= 1, $"Tinted {colour}, the pictures differ by {furthest}.");
        }

        static SKBitmap DrawnOnce(SKImage image, SKColorFilter? filter)
        {
            using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height));
            using var paint = new SKPaint { ColorFilter = filter };
            surface.Canvas.Clear(SKColors.SteelBlue);
            surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
            var drawn = new SKBitmap(image.Width, image.Height);
            surface.ReadPixels(drawn.Info, drawn.GetPixels(), drawn.RowBytes, 0, 0);
            return drawn;
        }
    }

    /// <summary>
    /// Frames drawn by changes, as the window draws them, let go of the copies and images of a picture that has not been
    /// drawn for a while, but keep those of one that is still in sight though no frame has drawn it again; a role drawn from
    /// its copy alone keeps the copy and lets its images go. The picture let go is drawn to the same pixels when it shows
    /// again, and so is the role when it turns and must be copied anew.
    /// </summary>
    [Fact]
    public void Copies_and_images_not_drawn_for_a_while_are_let_go_and_made_again_alike()
    {
        Ground();
        var leaving = Arrow("leaving", SKColors.Tomato);
        Picture("staying", arrow, new Vector2(-200.3f, 300.6f), new Vector2(48, 64));
        var walker = Arrow("walker", SKColors.Orchid);
        var role = Stage.Root.AddChild("role").Add(new WorldSprite { Sprite = walker }).Node;
        role.Position = new Vector2(1.37f, -2.21f);
        var gone = Picture("leaving", leaving, new Vector2(100.4f, 200.2f), new Vector2(52, 70)).Node;
        var moving = Picture("moving", other, new Vector2(0, -400), new Vector2(30, 40)).Node;
        using var pixels = new SKBitmap(design.Width, design.Height);
        using var canvas = new SKCanvas(pixels);
        using var painter = new Painter();
        void Frame(bool targetIsNew = false) =>
            _ = painter.PaintChanges(canvas, design, Stage.DrawList, Stage.Camera.Background, targetIsNew);
        Frame(targetIsNew: true);
        Frame();
        Frame();
        var shown = painter.Copies.Count;

        gone.Active = false;
        for (var step = 0; step < 1200; step++)
        {
            moving.Position = new Vector2(step % 2 == 0 ? 0 : 200, -400);
            Frame();
        }

        Assert.True(leaving.NeverDrawn);
        Assert.False(arrow.NeverDrawn);
        Assert.True(walker.NeverDrawn);
        Assert.Equal(shown - 1, painter.Copies.Count);

        gone.Active = true;
        role.Scale = new Vector2(-1, 1);
        Frame();
        Frame();
        Frame();
        using var fromNew = Steadily(new Painter(), design);
        Assert.Equal(0, Furthest(pixels, fromNew));
    }

    private static int Furthest(SKBitmap a, SKBitmap b)
    {
        var (x, y) = (a.Bytes, b.Bytes);
        return Enumerable.Range(0, x.Length).Max(i => Math.Abs(x[i] - y[i]));
    }

    /// <summary>Draws the frame as often as a picture must stand still to be drawn from its copy, and returns the last.</summary>
    private SKBitmap Steadily(Painter painter, Viewport viewport)
    {
        Paint(painter, viewport).Dispose();
        Paint(painter, viewport).Dispose();
        return Paint(painter, viewport);
    }

    private SKBitmap Paint(Painter painter, Viewport viewport)
    {
        var bitmap = new SKBitmap(viewport.Width, viewport.Height);
        using var canvas = new SKCanvas(bitmap);
        painter.Paint(canvas, viewport, Stage.DrawList, Stage.Camera.Background);
        return bitmap;
    }

    /// <summary>
    /// A map of tiles, roles in the world, and pictures on the screen at places and sizes off the pixel grid; some mirrored,
    /// some tinted, some cut from a sheet. Returns the screen's pictures.
    /// </summary>
    private List<Image> Scene()
    {
        // A painted ground far larger on the screen than the copies have room for.
        var ground = Stage.Root.AddChild("backdrop").Add(new WorldSprite { Sprite = Arrow("backdrop", SKColors.OliveDrab, size: 4000) });
        ground.Node.Position = new Vector2(3.3f, -2.1f);

        var map = Stage.Root.AddChild("map").Add(new TileMap { Columns = 12, Tiles = [.. Enumerable.Repeat(1, 12 * 20)] });
        map.Palette = [Arrow("tile", SKColors.SaddleBrown, size: 100)];
        map.Node.Position = new Vector2(-6.2f, 9.7f);
        for (var i = 0; i < 12; i++)
        {
            var role = Stage.Root.AddChild($"role{i}").Add(new WorldSprite { Sprite = i % 2 == 0 ? arrow : other }).Node;
            (role.Position, role.Scale) = (new Vector2(-3.1f + i * 0.57f, -5.3f + i * 0.83f), new Vector2(i % 3 == 0 ? -1 : 1, 1));
            role.Get<WorldSprite>()!.Color = i % 4 == 1 ? new Color(1, 0.6f, 0.6f, 1) : Color.White;
        }

        List<Image> pictures = [];
        for (var i = 0; i < 10; i++)
        {
            var place = new Vector2(-300 + i * 61.7f, -500 + i * 97.3f);
            pictures.Add(Picture($"picture{i}", i % 2 == 0 ? arrow : other, place, new Vector2(40 + i * 3.3f, 50 + i * 2.1f)));
        }

        pictures[1].Node.Scale = new Vector2(-1, 1);
        pictures[2].Color = new Color(0.5f, 0.7f, 1, 0.8f);
        pictures[8].Properties.SetTextureScale(ShaderProperties.MainTexture, new Vector2(0.5f));
        return pictures;
    }

    private Image Picture(string name, Sprite sprite, Vector2 position, Vector2 size)
    {
        var image = Screen.AddChild(name).Add<Image>();
        image.Sprite = sprite;
        (image.Node.Position, image.Node.Size) = (position, size);
        return image;
    }

    /// <summary>A panel of twice as many pixels as units with a soft, round trim, and a striped middle or none.</summary>
    private static Sprite Sliced(bool emptyMiddle)
    {
        using var bitmap = new SKBitmap(96, 96);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.SlateGray.WithAlpha(0xE0) };
            if (!emptyMiddle)
            {
                canvas.DrawRoundRect(new SKRect(4, 4, 92, 92), 18, 18, paint);
                paint.Color = SKColors.Khaki;
                for (var x = 28; x < 68; x += 6)
                    canvas.DrawRect(x, 28, 3, 40, paint);
            }

            (paint.Style, paint.StrokeWidth, paint.Color) = (SKPaintStyle.Stroke, 5, SKColors.Goldenrod);
            canvas.DrawRoundRect(new SKRect(4, 4, 92, 92), 18, 18, paint);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite(emptyMiddle ? "frame" : "panel", new Vector2(48), new Vector2(0.5f), new Insets(12, 12, 12, 12), png.ToArray());
    }

    /// <summary>An arrow that points up and to the right, on a soft disc, of twice as many pixels as it has units, at most 400.</summary>
    private static Sprite Arrow(string name, SKColor colour, int size = 48)
    {
        var pixels = Math.Min(size * 2, 400);
        var half = pixels / 2f;
        using var bitmap = new SKBitmap(pixels, pixels);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true, Color = colour.WithAlpha(0xC0) };
            canvas.DrawCircle(half, half, half * 0.9f, paint);
            paint.Color = SKColors.White;
            canvas.DrawPath(SKPath.ParseSvgPathData($"M{half * 0.4f} {half * 1.7f} L{half * 1.6f} {half * 0.3f} L{half * 1.7f} {half}Z"), paint);
            paint.Color = SKColors.Crimson;
            canvas.DrawRect(half * 0.2f, half * 0.2f, half * 0.3f, half * 0.2f, paint);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite(name, new Vector2(size), new Vector2(0.5f), default, png.ToArray());
    }
}
