/*
 * Drives a text field as a player would, through taps, keys, drags, the clipboard and an input
 * method, and checks its text, its caret and the order of its events. The constructor puts one
 * field in the middle of the stage, 200 wide with left-aligned text, so caret positions can be
 * worked out from -100 in steps of 20.
 */
namespace Kestmoor.Engine.Tests;

public sealed class InputFieldTests : StageTest
{
    private readonly InputField field;

    public InputFieldTests() => field = Field("name", 0);

    [Fact]
    public void Editing_moves_over_whole_characters_and_goes_through_the_clipboard()
    {
        // Backspace must remove both UTF-16 halves of the emoji at once. The caret then stands
        // after the third character, so shift and Home select all but the last.
        Game.Tap("name").Type("云间😀客").Press(Key.Left).Press(Key.Backspace).Type("剑");
        Assert.Equal("云间剑客", field.Text);

        Game.Press(Key.Home, shift: true).Press(Key.Cut).Press(Key.End).Press(Key.Paste);
        Assert.Equal("客云间剑", field.Text);

        // The text starts at -100, and each character is 20 wide.
        Game.Wait(1).Drag(new Vector2(-78, 0), new Vector2(-43, 0)).Press(Key.Copy).Press(Key.Delete);
        // The drag's ends snap to the nearest gaps between characters, -80 and -40, which select
        // the second and third.
        Assert.Equal(("客剑", "云间"), (field.Text, Game.Platform.Clipboard));
    }

    /// <summary>
    /// Line breaks and the tab are dropped before counting, and the emoji counts as one of the 4.
    /// The digits row also drops the full-width 3.
    /// </summary>
    [Theory]
    [InlineData(InputKind.Text, 4, "a\r\nb\t😀cd", "ab😀c")]
    [InlineData(InputKind.Digits, 9, "-1,2x３4", "124")]
    public void Pasted_text_is_filtered_and_cut_to_length(InputKind kind, int maxLength, string pasted, string expected)
    {
        (field.Kind, field.MaxLength, Game.Platform.Clipboard) = (kind, maxLength, pasted);
        Game.Tap("name").Press(Key.Paste);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_composition_shows_at_the_caret_keeps_the_keys_and_counts_only_when_committed()
    {
        Game.Tap("name").Type("<b>").Press(Key.Home);
        Stage.Keyboard.Compose("云间", 1);
        Game.Press(Key.Delete).Press(Key.Enter).Shows("云间<b>");
        Assert.Equal("<b>", field.Text);
        // The caret lies after the first composed character: -100 + 20 = -80.
        Assert.Equal(-80, Game.Platform.TextInput!.Value.Caret.Center.X, 0.01f);

        Game.Type("运剑");
        Assert.Equal(["运剑<b>"], Game.Texts());
    }

    [Fact]
    public void A_long_text_slides_so_that_the_caret_stays_in_the_field()
    {
        // Thirty characters take 600 units in a field of 200, so the caret is held at the right
        // edge, then at the left.
        Game.Tap("name").Type(new string('长', 30));
        Assert.Equal(100, Game.Platform.TextInput!.Value.Caret.Center.X, 0.01f);
        Game.Press(Key.Home);
        Assert.Equal(-100, Game.Platform.TextInput!.Value.Caret.Center.X, 0.01f);
    }

    [Fact]
    public void A_password_reaches_neither_the_screen_nor_the_clipboard_nor_the_input_method()
    {
        field.Kind = InputKind.Password;
        Game.Tap("name").Type("秘密1").Press(Key.SelectAll).Press(Key.Copy).Press(Key.Cut);

        Assert.Equal(["•••"], Game.Texts());
        Assert.Equal(("秘密1", "", true), (field.Text, Game.Platform.Clipboard, Game.Platform.TextInput!.Value.Secret));
    }

    [Fact]
    public void Editing_ends_once_however_the_focus_leaves_and_before_a_button_acts()
    {
        field.EditEnded = text => Note($"ended {text}");
        field.Submitted = text => Note($"submitted {text}");
        Box("ok", 0, 300).Add<Button>().Clicked = () => Note("ok");
        // This field lies under a box, so Tab from the first field must pass over it to the next.
        Field("covered", -200);
        Box("cover", 0, -200);
        var next = Field("next", -400);

        Game.Fill("name", "1").Tap("ok").Fill("name", "2").Press(Key.Enter).Fill("name", "3").Press(Key.Tab);
        AssertNoted("ended 1, ok, ended 2, submitted 2, ended 3");
        Assert.True(next.HasFocus);

        // Escape only takes the focus away; it must not also count as the back key.
        Stage.Keyboard.Press(Key.Escape);
        Assert.False(next.HasFocus || Stage.Keyboard.IsBackDown);

        Game.Fill("name", "4");
        field.Node.Active = false;
        AssertNoted("ended 4");
        Assert.Null(Game.Platform.TextInput);
    }

    private InputField Field(string name, float y)
    {
        var node = Box(name, 0, y);
        node.Width = 200;
        var label = node.AddChild("Text").Add(new Label { FontSize = 20, Align = Align.Left });
        label.Node.Fill();
        return node.Add(new InputField { Label = label });
    }
}
