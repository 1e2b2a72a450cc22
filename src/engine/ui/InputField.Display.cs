/*
 * Keeps what the field shows in step with its editor. Refresh rebuilds the label's text, measures
 * the caret, selection and composition from it, hands them to the marks that draw them, and slides
 * the label to follow the caret. It has to run after a change of text, caret, composition or
 * focus; OnUpdate only blinks the caret. Until the marks exist, both leave the display alone.
 */
namespace Kestmoor.Engine;

public sealed partial class InputField
{
    private const double BlinkSeconds = 0.53;
    private const float CaretWidth = 2;

    private Marks? marks;
    private double lastActivity;
    private float slide;

    /// <summary>
    /// Lit for the first 0.53 seconds after a Refresh, dark for the next 0.53, and so on.
    /// </summary>
    protected override void OnUpdate() => marks?.CaretIsLit = HasFocus && (Stage.Time - lastActivity) / BlinkSeconds % 2 < 1;

    private void Refresh()
    {
        if (marks is null)
            return;

        // Set before anything is measured, since XOf reads the label's text; indexes beyond the
        // caret now count the composition too.
        Label.Text = Masked(Text.Insert(editor.Caret, composition));
        Placeholder?.Node.Active = Label.Text == "";
        WhenFocused?.Active = HasFocus;
        lastActivity = Stage.Time;

        var caret = XOf(editor.Caret + (composition == "" ? 0 : compositionCaret));
        var line = Rect.Around(new Vector2(0.5f), new Vector2(0, Label.FontSize * 1.2f)).Move(Label.Node.Rect.Center);
        marks.Caret = Span(caret - CaretWidth / 2, caret + CaretWidth / 2);
        marks.Selection = HasFocus && composition == "" ? Span(XOf(editor.SelectionStart), XOf(editor.SelectionEnd)) : default;
        marks.Composition = Span(XOf(editor.Caret), XOf(editor.Caret + composition.Length));
        marks.CaretIsLit = HasFocus;
        SlideTo(HasFocus ? caret : XOf(0));

        // The three rectangles are plain properties that report no change themselves, unlike
        // CaretIsLit.
        marks.Changed();
        Stage.Invalidate();
        if (HasFocus)
            Stage.Platform.TakeText(marks.Caret.Transform(Label.Node.GlobalMatrix), Kind == InputKind.Password);

        Rect Span(float from, float to) => new(line.Min with { X = from }, line.Max with { X = to });
    }

    /// <summary>Slides the label as little as brings the point into the field, and never so that room is wasted.</summary>
    private void SlideTo(float x)
    {
        var room = Label.Node.Rect;
        var text = Label.TextRect;
        var wanted = Math.Min(Math.Max(slide, room.Min.X - x), room.Max.X - x);
        // With room 0 to 100, text 0 to 150 and x at 130, the slide goes from 0 to -30; if the
        // text shrinks to 110, this limits it to -10.
        wanted = Math.Clamp(wanted, Math.Min(0, room.Max.X - text.Max.X), Math.Max(0, room.Min.X - text.Min.X));
        Label.Node.Offset += new Vector2(wanted - slide, 0);
        slide = wanted;
    }

    /// <summary>
    /// One dot per character keeps the editor's indexes valid in the masked text.
    /// </summary>
    private string Masked(string text) => Kind == InputKind.Password ? new string('•', text.Length) : text;

    private float XOf(int index) => Label.TextRect.Min.X + TextLayout.Measure(Label.Text.AsSpan(0, index), Label.Style);

    private int IndexAt(Vector2 onScreen)
    {
        var x = Label.Node.ToLocal(onScreen).X;
        return editor.Stops.MinBy(stop => Math.Abs(XOf(stop) - x));
    }

    /// <summary>The caret, the selection and the line under a composition, in the label's space.</summary>
    private sealed class Marks() : Graphic(hittable: false)
    {
        private static readonly Color trim = new(0.95f, 0.82f, 0.48f);

        public Rect Caret { get; set; }

        public Rect Selection { get; set; }

        public Rect Composition { get; set; }

        public bool CaretIsLit
        {
            get;
            set => Change(ref field, value);
        }

        public override Rect Bounds => Caret.Grow(Stage.Screen.Width);

        internal override void Draw(Painter painter)
        {
            painter.FillRect(Selection, trim with { A = 0.3f });
            painter.FillRect(Composition with { Max = Composition.Max with { Y = Composition.Min.Y + CaretWidth } }, trim);
            if (CaretIsLit)
                painter.FillRect(Caret, trim);
        }
    }
}
