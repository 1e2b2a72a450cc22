using System.Globalization;

namespace Kestmoor.Engine;

/// <summary>A line of text with a caret and a selection. It moves over whole characters, however many codes they take.</summary>
internal sealed class TextEditor
{
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>The places at which the caret may stand, in order.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    public void Reset(string text)
    {
        Text = text;
        anchor = Caret = text.Length;
    }

    public void MoveTo(int index, bool select)
    {
        Caret = index;
        if (!select)
            anchor = index;
    }

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    /// <summary>Moves one character. Without selecting, a selection is left by its near end instead.</summary>
    public void Step(bool forwards, bool select)
    {
        if (!select && anchor != Caret)
        {
            MoveTo(forwards ? SelectionEnd : SelectionStart, select);
        }
        else
        {
            MoveTo(
                forwards ? Stops.FirstOrDefault(stop => stop > Caret, Caret) : Stops.LastOrDefault(stop => stop < Caret), select);
        }
    }

    /// <summary>Deletes the selection, or without one the character on that side of the caret.</summary>
    public void Delete(bool forwards)
    {
        if (anchor == Caret)
            Step(forwards, select: true);
        Insert("", int.MaxValue);
    }

    /// <summary>Replaces the selection with as much of the text as keeps the whole within so many characters.</summary>
    public void Insert(string text, int maxLength)
    {
        string before = Text[..SelectionStart], after = Text[SelectionEnd..];
        var room = Math.Max(0, maxLength - new StringInfo(before + after).LengthInTextElements);
        if (StringInfo.ParseCombiningCharacters(text) is var starts && starts.Length > room)
            text = text[..starts[room]];
        Text = before + text + after;
        anchor = Caret = before.Length + text.Length;
    }
}
