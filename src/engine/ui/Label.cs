using System.Diagnostics.CodeAnalysis;

namespace Kestmoor.Engine;

/// <summary>Shows text in the node's rectangle. Text that does not fit runs over the edge, unless it may shrink.</summary>
public sealed class Label() : Graphic(hittable: false), IMeasured
{
    private const int MostShrinkSteps = 10;
    private const float ShrinkStep = 0.05f;

    private TextLayout? layout;
    private Vector2 laidOutFor;

    // The text's block as last found, for the layout and the node's rectangle that it was found for; the painter and the draw
    // list read it several times a frame.
    private (TextLayout? Layout, Rect In, Rect Block) textRect;

    /// <summary>See <see cref="RichText"/> for the markup. Null counts as empty.</summary>
    [Setting]
    [AllowNull]
    public string Text
    {
        get;
        set => Reflow(ref field, value ?? "");
    } = "";

    /// <summary>Whether tags in the text are obeyed, or shown as they are.</summary>
    [Setting]
    public bool Rich
    {
        get;
        set => Reflow(ref field, value);
    } = true;

    [Setting]
    public float FontSize
    {
        get;
        set => Reflow(ref field, value);
    } = 26;

    [Setting]
    public bool Bold
    {
        get;
        set => Reflow(ref field, value);
    }

    [Setting]
    public Align Align
    {
        get;
        set => Reflow(ref field, value);
    } = Align.Center;

    /// <summary>Whether lines break at the node's width.</summary>
    [Setting]
    public bool Wrap
    {
        get;
        set => Reflow(ref field, value);
    }

    /// <summary>Whether the text gets smaller, down to half its size, to fit the node.</summary>
    [Setting]
    public bool Shrink
    {
        get;
        set => Reflow(ref field, value);
    }

    /// <summary>Multiplies the height of each line.</summary>
    [Setting]
    public float LineSpacing
    {
        get;
        set => Reflow(ref field, value);
    } = 1;

    /// <summary>The width of the line around each character.</summary>
    [Setting]
    public float Outline
    {
        get;
        set => Change(ref field, value);
    }

    [Setting]
    public Color OutlineColor
    {
        get;
        set => Change(ref field, value);
    } = Color.Black;

    /// <summary>The text as the player reads it.</summary>
    public string PlainText => Rich ? RichText.Strip(Text) : Text;

    /// <summary>The width of the longest line when none is wrapped.</summary>
    public float PreferredWidth => Wrap || Shrink ? LayOut(float.PositiveInfinity, 1).Size.X : Laid.Size.X;

    public float PreferredHeight => Shrink ? LayOut(WrapWidth, 1).Size.Y : Laid.Size.Y;

    /// <summary>The block of text in the node's space.</summary>
    public Rect TextRect
    {
        get
        {
            var (laid, rect) = (Laid, Node.Rect);
            if (laid != textRect.Layout || rect != textRect.In)
                textRect = (laid, rect, Rect.Around(Align.Share(), laid.Size).Move(rect.At(Align.Share())));
            return textRect.Block;
        }
    }

    public override Rect Bounds => TextRect.Grow(Outline);

    /// <summary>The size of the smallest character as it is drawn in the node's space, after any shrinking to fit.</summary>
    internal float SmallestDrawnSize => Laid.SmallestSize;

    internal TextStyle Style => new(FontSize, Bold);

    private float WrapWidth => Wrap ? Node.Width : float.PositiveInfinity;

    private TextLayout Laid
    {
        get
        {
            var room = Shrink ? Node.Size : new Vector2(WrapWidth, 0);
            if (layout is not null && room == laidOutFor)
                return layout;

            layout?.Dispose();
            laidOutFor = room;
            layout = LayOut(WrapWidth, 1);
            for (var step = 1; Shrink && step <= MostShrinkSteps && (layout.Size.X > room.X || layout.Size.Y > room.Y); step++)
                layout = LayOut(WrapWidth, 1 - step * ShrinkStep);
            return layout;
        }
    }

    internal override void Draw(Painter painter) => Laid.Draw(painter, TextRect.At(Vector2.UnitY), Color, OutlineColor, Outline);

    protected override void OnDestroy() => layout?.Dispose();

    private TextLayout LayOut(float width, float scale) =>
        new(Rich ? RichText.Parse(Text, Style) : [new TextSpan(Text, Style)], width, Align.Share().X, LineSpacing, scale);

    private void Reflow<T>(ref T store, T value)
    {
        if (!Change(ref store, value))
            return;
        layout?.Dispose();
        layout = null;
        Node?.InvalidateLayout();
    }
}
