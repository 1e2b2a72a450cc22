/*
 * Tests of pictures decoded before the frame that shows them. Each test encodes small pictures,
 * begins their decoding through PicturesAhead, waits for it, and then overwrites the encoded bytes
 * with zeros. A picture that still draws must have used its finished decode, and one that throws
 * had to go back to its file. Whole frames are compared byte by byte with frames whose pictures
 * were decoded while drawing.
 */
using SkiaSharp;

namespace Kestmoor.Engine.Tests;

public sealed class PicturesAheadTests : StageTest
{
    private static readonly Viewport design = new(720, 1280);

    [Fact]
    public async Task A_page_s_pictures_decoded_ahead_are_drawn_by_its_first_frame_as_they_would_be_and_those_it_leaves_are_let_go()
    {
        var page = Screen.AddChild("page");
        // The page itself is still hidden while its pictures are decoded; only inactive nodes
        // below it are passed over.
        page.Active = false;
        var files = Enumerable.Range(0, 4).Select(i => Encode(i, SKEncodedImageFormat.Png)).ToList();
        var photoFile = Encode(4, SKEncodedImageFormat.Jpeg);
        var (left, right, dropped) = (Picture(page, files[0], 0), Picture(page, files[1], 200), Picture(page, files[2], 400));
        var folded = page.AddChild("folded");
        folded.Active = false;
        var unseen = Picture(folded, files[3], 0);
        var photo = Picture(page, photoFile, 600);

        PicturesAhead.Decode(page);

        // What an inactive node shows is not begun, nor a photo, whose decode depends on the density that it is drawn at.
        foreach (var later in new[] { unseen, photo })
        {
            // True means that this call began the decode, so nothing had begun it before; the
            // attempt is then forgotten to leave the sprite as it was.
            Assert.True(later.Sprite!.StartDecoding());
            later.Sprite.ForgetDecoding();
        }

        var begun = new[] { left, right, dropped }.Select(image => image.Sprite!).ToList();
        // False here means that a decode is already there.
        Assert.All(begun, sprite => Assert.False(sprite.StartDecoding()));
        foreach (var sprite in begun)
            await sprite.DecodeAhead();

        // Taken, the decodes need their files no more.
        dropped.Node.Active = false;
        page.Active = true;
        photo.Node.Active = false;
        // The sprites must read the very arrays that are cleared here, or the exception expected
        // at the end would not come. The photo's file is not among them.
        foreach (var file in files.Take(3))
            Array.Clear(file);
        using var ahead = Paint();

        // New sprites of the same pictures have no decode begun, so the second frame has to decode
        // them itself.
        left.Sprite = Sprite(Encode(0, SKEncodedImageFormat.Png));
        right.Sprite = Sprite(Encode(1, SKEncodedImageFormat.Png));
        using var decodedThere = Paint();
        Assert.Equal(decodedThere.Bytes, ahead.Bytes);

        // The frame let go of the decode that it did not draw: shown later, the picture reads its file, no image by then.
        Assert.Throws<InvalidDataException>(() => dropped.Sprite!.ImageAtLeast(1));
    }

    [Fact]
    public async Task Decodes_that_no_frame_took_are_let_go_when_a_later_tick_begins_others()
    {
        var files = Enumerable.Range(0, 4).Select(i => Encode(i, SKEncodedImageFormat.Png)).ToList();
        var unseen = Screen.AddChild("unseen");
        var held = new[] { Picture(unseen, files[0], 0), Picture(unseen, files[1], 200) };
        // Nothing paints in this test, so these decodes are never taken by a frame.
        PicturesAhead.Decode(unseen);
        foreach (var image in held)
            await image.Sprite!.DecodeAhead();

        // A hidden window's stage ticks without drawing.
        Stage.Tick();
        var next = Screen.AddChild("next");
        _ = (Picture(next, files[2], 0), Picture(next, files[3], 200));
        // Beginning other decodes after a tick is what lets the earlier ones go; the cleared file
        // then shows that the first is gone.
        PicturesAhead.Decode(next);

        Array.Clear(files[0]);
        Assert.Throws<InvalidDataException>(() => held[0].Sprite!.ImageAtLeast(1));
    }

    /// <summary>
    /// A new painter for each frame carries nothing over from the one before. The caller owns the
    /// bitmap.
    /// </summary>
    private SKBitmap Paint()
    {
        using var painter = new Painter();
        var bitmap = new SKBitmap(design.Width, design.Height);
        using var canvas = new SKCanvas(bitmap);
        painter.Paint(canvas, design, Stage.DrawList, Stage.Camera.Background);
        return bitmap;
    }

    private static Image Picture(Node parent, byte[] file, float x)
    {
        // The name comes from the number of children, so siblings differ.
        var image = parent.AddChild($"picture{parent.Children.Count}").Add(new Image { Sprite = Sprite(file) });
        (image.Node.Size, image.Node.Position) = (new Vector2(160, 120), new Vector2(x, 0));
        return image;
    }

    private static Sprite Sprite(byte[] file) => new("picture", new Vector2(160, 120), new Vector2(0.5f), default, file);

    /// <summary>A picture of its own colours for each number.</summary>
    private static byte[] Encode(int number, SKEncodedImageFormat format)
    {
        using var pixels = new SKBitmap(160, 120);
        using (var canvas = new SKCanvas(pixels))
        {
            // Numbers up to 6 keep the red and blue within a byte; 7 would give a red of 280,
            // which wraps around.
            canvas.Clear(new SKColor((byte)(40 * number), 120, (byte)(200 - 30 * number)));
            using var disc = new SKPaint { Color = SKColors.Wheat, IsAntialias = true };
            canvas.DrawCircle(40 + 20 * number, 60, 30, disc);
        }

        using var data = pixels.Encode(format, 97);
        return data.ToArray();
    }
}
