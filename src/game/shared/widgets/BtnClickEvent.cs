namespace Kestmoor.Game;

/// <summary>Punches its button when it is clicked, and then shows or hides some nodes.</summary>
public sealed class BtnClickEvent : Component
{
    [Setting]
    public Node[] Object { get; set; } = [];

    /// <summary>Whether a click shows the nodes or hides them.</summary>
    [Setting]
    public bool ClickOpen { get; set; } = true;

    protected override void OnCreate()
    {
        var button = Node.GetOrAdd<Button>();
        var scale = Node.Scale;
        button.Clicked += () =>
        {
            button.Enabled = false;
            Node.Punch(new Vector2(0.1f), 0.05f).OnComplete(() =>
            {
                Node.Scale = scale;
                button.Enabled = true;
                foreach (var node in Object)
                    node.Active = ClickOpen;
            });
        };
    }
}
