using System.Diagnostics.CodeAnalysis;

namespace Kestmoor.Engine;

public enum InputKind
{
    Text,

    /// <summary>Takes digits only.</summary>
    Digits,

    /// <summary>Shows dots, and keeps its text from the clipboard and the input method.</summary>
    Password,
}

/// <summary>One line of editable text, with caret, selection, clipboard and input method.</summary>
public sealed partial class InputField : Component, IPointerHandler
{
    private const double DoubleClickSeconds = 0.35;

    private readonly TextEditor editor = new();
    private string composition = "";
    private int compositionCaret;
    private double lastPress = double.NegativeInfinity;

    /// <summary>Called with the text whenever it changes, by the player or by code.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Called with the text when the field loses the focus.</summary>
    public Action<string>? EditEnded { get; set; }

    /// <summary>Called with the text when Enter is pressed, after <see cref="EditEnded"/>.</summary>
    public Action<string>? Submitted { get; set; }

    [Setting]
    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            if (Text != value)
                Edit(() => editor.Reset(value ?? ""));
        }
    }

    [Setting]
    public InputKind Kind { get; set; }

    /// <summary>The most characters that the player can enter.</summary>
    [Setting]
    public int MaxLength { get; set; } = 500;

    /// <summary>
    /// Shows the text. It should fill a parent with a <see cref="Clip"/>, in which it slides to follow the caret.
    /// </summary>
    [Setting]
    public Label Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    [Setting]
    public Label? Placeholder { get; set; }

    /// <summary>Shown while the field has the focus.</summary>
    [Setting]
    public Node? WhenFocused { get; set; }

    public bool HasFocus => Stage.Keyboard.Focus == this;

    private bool CanBeClicked => IsShown && Stage.Pointer.NodeAt(Node.ToGlobal(Node.Rect.Center))?.IsWithin(Node) == true;

    // A click is handled so that it does not fall through to a button behind the field.
    bool IPointerHandler.Handles(PointerKind kind) => kind is PointerKind.Down or PointerKind.Drag or PointerKind.Click;

    void IPointerHandler.OnPointer(PointerEvent pointer)
    {
        if (pointer.Kind == PointerKind.Click || composition != "")
            return;

        var caretBefore = editor.Caret;
        editor.MoveTo(IndexAt(pointer.Position), select: pointer.Kind == PointerKind.Drag);
        if (pointer.Kind == PointerKind.Down)
        {
            if (HasFocus && editor.Caret == caretBefore && Stage.Time - lastPress < DoubleClickSeconds)
                editor.SelectAll();
            lastPress = Stage.Time;
            Stage.Keyboard.Focus = this;
        }

        Refresh();
    }

    internal void BeginEditing() => Refresh();

    internal void EndEditing()
    {
        composition = "";
        Refresh();
        EditEnded?.Invoke(Text);
    }

    internal void Type(string text)
    {
        composition = "";
        var accepted = string.Concat(text.Where(c => Kind == InputKind.Digits ? char.IsAsciiDigit(c) : !char.IsControl(c)));
        if (accepted == "")
            Refresh();
        else
            Edit(() => editor.Insert(accepted, MaxLength));
    }

    internal void Compose(string text, int caret)
    {
        (composition, compositionCaret) = (text, Math.Clamp(caret, 0, text.Length));
        Refresh();
    }

    internal void Press(Key key, bool shift)
    {
        // While it composes, the keys belong to the input method.
        if (composition != "")
            return;

        switch (key)
        {
            case Key.Left or Key.Right:
                Edit(() => editor.Step(key == Key.Right, shift));
                break;
            case Key.Home or Key.End:
                Edit(() => editor.MoveTo(key == Key.Home ? 0 : Text.Length, shift));
                break;
            case Key.Backspace or Key.Delete:
                Edit(() => editor.Delete(key == Key.Delete));
                break;
            case Key.SelectAll:
                Edit(editor.SelectAll);
                break;
            case Key.Copy or Key.Cut when Kind != InputKind.Password && editor.Selection != "":
                Stage.Platform.Clipboard = editor.Selection;
                if (key == Key.Cut)
                    Edit(() => editor.Delete(forwards: true));
                break;
            case Key.Paste:
                Type(Stage.Platform.Clipboard);
                break;
            case Key.Tab:
                FocusNeighbour(shift ? -1 : 1);
                break;
            case Key.Escape or Key.Enter:
                Stage.Keyboard.Focus = null;
                if (key == Key.Enter)
                    Submitted?.Invoke(Text);
                break;
        }
    }

    protected override void OnCreate()
    {
        Label.Rich = false;
        marks = Label.Node.Add<Marks>();
        Refresh();
    }

    protected override void OnHide()
    {
        if (HasFocus)
            Stage.Keyboard.Focus = null;
    }

    private void Edit(Action change)
    {
        var before = Text;
        change();
        Refresh();
        if (Text != before)
            Changed?.Invoke(Text);
    }

    /// <summary>Goes round the fields that the player could also click.</summary>
    private void FocusNeighbour(int direction)
    {
        var fields = Node.TopLevel.GetAllBelow<InputField>().FindAll(field => field == this || field.CanBeClicked);
        var next = fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count];
        next.editor.SelectAll();
        Stage.Keyboard.Focus = next;
    }
}
