namespace Kestmoor.Engine;

/// <summary>What a key means. The window maps its system's keys and shortcuts to these.</summary>
public enum Key
{
    /// <summary>Leaves the focused input field; without one, it is the back key.</summary>
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>The keys and the typed text. The window reports to it, and it hands them to the focused input field.</summary>
public sealed class Keyboard
{
    private readonly Stage stage;
    private bool backHeld;
    private bool backWentDown;

    internal Keyboard(Stage stage) => this.stage = stage;

    /// <summary>True while the back key is held, and for at least one frame after each press.</summary>
    public bool IsBackDown => backHeld || backWentDown;

    /// <summary>The field that takes what is typed. Moving the focus away ends its editing.</summary>
    public InputField? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            var old = field;
            field = value;
            if (old is not null)
            {
                stage.Platform.StopTakingText();
                EngineLog.Guard(static old => old.EndEditing(), old);
            }

            if (field == value)
                value?.BeginEditing();
        }
    }

    public void Press(Key key, bool shift = false)
    {
        if (Focus is { } field)
            EngineLog.Guard(field => field.Press(key, shift), field);
        else if (key == Key.Escape)
            backHeld = backWentDown = true;
    }

    public void Release(Key key) => backHeld &= key != Key.Escape;

    /// <summary>Reports finished text, typed directly or chosen in the input method.</summary>
    public void Type(string text) => EngineLog.Guard(() => Focus?.Type(text));

    /// <summary>Reports the input method's unfinished text and the caret within it; an empty text ends the composition.</summary>
    public void Compose(string text, int caret) => EngineLog.Guard(() => Focus?.Compose(text, caret));

    internal void ReleaseAll() => backHeld = false;

    internal void EndFrame() => backWentDown = false;
}
