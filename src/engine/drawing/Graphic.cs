namespace Kestmoor.Engine;

/// <summary>A component that takes up room in the picture. A node's graphics lie under its children.</summary>
public abstract class Graphic : Component
{
    private protected Graphic(bool hittable) => Hittable = hittable;

    /// <summary>Multiplies a picture; colours a text.</summary>
    [Setting]
    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>The opacity of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the pointer stops at this graphic, or passes through it.</summary>
    [Setting]
    public bool Hittable { get; set; }

    /// <summary>
    /// The number of the painter that last drew the graphic, whatever became of its pictures, so that it knows the graphics
    /// new to it, as a page's are in its first frame. A number, not the painter, so that a graphic that outlives its stage
    /// holds nothing of it.
    /// </summary>
    internal int DrawnBy { get; set; }

    /// <summary>
    /// Where the graphic stood in the last frame that a painter (by its number) drew by changes, and which such frame that
    /// was; kept here rather than in a map of the painter's, which it would fill again for every frame.
    /// </summary>
    internal (int By, long Frame, int Place) Placed;

    /// <summary>Raised by every change of what the graphic draws, so that a frame drawn by changes repaints it.</summary>
    internal uint Changes { get; private set; }

    /// <summary>Whether the graphic draws something else in every frame, as a glow that moves with time does.</summary>
    internal virtual bool ChangesByItself => false;

    /// <summary>Whether the graphic paints at all; one that only takes the pointer does not.</summary>
    internal virtual bool Paints => true;

    /// <summary>The picture that the graphic draws, if it draws one.</summary>
    internal virtual Sprite? Picture => null;

    /// <summary>A rectangle in the node's space around all that is drawn.</summary>
    public virtual Rect Bounds => Node.Rect;

    /// <summary>
    /// What of the picture moves without counting as a change, as a sweep's hand does: two frames with the same value draw the
    /// same, and <see cref="ChangedBetween"/> tells where two values may draw differently.
    /// </summary>
    internal virtual int Progress => 0;

    /// <summary>A rectangle in the node's space around all that may differ between two values of <see cref="Progress"/>.</summary>
    internal virtual Rect ChangedBetween(int then, int now) => Bounds;

    /// <summary>Where the pointer hits, in the node's space.</summary>
    internal virtual Rect HitRect => Node.Rect;

    /// <summary>Counts a change of what the graphic draws that did not go through a setting.</summary>
    internal void Changed() => Changes++;

    internal virtual void Draw(Painter painter)
    {
    }

    /// <summary>
    /// A rectangle in the node's space that the next <see cref="Draw"/> surely paints opaque, so that what lies under it need not
    /// be drawn; empty when there is none. The painter has taken up the graphic's entry.
    /// </summary>
    internal virtual Rect OpaqueRect(Painter painter) => default;
}
