namespace Kestmoor.Game;

/// <summary>The item tip: a panel for each item, side by side over a mask. A tap beside them closes it.</summary>
public sealed class ItemShow : ScriptComponent
{
    // What the panels' buttons need below them, and what is left for the panels.
    private const float ButtonRoom = 150;
    private const float PanelRoom = 1080;

    private Node content = null!;

    public static ItemShow instance { get; private set; } = null!;

    public static ItemShow GetInstance() => instance;

    /// <summary>
    /// Shows the first item, and the others beside it marked as worn. Returns the first one's panel, to which the caller may add
    /// buttons, or null when there are no items.
    /// </summary>
    public ItemShowCell? OpenDialog(params LogicSer.Item[] list)
    {
        Close();
        HidePanels();
        content.Size = new Vector2(list.Length <= 2 ? 720 : 1078 + list.Length, 200);

        // A third panel peeps in from the right, so that the player sees that there is more.
        content.Get<Row>()!.Align = list.Length <= 2 ? Align.Top : Align.TopLeft;

        var cells = new List<ItemShowCell>();
        foreach (var (index, item) in list.Index())
        {
            content.ReloadViewListWithOldChild(index, panel => cells.Add(panel.GetComponent<ItemShowCell>()!));
            cells[index].setWearing(index > 0);
            cells[index].ShowEquip(item);
        }

        Node.ShowOn(UILayer.ItemTip);
        Place(cells);
        return cells.FirstOrDefault();
    }

    public void Close() => Node.Active = false;

    protected override void OnCreate()
    {
        instance = this;
        content = this.CFind("view/Viewport/Content");
        this.CFind("bgMask").OnEvent(PointerKind.Click, _ => Close());
        Close();
        HidePanels();
    }

    private void HidePanels()
    {
        foreach (var panel in content.Children)
            panel.Active = false;
    }

    /// <summary>Hangs the panels from one line, so that the tallest is in the middle of the screen and wholly on it.</summary>
    private void Place(List<ItemShowCell> cells)
    {
        var tallest = cells.Max(cell => (float?)cell.Node.Height) ?? PanelRoom;
        var scale = Math.Min(1, PanelRoom / tallest);
        cells.ForEach(cell => cell.Node.Scale = new Vector2(scale));
        content.Offset = new Vector2(0, (tallest * scale + ButtonRoom) / 2);
    }
}
