namespace Kestmoor.Engine;

/// <summary>How an <see cref="Image"/> covers its node.</summary>
public enum ImageMode
{
    /// <summary>The sprite is stretched; a sprite with a border stretches only its middle.</summary>
    Stretch,

    /// <summary>The sprite is as large as fits, in its own proportions.</summary>
    Contain,

    /// <summary>The sprite is repeated at its native size.</summary>
    Tile,
}

/// <summary>Which part of an <see cref="Image"/> its fill amount leaves.</summary>
public enum ImageFill
{
    None,
    FromLeft,
    FromBottom,

    /// <summary>A sector that a hand sweeps away clockwise as the amount falls.</summary>
    Clock,
}

/// <summary>Shows a sprite over the node's rectangle, or without one a plain colour.</summary>
public sealed class Image() : Graphic(hittable: true)
{
    private ShaderProperties? properties;

    [Setting]
    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    [Setting]
    public ImageMode Mode
    {
        get;
        set => Change(ref field, value);
    }

    [Setting]
    public ImageFill Fill
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The share that shows, from 0 to 1. It needs a <see cref="Fill"/>. A ratio of 0 to 0 counts as 0.</summary>
    /// <remarks>
    /// A sweep's hand moves by whole degrees, and a frame drawn by changes draws only what it swept, so for a sweep the amount
    /// is not counted among the changes: <see cref="Progress"/> carries it.
    /// </remarks>
    [Setting]
    public float FillAmount
    {
        get;
        set
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (Fill != ImageFill.Clock)
            {
                Change(ref field, value);
            }
            else if (field != value)
            {
                field = value;
                if (IsShown)
                    Stage.Invalidate();
            }
        }
    } = 1;

    [Setting]
    public Material? Material
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The image's own values for drawing. The scale and offset of its main texture cut a part of its sprite.</summary>
    public ShaderProperties Properties => properties ??= NewProperties();

    internal override bool ChangesByItself => Material is not null;

    public override Rect Bounds => Material is null ? Node.Rect : Node.Rect.Grow(Sprite.HaloReach);

    internal override Sprite? Picture => Sprite;

    // A sweep draws a sector of whole degrees, all of itself at 1 and nothing at 0.
    internal override int Progress =>
        Fill != ImageFill.Clock ? 0 : FillAmount >= 1 ? WholeSweep : FillAmount <= 0 ? NoSweep : Painter.SectorDegrees(FillAmount);

    private const int WholeSweep = 360;
    private const int NoSweep = -1;

    /// <summary>
    /// Multiplies the colour while a control is hovered or pressed, leaving <see cref="Graphic.Color"/> to the game.
    /// </summary>
    internal float Brightness
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>The cell of the sprite sheet that the image shows, if it shows one.</summary>
    private Rect? CutPart => properties?.PartOf(ShaderProperties.MainTexture);

    private bool IsSliced => Mode == ImageMode.Stretch && Sprite is not null && Sprite.Border != default;

    /// <summary>Gives the node the size of the sprite, if there is one.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Node.Size = Sprite.Size;
    }

    internal override void Draw(Painter painter)
    {
        var rect = Node.Rect;
        if (Fill == ImageFill.None || FillAmount == 1)
        {
            DrawWhole(painter, rect);
        }
        else if (FillAmount > 0)
        {
            var share = Fill == ImageFill.FromLeft ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount);
            var part = new Rect(rect.Min, rect.At(share));
            if (Fill == ImageFill.Clock)
                painter.ClipSector(rect, FillAmount);
            else
                painter.ClipRect(part);

            // A sliced bar gets shorter and keeps its round end, for as long as both its ends fit.
            if (IsSliced && Fill != ImageFill.Clock)
                rect = rect with { Max = Vector2.Clamp(rect.Min + Sprite!.Border.Total, part.Max, rect.Max) };
            DrawWhole(painter, rect);
            painter.Unclip();
        }
    }

    private void DrawWhole(Painter painter, Rect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var tint = new Color(Color.R * Brightness, Color.G * Brightness, Color.B * Brightness, Color.A);
        if (Sprite is null)
            painter.FillRect(rect, tint);
        else if (IsSliced)
            painter.DrawSliced(Sprite, rect, tint);
        else if (Mode == ImageMode.Tile)
            painter.DrawTiled(Sprite, rect, Sprite.Size, tint);
        else
            DrawPlain(painter, Sprite, rect, tint);
    }

    internal override Rect OpaqueRect(Painter painter)
    {
        if (Color.A < 1 || Material is not null || Mode != ImageMode.Stretch || (Fill != ImageFill.None && FillAmount < 1))
            return default;
        if (Sprite is null)
            return Node.Rect;
        if (IsSliced)
            return painter.OpaqueSliced(Sprite, Node.Rect);
        return CutPart is null ? painter.OpaqueSprite(Sprite, Node.Rect) : default;
    }

    /// <summary>
    /// Between two sectors, the wedge that the hand swept over, with the hand's edges at both ends. All of itself and nothing
    /// are drawn otherwise than the sectors (the whole without its layer), so a change to or from them redraws all.
    /// </summary>
    internal override Rect ChangedBetween(int then, int now)
    {
        if (Fill != ImageFill.Clock || then is WholeSweep or NoSweep || now is WholeSweep or NoSweep)
            return Bounds;

        var (from, to) = (Math.Min(then, now), Math.Max(then, now));
        var rect = Node.Rect;
        var (min, max) = (rect.Center, rect.Center);
        Reach(from);
        Reach(to);
        for (var quarter = 90; quarter < 360; quarter += 90)
        {
            if (from < quarter && quarter < to)
                Reach(quarter);
        }

        return new Rect(min, max).Intersect(Bounds);

        // The sector starts upwards and grows anticlockwise; its edge runs out past the rectangle's corners.
        void Reach(int degrees)
        {
            var angle = degrees * MathF.PI / 180;
            var end = rect.Center + (rect.Width + rect.Height) * new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            (min, max) = (Vector2.Min(min, end), Vector2.Max(max, end));
        }
    }

    private ShaderProperties NewProperties()
    {
        var properties = new ShaderProperties();
        properties.Changed += _ =>
        {
            Changed();
            Stage.Invalidate();
        };
        return properties;
    }

    private void DrawPlain(Painter painter, Sprite sprite, Rect rect, Color tint)
    {
        if (Mode == ImageMode.Contain)
        {
            var scale = Math.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
            rect = Rect.Around(new Vector2(0.5f), sprite.Size * scale).Move(rect.Center);
        }

        if (Material is null)
        {
            if (CutPart is { } part)
                painter.DrawSpritePart(sprite, part, rect, tint);
            else
                painter.DrawSprite(sprite, rect, tint);
            return;
        }

        painter.DrawHalo(sprite, rect, Material, Stage.Time);
        painter.DrawSprite(sprite, rect, tint);
        painter.DrawSheen(sprite, rect, Material, Stage.Time);
        Stage.Invalidate();
    }
}
