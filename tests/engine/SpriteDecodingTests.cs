/*
 * Checks how a sprite turns its encoded picture into an image for a requested density, and when it
 * reads the file again. Each test draws a synthetic scene, encodes it to bytes, builds sprites
 * over those bytes and compares their images channel by channel with a reference made another way.
 * Several tests zero the byte array a sprite was given: if a later request still succeeds, its
 * pixels came from an earlier decode, and if it throws, the file was read again. That works only
 * while the sprite reads the caller's array, so the reference sprites are given separate bytes or
 * are drawn from before the wipe.
 */
using SkiaSharp;

namespace Kestmoor.Engine.Tests;

public sealed class SpriteDecodingTests
{
    /// <summary>
    /// Expected sizes are the sprite's 32 by 24 units times the density, so 0.25 gives 8 by 6. The
    /// photo is 64 by 48, so these rows ask for a half, a quarter and an eighth of its pixels per
    /// side.
    /// </summary>
    [Theory]
    [InlineData(1f, 32, 24)]
    [InlineData(0.5f, 16, 12)]
    [InlineData(0.25f, 8, 6)]
    public void A_photo_shown_at_half_its_pixels_or_less_looks_as_when_its_whole_file_is_resampled(float density, int width, int height)
    {
        var jpeg = Encode(Scene(64, 48, stripes: false), SKEncodedImageFormat.Jpeg);
        var sprite = new Sprite("vista", new Vector2(32, 24), new Vector2(0.5f), default, jpeg);

        var shown = sprite.ImageAtLeast(density);

        Assert.Equal((width, height), (shown.Width, shown.Height));
        using var whole = sprite.Decode();
        using var expected = Sprite.Resample(whole, width, height);
        // The decoder's reduced transform softens a hard edge a little otherwise than bilinear halving; a picture shifted,
        // scaled wrongly or of other colours differs by far more.
        Assert.InRange(LargestDifference(shown, expected), 0, 20);
    }

    [Fact]
    public void A_smaller_density_is_made_from_a_larger_one_without_decoding_the_file_again()
    {
        var png = Encode(Scene(128, 96, stripes: true), SKEncodedImageFormat.Png);
        // Four leading zero bytes put the picture at an offset, so the sprite must honour the
        // start of the memory slice it is given.
        var file = new byte[png.Length + 4];
        png.CopyTo(file, 4);
        var sprite = new Sprite("tree", new Vector2(32, 24), new Vector2(0.5f), default, file.AsMemory(4));
        var fresh = new Sprite("tree", new Vector2(32, 24), new Vector2(0.5f), default, png);
        // Density 2 needs 64 by 48 pixels, and that image is what the request for density 1 below
        // has to be made from.
        _ = sprite.ImageAtLeast(2);

        // From now on the file is no image.
        Array.Clear(file);
        var shown = sprite.ImageAtLeast(1);

        Assert.Equal((32, 24), (shown.Width, shown.Height));
        // No tolerance here: going through density 2 must give exactly the pixels that come
        // straight from the file.
        Assert.Equal(0, LargestDifference(shown, fresh.ImageAtLeast(1)));
        // Proves that the wiped bytes really fail to decode, without which the success above would
        // say nothing.
        Assert.Throws<InvalidDataException>(() => new Sprite("tree", new Vector2(32, 24), new Vector2(0.5f), default, file)
            .ImageAtLeast(1));
    }

    [Fact]
    public void A_picture_decoded_on_the_pool_for_a_frame_looks_the_same_and_one_the_frame_did_not_draw_is_let_go()
    {
        var png = Encode(Scene(128, 96, stripes: true), SKEncodedImageFormat.Png);
        var ahead = new Sprite("tree", new Vector2(32, 24), new Vector2(0.5f), default, png);
        Assert.True(ahead.StartDecoding());
        // One decode is already started, so a second start is refused; after the image has been
        // made, a start is refused as well.
        Assert.False(ahead.StartDecoding());
        var shown = ahead.ImageAtLeast(1);
        Assert.False(ahead.StartDecoding());
        Assert.Equal(0, LargestDifference(shown, new Sprite("tree", new Vector2(32, 24), new Vector2(0.5f), default, png).ImageAtLeast(1)));

        // Once let go, the decode is not taken: the sprite reads its file again, which is no image by then.
        var file = png.ToArray();
        var hidden = new Sprite("tree", new Vector2(32, 24), new Vector2(0.5f), default, file);
        Assert.True(hidden.StartDecoding());
        hidden.ForgetDecoding();
        Array.Clear(file);
        Assert.Throws<InvalidDataException>(() => hidden.ImageAtLeast(1));

        // Nor is it started again: frames drawn by changes list pictures they do not draw, and would decode them every frame.
        var unseen = new Sprite("tree", new Vector2(32, 24), new Vector2(0.5f), default, png.ToArray());
        Assert.True(unseen.StartDecoding());
        unseen.ForgetDecoding();
        Assert.False(unseen.StartDecoding());
    }

    /// <summary>
    /// Only equal densities count as taken, so a decode for 2 does not serve a drawing at 1. In the
    /// rows marked false the file stays readable, and the image must still match one made directly
    /// for the drawn density.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0.25f, 0.25f, true)]
    [InlineData(2f, 2f, true)]
    [InlineData(0.5f, 1f, false)]
    [InlineData(1f, 0.5f, false)]
    [InlineData(2f, 1f, false)]
    [InlineData(1f, 2f, false)]
    public async Task A_photo_decoded_on_the_pool_is_taken_only_where_it_is_drawn_at_the_density_it_was_decoded_for(
        float decodedFor, float drawnAt, bool taken)
    {
        var jpeg = Encode(Scene(64, 48, stripes: false), SKEncodedImageFormat.Jpeg);
        var file = jpeg.ToArray();
        var sprite = new Sprite("vista", new Vector2(32, 24), new Vector2(0.5f), default, file);
        var expected = new Sprite("vista", new Vector2(32, 24), new Vector2(0.5f), default, jpeg).ImageAtLeast(drawnAt);

        Assert.True(sprite.StartDecoding(decodedFor));
        // The decode has to finish before the wipe, or it could read zeros.
        await sprite.DecodeAhead();
        // A decode that is taken needs the file no more.
        if (taken)
            Array.Clear(file);
        var shown = sprite.ImageAtLeast(drawnAt);

        Assert.Equal((expected.Width, expected.Height), (shown.Width, shown.Height));
        Assert.Equal(0, LargestDifference(shown, expected));
    }

    /// <summary>A gradient and a disc, and stripes if asked: edges and slopes, as a picture has.</summary>
    private static SKBitmap Scene(int width, int height, bool stripes)
    {
        var pixels = new SKBitmap(width, height);
        using var canvas = new SKCanvas(pixels);
        using var slope = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(width, height), [SKColors.DarkGreen, SKColors.Wheat], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, width, height, slope);
        using var stripe = new SKPaint { Color = SKColors.Maroon };
        // For a width of 128 the step is 16 and each stripe is 8 wide, leaving equal gaps. The
        // step is an integer division, so a striped scene must be at least 8 wide for the loop to
        // advance.
        for (var x = 0; stripes && x < width; x += width / 8)
            canvas.DrawRect(x, 0, width / 16f, height / 3f, stripe);
        using var disc = new SKPaint { Color = SKColors.SteelBlue, IsAntialias = true };
        canvas.DrawCircle(width * 0.6f, height * 0.65f, height / 4f, disc);
        return pixels;
    }

    private static byte[] Encode(SKBitmap pixels, SKEncodedImageFormat format)
    {
        // Takes ownership of the bitmap and disposes it, so callers can pass a fresh scene inline.
        using (pixels)
        {
            using var data = pixels.Encode(format, 97);
            return data.ToArray();
        }
    }

    private static int LargestDifference(SKImage a, SKImage b)
    {
        // Equal sizes come first, since the loops use the bounds of the first image to read both.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        using var left = SKBitmap.FromImage(a);
        using var right = SKBitmap.FromImage(b);
        var largest = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (left.GetPixel(x, y), right.GetPixel(x, y));
                // Keeps the worst single channel, not a sum or average: red off by 2 and green by
                // 5 counts as 5, so one wrong pixel is enough to fail a comparison with 0.
                largest = Math.Max(largest, Math.Max(
                    Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)),
                    Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha))));
            }
        }

        return largest;
    }
}
