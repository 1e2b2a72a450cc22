namespace Kestmoor.Game;

/// <summary>One row of the server list.</summary>
public sealed class ServerInfo : ScriptComponent
{
    private static readonly (string Mark, Color MarkColor, string Word, string WordColor)[] states =
    [
        ("畅", Color.Green, "正常", "green"),
        ("火", Color.Red, "爆满", "red"),
        ("维", new Color(0.5f, 0.5f, 0.5f), "维护", "gray"),
        ("满", Color.Yellow, "拥挤", "yellow"),
    ];

    /// <summary>Fills the row and returns its state as a coloured word. An unknown state leaves the mark as it is.</summary>
    public string Show(string? name, int state, bool last)
    {
        this.Find<Label>("name").Text = name ?? "";
        this.Find<Image>("stateLight").Sprite = ResourcesLoader.LoadAtlasSprite("common_p/state", $"{state}");
        this.CFind("last").Active = last;
        if (state < 0 || state >= states.Length)
            return "维";

        var mark = this.Find<Label>("StateMark/Text");
        (mark.Text, mark.Color, var word, var wordColor) = states[state];
        return word.ColorText(wordColor);
    }
}
