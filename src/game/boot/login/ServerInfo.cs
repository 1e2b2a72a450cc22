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

    private Label serverName = null!;
    private Label state = null!;
    private Node last = null!;
    private Image stateLight = null!;
    private bool load;

    /// <summary>Finds the row's parts, once.</summary>
    public void init()
    {
        if (load)
            return;
        serverName = this.Find<Label>("name");
        state = this.Find<Label>("StateMark/Text");
        last = this.CFind("last");
        stateLight = this.Find<Image>("stateLight");
        load = true;
    }

    /// <summary>Fills the row and returns its state as a coloured word. An unknown state leaves the mark as it is.</summary>
    public string Show(string? name, int state, bool last)
    {
        init();
        serverName.Text = name ?? "";
        var word = "维";
        if (state >= 0 && state < states.Length)
        {
            (this.state.Text, this.state.Color, var plain, var wordColor) = states[state];
            word = plain.ColorText(wordColor);
        }

        stateLight.Sprite = ResourcesLoader.LoadAtlasSprite("common_p/state", $"{state}");
        this.last.Active = last;
        return word;
    }
}
